using SantaFlip.Engine.Scene;
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Showcase;

/// <summary>Fills and empties its image, so the bar shows its fill moving.</summary>
public sealed class FillPulse : Behaviour
{
    /// <summary>Seconds of game time for a full fill and back.</summary>
    public float Period = 6f;
    private Image? _image;

    protected internal override void OnFirstFrame() => _image = GetComponent<Image>();

    protected internal override void OnFrame()
    {
        if (_image == null) return;
        _image.FillAmount = 0.55f + 0.4f * MathF.Sin(Time.Seconds * MathF.Tau / MathF.Max(0.1f, Period));
    }
}
