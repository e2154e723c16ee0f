namespace SantaFlip.Game.Flow;

/// <summary>
/// The pause panel: pausing freezes Santa and, through the level's hooks, its moving hazards, and
/// slides the panel in; resuming slides it out and starts them all again once it has left. The
/// game clock runs on, so the time each pause lasted is kept for the runner's results.
/// </summary>
internal sealed class PauseScreen
{
    private readonly MenuPause _flow;

    public PauseScreen(MenuPause flow) => _flow = flow;

    public void Open()
    {
        var f = _flow;
        f.CanvRenderChange(1);
        f.Hazards.Stop();
        var santa = f.plS!;
        if (santa.lucktransf != null && santa.luckTransfChek1) santa.lucktransf.StopSequence(santa.lucktransf.cor1);
        santa.PausedGame();
        f.Slides.Stop(LevelSlide.PauseOut);
        santa.speed = 0f;
        f.GameUI!.SetActive(false);
        f.Panels.Pause();
        f.BeginSlide(LevelSlide.PauseIn);
        f.runnerTimeMinus = f.Now;
    }

    public void Close()
    {
        var f = _flow;
        f.CanvRenderChange(2);
        f.Slides.Stop(LevelSlide.PauseIn);
        f.BeginSlide(LevelSlide.PauseOut);
    }

    /// <summary>The pause panel has left: play goes on where it stopped.</summary>
    public void Left()
    {
        var f = _flow;
        var santa = f.plS!;
        f.GameUI!.SetActive(true);
        santa.UNPausedGame();
        f.Hazards.Start();
        var portal = santa.lucktransf;
        if (portal != null && santa.luckTransfChek1) portal.cor1 = portal.StartSequence(portal.trsf());
        f.runnerTimeMinus2 += f.Now - f.runnerTimeMinus;
        f.Panels.Resumed();
    }

    public void OpenOptions()
    {
        var f = _flow;
        f.Slides.Stop(LevelSlide.OptionsOut);
        f.OutOfLives.SetLivesShown(false);
        f.Panels.OpenOptions();
        f.BeginSlide(LevelSlide.OptionsIn);
    }

    public void CloseOptions()
    {
        var f = _flow;
        f.Slides.Stop(LevelSlide.OptionsIn);
        f.Panels.CloseOptions();
        f.BeginSlide(LevelSlide.OptionsOut);
    }
}
