namespace SantaFlip.Game.Menus;

/// <summary>
/// The menu's lives display and its out-of-lives panel, which comes up over the level-select
/// screen when the runner is chosen without a life and offers a rewarded video for one.
/// </summary>
internal sealed class MenuOutOfLives
{
    private readonly Menu2d _menu;

    public MenuOutOfLives(Menu2d menu)
    {
        _menu = menu;
        LivesView = new LivesButtonView(() => menu.HealthFreever, () => menu.HealthMenuText, Close);
    }

    /// <summary>What the lives clock shows on.</summary>
    public LivesButtonView LivesView { get; }

    /// <summary>Opens the panel; 1 slides it in over the level-select screen, and nothing else opens it.</summary>
    public void Open(int ch)
    {
        if (ch != 1) return;
        var m = _menu;
        m.tempbuyUI = ch;
        m.AdsShowB?.GameObject.SetActive(false);
        if (m.Buy_ads_textmessage != null) m.Buy_ads_textmessage.Value = LivesButtonView.OfferText(m.healthPl);
        m.AdsShowB?.GameObject.SetActive(true);
        m.Slides.Stop(MenuSlide.OutOfLivesOut);
        m.BeginSlide(MenuSlide.OutOfLivesIn);
    }

    public void Close()
    {
        _menu.Slides.Stop(MenuSlide.OutOfLivesIn);
        _menu.BeginSlide(MenuSlide.OutOfLivesOut);
    }

    /// <summary>The panel has gone: the main screen waits off to the left again, the offer goes.</summary>
    public void Left()
    {
        var m = _menu;
        if (m.MainMenu != null) m.MainMenu.AnchoredPosition = new System.Numerics.Vector2(Menu2d.OffLeft.X, Menu2d.OffLeft.Y);
        m.AdsShowB?.GameObject.SetActive(false);
    }
}
