using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The lives display the lives clock drives, on a controller's own widgets: the heart button whose
/// fill is the countdown, its count label, and the out-of-lives panel a granted life closes. A
/// missing widget is skipped.
/// </summary>
public sealed class LivesButtonView : ILivesView
{
    public const string OutOfLivesText = "You've run out of life, wait for them to recover, or get one now!";

    private readonly Func<Button?> _button;
    private readonly Func<Text?> _count;
    private readonly Action _closePanel;

    public LivesButtonView(Func<Button?> button, Func<Text?> count, Action closePanel)
    {
        _button = button;
        _count = count;
        _closePanel = closePanel;
    }

    public void SetLivesFill(float fill)
    {
        var img = _button()?.GetComponent<Image>();
        if (img != null) img.FillAmount = fill;
    }

    public void SetLivesButtonInteractable(bool interactable)
    {
        var button = _button();
        if (button != null) button.Interactable = interactable;
    }

    public void SetLivesText(string text)
    {
        var count = _count();
        if (count != null) count.Value = text;
    }

    public void Ads_toMainMenu() => _closePanel();

    /// <summary>The out-of-lives panel's message for the lives there are.</summary>
    public static string OfferText(int lives) =>
        lives <= 0 ? OutOfLivesText : "You have " + lives.ToString(System.Globalization.CultureInfo.InvariantCulture) + " lives, you can get another one.";
}
