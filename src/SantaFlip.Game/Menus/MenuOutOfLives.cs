using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The menu's lives display and its out-of-lives panel, which comes up over the level-select
/// screen when the runner is chosen without a life and offers a rewarded video for one.
/// </summary>
internal sealed class MenuOutOfLives : ILivesView
{
    public const string OutOfLivesText = "You've run out of life, wait for them to recover, or get one now!";

    private readonly Menu2d _menu;

    public MenuOutOfLives(Menu2d menu) => _menu = menu;

    /// <summary>Opens the panel; 1 slides it in over the level-select screen, and nothing else opens it.</summary>
    public void Open(int ch)
    {
        if (ch != 1) return;
        var m = _menu;
        m.tempbuyUI = ch;
        m.AdsShowB?.GameObject.SetActive(false);
        if (m.Buy_ads_textmessage != null)
            m.Buy_ads_textmessage.Value = m.healthPl <= 0
                ? OutOfLivesText
                : "You have " + ((int)m.healthPl).ToString() + " lives, you can get another one.";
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

    void ILivesView.SetLivesFill(float fill)
    {
        var img = _menu.HealthFreever?.GetComponent<Image>();
        if (img != null) img.FillAmount = fill;
    }

    void ILivesView.SetLivesButtonInteractable(bool interactable)
    {
        if (_menu.HealthFreever != null) _menu.HealthFreever.Interactable = interactable;
    }

    void ILivesView.SetLivesText(string text)
    {
        if (_menu.HealthMenuText != null) _menu.HealthMenuText.Value = text;
    }

    void ILivesView.Ads_toMainMenu() => Close();
}
