using System.Numerics;
using Jitter2.Dynamics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Physics;

/// <summary>
/// A shape on an object that blocks movement or, as a trigger, notices what enters it. It follows
/// its object's transform; the object's layer (0 to 31) decides which queries see it.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    // Engine handles; a copy made by Instantiate must not share them.
    internal ColliderShape? Shape;
    internal RigidBody? OwnBody;
    internal Rigidbody? Attached;
    internal PhysicsWorld? Physics;
    internal int Id;
    // Index in the world's list of colliders that follow their transform, or -1.
    internal int FollowSlot = -1;
    // Index in the world's list of colliders, or -1.
    internal int Slot = -1;

    /// <summary>A trigger notices overlaps and never blocks movement. May change at run time.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Physics?.TriggerFlagChanged(this);
        }
    }

    /// <summary>Centre of the shape in the object's local space, metres.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>The rigid body this collider moves with, if its object has one.</summary>
    public Rigidbody? AttachedRigidbody => Attached;

    /// <summary>World-space axis-aligned bounds of the shape as placed now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The centre in world space.</summary>
    protected Vector3 WorldCenter => Transform.TransformPoint(_center);

    /// <summary>Writes the shape's current size into the library shape, scaled by the object's scale.</summary>
    internal abstract void FillShape(ColliderShape shape, Vector3 scale);

    /// <summary>Tells the physics world the shape's size changed.</summary>
    protected void ShapeChanged() => Physics?.ShapeChanged(this);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<PhysicsWorld>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Physics?.Remove(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        Shape = null;
        OwnBody = null;
        Attached = null;
        Physics = null;
        Id = 0;
        FollowSlot = -1;
        Slot = -1;
    }

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
