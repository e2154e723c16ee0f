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
    /// <summary>With no lives left.</summary>
    public const string OutOfLivesText = "You have run out of lives.\nOne comes back every hour, or get one now!";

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

    /// <summary>The out-of-lives panel's message for the lives there are, in words that count them right.</summary>
    public static string OfferText(int lives) => lives <= 0 ? OutOfLivesText
        : lives == 1 ? "You have 1 life left.\nYou can get another one now."
        : "You have " + lives.ToString(System.Globalization.CultureInfo.InvariantCulture) + " lives left.\nYou can get another one now.";
}
