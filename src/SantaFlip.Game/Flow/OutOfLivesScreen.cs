using System.Globalization;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The lives button, its count and countdown, and the out-of-lives panel with its offer of a
/// rewarded video, which slides in over the pause or the results panel. Story levels spend no lives
/// and never show the button.
/// </summary>
internal sealed class OutOfLivesScreen : ILivesView
{
    public const string OutOfLivesText = "You've run out of life, wait for them to recover, or get one now!";

    private readonly MenuPause _flow;

    public OutOfLivesScreen(MenuPause flow) => _flow = flow;

    public void Open()
    {
        var f = _flow;
        f.AdsShowB?.GameObject.SetActive(false);
        int lives = f.healthPl;
        if (f.Buy_ads_textmessage != null)
            f.Buy_ads_textmessage.Value = lives <= 0 ? OutOfLivesText
                : "You have " + lives.ToString(CultureInfo.InvariantCulture) + " lives, you can get another one.";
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

    void ILivesView.SetLivesFill(float fill)
    {
        var img = _flow.HealthFreever?.GetComponent<Image>();
        if (img != null) img.FillAmount = fill;
    }

    void ILivesView.SetLivesButtonInteractable(bool interactable)
    {
        if (_flow.HealthFreever != null) _flow.HealthFreever.Interactable = interactable;
    }

    void ILivesView.SetLivesText(string text)
    {
        if (_flow.HealthMenuText != null) _flow.HealthMenuText.Value = text;
    }

    void ILivesView.Ads_toMainMenu() => _flow.Ads_toMainMenu();
}
