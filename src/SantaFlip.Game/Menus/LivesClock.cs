using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// "Next life in 42:10" while a life is on its way back, hidden while the lives are full; for the
/// menu's lives and the out-of-lives panels. The clock follows the lives logic of the menu or of
/// the level it sits in.
/// </summary>
public sealed class LivesClock : Behaviour
{
    public Text? Line;

    /// <summary>Before the clock of the next life.</summary>
    public const string NextLifeIn = "Next life in ";

    private Func<Save.Lives?>? _lives;
    private int _shownSeconds = -2;

    protected override void OnFirstFrame()
    {
        var menu = GetComponentInParent<Menu2d>() ?? World.FindObjectOfType<Menu2d>();
        if (menu != null) { _lives = () => menu.Lives; return; }
        var flow = World.FindObjectOfType<Flow.MenuPause>();
        if (flow != null) _lives = () => flow.LivesLogic;
    }

    protected override void OnFrame()
    {
        if (Line == null) return;
        float left = _lives?.Invoke()?.SecondsToNextLife ?? -1f;
        // Counted up to the whole second, so the clock reads 00:00 only as the life arrives.
        int seconds = left < 0f ? -1 : (int)MathF.Ceiling(left);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        bool show = seconds >= 0;
        if (Line.GameObject.ActiveSelf != show) Line.GameObject.SetActive(show);
        if (!show) return;
        Span<char> text = stackalloc char[40];
        NextLifeIn.AsSpan().CopyTo(text);
        int n = NextLifeIn.Length;
        int minutes = seconds / 60, secs = seconds % 60;
        if (minutes < 10) text[n++] = '0';
        minutes.TryFormat(text[n..], out int w, provider: System.Globalization.CultureInfo.InvariantCulture);
        n += w;
        text[n++] = ':';
        text[n++] = (char)('0' + secs / 10);
        text[n++] = (char)('0' + secs % 10);
        Line.SetChars(text[..n]);
    }
}
