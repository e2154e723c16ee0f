using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

/// <summary>The screens of one level flow controller, each over its own panel of the level's interface.</summary>
internal sealed class LevelScreens
{
    public LevelScreens(MenuPause flow)
    {
        Pause = new PauseScreen(flow);
        Options = new OptionsScreen(flow);
        Results = new ResultsScreen(flow);
        OutOfLives = new OutOfLivesScreen(flow);
        Loading = new LoadingScreen(flow);
        Keys = new PanelKeys(flow);
        Hud = new LevelHud(flow);
        Hazards = new LevelHazards(flow);
        Progress = new ProgressHud(flow);
    }

    public PauseScreen Pause { get; }
    public OptionsScreen Options { get; }
    public ResultsScreen Results { get; }
    public OutOfLivesScreen OutOfLives { get; }
    public LoadingScreen Loading { get; }
    public PanelKeys Keys { get; }
    public LevelHud Hud { get; }
    public LevelHazards Hazards { get; }
    public ProgressHud Progress { get; }

    /// <summary>The lives clock, made when the controller comes to life (null before, or when the level is broken).</summary>
    public Lives? Lives { get; set; }
}
