using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>Turns its object about its own y axis.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Degrees per second of game time.</summary>
    public float DegreesPerSecond = 45f;

    protected override void OnFrame() =>
        Transform.LocalRotation = Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
}
