using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The first-run measurement's progress under "Please Wait": a bar that fills over each
/// fifteen-second measurement and the seconds left in it; a slow machine measured again at a
/// lower resolution says so.
/// </summary>
public sealed class BenchProgress : Behaviour
{
    public Image? Bar;
    public Text? Left;

    private GpahicksTest? _bench;
    private int _shownSeconds = -1, _shownMeasurement = -1;

    protected override void OnFirstFrame() => _bench = World.FindObjectOfType<GpahicksTest>();

    protected override void OnFrame()
    {
        var bench = _bench;
        if (bench == null || bench.IsDestroyed) return;
        if (Bar != null) Bar.FillAmount = bench.MeasureProgress;
        int seconds = bench.SecondsLeft, measurement = bench.Measurements;
        if (Left == null || (seconds == _shownSeconds && measurement == _shownMeasurement)) return;
        _shownSeconds = seconds;
        _shownMeasurement = measurement;
        // Written into the label's own characters: no new string each second.
        Span<char> line = stackalloc char[64];
        var head = measurement > 1 ? "Measuring again, a little lower: " : "Measuring: ";
        head.AsSpan().CopyTo(line);
        int n = head.Length;
        seconds.TryFormat(line[n..], out int digits, provider: System.Globalization.CultureInfo.InvariantCulture);
        n += digits;
        const string tail = " s left";
        tail.AsSpan().CopyTo(line[n..]);
        Left.SetChars(line[..(n + tail.Length)]);
    }
}
