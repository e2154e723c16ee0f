using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Physics;

/// <summary>
/// Ties the rigid body on this object to <see cref="ConnectedBody"/> at an anchor. The pose of both
/// bodies when the joint is made is its rest pose (zero swing, twist and bend).
/// </summary>
public abstract class Joint : Behaviour
{
    /// <summary>The other body; required.</summary>
    public Rigidbody? ConnectedBody;

    /// <summary>The anchor in this object's local space, metres.</summary>
    public Vector3 Anchor;

    /// <summary>The joint's main axis in this object's local space: twist axis or hinge axis.</summary>
    public Vector3 Axis = Vector3.UnitY;

    internal PhysicsWorld? Physics;
    internal RigidBody? Body1, Body2;
    internal Rigidbody? Own;
    private Vector3 _local1, _local2;
    internal readonly List<Constraint> Parts = new(3);

    /// <summary>True once both bodies exist and the joint holds them.</summary>
    public bool IsActive => Body1 != null;

    /// <summary>
    /// How far apart, in metres, the anchor is as carried by each body; near 0 while the joint holds.
    /// </summary>
    public float AnchorGap
    {
        get
        {
            if (Body1 == null || Body2 == null) return 0f;
            var a = Conv.N(Body1.Position) + Vector3.Transform(_local1, Conv.N(Body1.Orientation));
            var b = Conv.N(Body2.Position) + Vector3.Transform(_local2, Conv.N(Body2.Orientation));
            return Vector3.Distance(a, b);
        }
    }

    internal void Build(Jitter2.World world, RigidBody b1, RigidBody b2)
    {
        var anchor = Transform.TransformPoint(Anchor);
        var axis = Vector3.Normalize(Transform.TransformDirection(Axis.LengthSquared() > 1e-12f ? Axis : Vector3.UnitY));
        _local1 = Vector3.Transform(anchor - Conv.N(b1.Position), Quaternion.Inverse(Conv.N(b1.Orientation)));
        _local2 = Vector3.Transform(anchor - Conv.N(b2.Position), Quaternion.Inverse(Conv.N(b2.Orientation)));
        Body1 = b1;
        Body2 = b2;
        MakeConstraints(world, b1, b2, anchor, axis);
    }

    internal abstract void MakeConstraints(Jitter2.World world, RigidBody b1, RigidBody b2, Vector3 anchor, Vector3 axis);

    internal void Forget()
    {
        Body1 = Body2 = null;
        Parts.Clear();
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<PhysicsWorld>().AddJoint(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Physics?.RemoveJoint(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        Physics = null;
        Own = null;
        Forget();
    }
}
