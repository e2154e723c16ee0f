using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace SantaFlip.Engine.Physics;

/// <summary>A ball joint (shoulder, hip, neck): free to swing within a cone about the axis and to twist within limits.</summary>
public sealed class BallSocketJoint : Joint
{
    /// <summary>Largest angle in degrees between the two bodies' axes, 0 to 180.</summary>
    public float SwingLimit = 45f;

    /// <summary>Twist range about the axis in degrees, relative to the rest pose.</summary>
    public float TwistMin = -30f, TwistMax = 30f;

    internal override void MakeConstraints(Jitter2.World world, RigidBody b1, RigidBody b2, Vector3 anchor, Vector3 axis)
    {
        var socket = world.CreateConstraint<BallSocket>(b1, b2);
        socket.Initialize(Conv.J(anchor));
        Parts.Add(socket);
        float swing = System.Math.Clamp(SwingLimit, 0.5f, 179.5f);
        var cone = world.CreateConstraint<ConeLimit>(b1, b2);
        cone.Initialize(Conv.J(axis), AngularLimit.FromDegree(0f, swing));
        Parts.Add(cone);
        float lo = MathF.Min(TwistMin, TwistMax), hi = MathF.Max(TwistMin, TwistMax);
        var twist = world.CreateConstraint<TwistAngle>(b1, b2);
        twist.Initialize(Conv.J(axis), Conv.J(axis), AngularLimit.FromDegree(lo, hi));
        Parts.Add(twist);
    }
}
