using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>Moves its object up and down; the per-frame load of the benchmark scenes.</summary>
public sealed class Bobber : Behaviour
{
    public float Amplitude = 0.25f;
    public float Rate = 2f;
    private float _baseY;

    protected override void OnFirstFrame() => _baseY = Transform.LocalPosition.Y;

    protected override void OnFrame()
    {
        var p = Transform.LocalPosition;
        p.Y = _baseY + Amplitude * MathF.Sin(Time.Seconds * Rate + p.X * 0.1f);
        Transform.LocalPosition = p;
    }
}
