using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>Fades its renderer's material in and out, so the see-through path is always on show.</summary>
public sealed class AlphaPulse : Behaviour
{
    /// <summary>Seconds of game time for one full fade out and in.</summary>
    public float Period = 4f;
    public float MinAlpha = 0.15f, MaxAlpha = 1f;
    private Material? _material;

    protected override void OnFirstFrame() => _material = GetComponent<MeshRenderer>()?.Material;

    protected override void OnFrame()
    {
        if (_material == null) return;
        float k = 0.5f + 0.5f * MathF.Cos(Time.Seconds * MathF.Tau / MathF.Max(0.1f, Period));
        _material.Color = _material.Color.WithAlpha(MinAlpha + (MaxAlpha - MinAlpha) * k);
    }
}
