using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace SantaFlip.Engine.Physics;

/// <summary>A hinge (knee, elbow): turns only about the axis, within a range of angles.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>
    /// Bend range in degrees from the rest pose, each -180 to 180; positive turns this body about
    /// the axis by the right-hand rule (with the axis along +x, a part hanging down swings back, to -z).
    /// </summary>
    public float MinAngle = -5f, MaxAngle = 120f;

    internal override void MakeConstraints(Jitter2.World world, RigidBody b1, RigidBody b2, Vector3 anchor, Vector3 axis)
    {
        float lo = System.Math.Clamp(MathF.Min(MinAngle, MaxAngle), -180f, 180f);
        float hi = System.Math.Clamp(MathF.Max(MinAngle, MaxAngle), -180f, 180f);
        // The library measures the other body against this one, hence the mirrored range.
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, b1, b2, Conv.J(anchor), Conv.J(axis),
            AngularLimit.FromDegree(-hi, -lo), JointDrive.None);
        for (int i = 0; i < hinge.Constraints.Count; i++) Parts.Add(hinge.Constraints[i]);
    }
}
