using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Samples;

/// <summary>Fills and empties its image, so the bar shows its fill moving.</summary>
public sealed class FillPulse : Behaviour
{
    /// <summary>Seconds of game time for a full fill and back.</summary>
    public float Period = 6f;
    private Image? _image;

    protected override void OnFirstFrame() => _image = GetComponent<Image>();

    protected override void OnFrame()
    {
        if (_image == null) return;
        _image.FillAmount = 0.55f + 0.4f * MathF.Sin(Time.Seconds * MathF.Tau / MathF.Max(0.1f, Period));
    }
}
