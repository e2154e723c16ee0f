using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The lives button, its count and countdown, and the out-of-lives panel with its offer of a
/// rewarded video, which slides in over the pause or the results panel. Story levels spend no lives
/// and never show the button.
/// </summary>
internal sealed class OutOfLivesScreen
{
    private readonly MenuPause _flow;

    public OutOfLivesScreen(MenuPause flow)
    {
        _flow = flow;
        LivesView = new LivesButtonView(() => flow.HealthFreever, () => flow.HealthMenuText, flow.Ads_toMainMenu);
    }

    /// <summary>What the lives clock shows on.</summary>
    public LivesButtonView LivesView { get; }

    public void Open()
    {
        var f = _flow;
        f.AdsShowB?.GameObject.SetActive(false);
        if (f.Buy_ads_textmessage != null) f.Buy_ads_textmessage.Value = LivesButtonView.OfferText(f.healthPl);
        f.AdsShowB?.GameObject.SetActive(true);
        f.Panels.OpenOutOfLives();
        f.BeginSlide(LevelSlide.OutOfLivesIn);
    }

    public void Close() => _flow.BeginSlide(LevelSlide.OutOfLivesOut);

    /// <summary>The panel has come in.</summary>
    public void Arrived() => SetLivesShown(false);

    /// <summary>The panel has gone: the offer goes with it.</summary>
    public void Left()
    {
        var f = _flow;
        f.Panels.OutOfLivesClosed();
        f.AdsShowB?.GameObject.SetActive(false);
        ShowLivesInRunner();
    }

    public void ShowLivesInRunner()
    {
        if (_flow.RunnerMode) SetLivesShown(true);
    }

    /// <summary>The lives button and its background, always together; never in a story level.</summary>
    public void SetLivesShown(bool on)
    {
        var f = _flow;
        if (!f.RunnerMode) on = false;
        f.HealthFreever?.GameObject.SetActive(on);
        f.HealthFreeverBGIMG?.GameObject.SetActive(on);
    }
}
