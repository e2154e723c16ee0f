using System.Globalization;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The assists page: reduced motion, larger text, the game's speed and the input buffer, each
/// showing its state and saved at once when changed. The speed in use shows on a green button.
/// </summary>
public sealed class AssistsCard : Behaviour
{
    public Text? MotionValue, TextValue, BufferValue;
    /// <summary>One button a speed of <see cref="PlayerOptions.Speeds"/>, in that order.</summary>
    public Button[] SpeedButtons = Array.Empty<Button>();
    public Sprite? ChosenSprite, OtherSprite;

    private int _shown = -1;

    public void ToggleReducedMotion()
    {
        var o = PlayerOptions.Of(World);
        o.SetReducedMotion(!o.ReducedMotion);
    }

    public void ToggleLargeText()
    {
        var o = PlayerOptions.Of(World);
        o.SetLargeText(!o.LargeText);
    }

    public void ToggleInputBuffer()
    {
        var o = PlayerOptions.Of(World);
        o.SetInputBuffer(!o.InputBuffer);
    }

    /// <summary>Sets the game's speed, in percent.</summary>
    public void SetSpeed(int percent) => PlayerOptions.Of(World).SetGameSpeed(percent);

    protected override void OnEnabled() => _shown = -1;

    protected override void OnFrame()
    {
        var o = PlayerOptions.Of(World);
        if (o.Revision == _shown) return;
        _shown = o.Revision;
        Show(MotionValue, o.ReducedMotion);
        Show(TextValue, o.LargeText);
        Show(BufferValue, o.InputBuffer);
        for (int i = 0; i < SpeedButtons.Length && i < PlayerOptions.Speeds.Length; i++)
        {
            var img = SpeedButtons[i]?.GetComponent<Image>();
            if (img != null) img.Sprite = PlayerOptions.Speeds[i] == o.GameSpeed ? ChosenSprite : OtherSprite;
        }
    }

    private static void Show(Text? t, bool on)
    {
        if (t != null) t.Value = on ? "On" : "Off";
    }

    /// <summary>A speed's caption, "80 %".</summary>
    public static string SpeedText(int percent) => percent.ToString(CultureInfo.InvariantCulture) + " %";
}
