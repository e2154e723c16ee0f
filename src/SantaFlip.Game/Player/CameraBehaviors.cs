/*
 * Eases a speed on each axis towards the input, then moves the camera in X and Z within its
 * bounds, leaving Y alone. Speeds are distances per frame, not per second.
 */
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>A free-panning camera driven by the two input axes, per frame.</summary>
public sealed class CameraBehaviors : Behaviour
{
    public float maxSpeed = 1f;
    public float breakSpeed = 0.1f;
    public float BoundTop;
    public float BoundBottom;
    public float BoundLeft;
    public float BoundRight;
    public bool InvertX;
    public bool InvertZ;
    public float dest_speedX;
    public float dest_speedZ;
    public float speedX;
    public float speedZ;

    protected override void OnFrame()
    {
        dest_speedX = Input.GetAxis("Horizontal");
        dest_speedZ = Input.GetAxis("Vertical");
        // Each frame closes the fraction breakSpeed of the gap: at 0.1 with the axis held at 1,
        // speed goes 0, 0.1, 0.19.
        speedX = Mathx.Clamp(Mathx.Lerp(speedX, dest_speedX, breakSpeed), -maxSpeed, maxSpeed);
        speedZ = Mathx.Clamp(Mathx.Lerp(speedZ, dest_speedZ, breakSpeed), -maxSpeed, maxSpeed);
        var p = Transform.Position;
        // When inverted, BoundLeft is the upper limit and BoundRight the lower; otherwise the
        // reverse.
        float x = InvertX ? MathF.Max(MathF.Min(p.X - speedX, BoundLeft), BoundRight) : Mathx.Clamp(p.X + speedX, BoundLeft, BoundRight);
        float z = InvertZ ? MathF.Max(MathF.Min(p.Z - speedZ, BoundTop), BoundBottom) : Mathx.Clamp(p.Z + speedZ, BoundTop, BoundBottom);
        Transform.Position = new System.Numerics.Vector3(x, p.Y, z);
    }
}
