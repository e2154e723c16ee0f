using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Physics;

/// <summary>
/// The physics of one running game: every enabled collider, rigid body and joint, stepped once per
/// fixed step after the components' fixed-step calls. Queries (rays, capsule checks) go here too.
/// </summary>
/// <remarks>
/// What the simulation library (Jitter2 2.13) shares beyond one world: a process-wide worker pool,
/// used only by multithreaded steps, which this engine never takes; a process-wide counter that
/// numbers bodies and shapes, drawn atomically; and per-thread scratch for tree walks, the narrow
/// phase and the island search. Worlds on different threads therefore step side by side (tests
/// run them in parallel), but on one thread a step must never begin inside another world's step,
/// and one world must never step on two threads at once. Each step asserts both and refuses,
/// with an exception the frame logs, a step that would break them.
/// </remarks>
public sealed partial class PhysicsWorld : EngineSystem
{
    private readonly Jitter2.World _jw;
    private readonly List<Collider> _colliders = new(256);
    private readonly List<Collider> _movers = new(16);
    private readonly List<Rigidbody> _bodies = new(16);
    private readonly List<Joint> _joints = new(16);
    private int _nextId;
    private bool _bodiesSorted = true;

    /// <summary>An empty physics world with gravity of 9.81 m/s² downwards.</summary>
    public PhysicsWorld()
    {
        _jw = new Jitter2.World
        {
            // Our step is 0.02 s; two substeps keep the library at 1/100 s, which joints need.
            SubstepCount = 2,
            Gravity = new JVector(0f, -9.81f, 0f),
            // One pass of continuous collision finds the hits that matter here (a falling ragdoll) at a third less cost.
            CcdIterations = 1,
            BroadPhaseFilter = new PairFilter(),
        };
        BuildQueryFilters();
    }

    // The library keeps unmanaged buffers per world; a closed game hands them back.
    /// <inheritdoc/>
    protected internal override void OnShutdown() => _jw.Dispose();

    /// <summary>Acceleration of every body that uses gravity, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => Conv.N(_jw.Gravity);
        set => _jw.Gravity = Conv.J(value);
    }

    /// <summary>Enabled colliders, triggers included.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Enabled rigid bodies.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Trigger contacts held now (each pair of colliders counts once).</summary>
    public int TriggerContactCount => _pairCount;

    internal void Add(Collider c)
    {
        if (c.Physics == this) return;
        c.Physics = this;
        c.Id = ++_nextId;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        var rb = c.GameObject.GetComponent<Rigidbody>();
        if (rb != null && rb.Body != null && rb.Physics == this) AttachTo(c, rb);
        else MakeOwnBody(c);
        RefreshMover(c);
    }

    internal void Remove(Collider c)
    {
        if (c.Physics != this) return;
        RemovePairsOf(c);
        _movers.Remove(c);
        // Swap with the last, so that unloading thousands of colliders stays linear.
        int at = c.Slot, last = _colliders.Count - 1;
        if (at >= 0 && at <= last && ReferenceEquals(_colliders[at], c))
        {
            _colliders[at] = _colliders[last];
            _colliders[at].Slot = at;
            _colliders.RemoveAt(last);
        }
        c.Slot = -1;
        DropShape(c);
        c.Physics = null;
        c.Id = 0;
    }

    private void MakeOwnBody(Collider c)
    {
        var body = _jw.CreateRigidBody();
        body.Tag = c;
        body.MotionType = MotionType.Static;
        PoseOf(c, out var pos, out var rot);
        body.Position = Conv.J(pos);
        body.Orientation = Conv.J(rot);
        var shape = new ColliderShape(c);
        c.FillShape(shape, c is CharacterController ? Vector3.One : c.Transform.LossyScale);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shape = shape;
        c.OwnBody = body;
        c.Attached = null;
        AddFollower(c);
    }

    private void AttachTo(Collider c, Rigidbody rb)
    {
        var shape = new ColliderShape(c);
        c.FillShape(shape, c.Transform.LossyScale);
        rb.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        rb.Body.SetMassInertia(rb.Mass);
        c.Shape = shape;
        c.OwnBody = null;
        c.Attached = rb;
    }

    private void DropShape(Collider c)
    {
        if (c.OwnBody != null)
        {
            _jw.Remove(c.OwnBody);
            RemoveFollower(c);
        }
        else if (c.Attached?.Body != null && c.Shape != null)
        {
            c.Attached.Body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            if (c.Attached.Body.Shapes.Count > 0) c.Attached.Body.SetMassInertia(c.Attached.Mass);
        }
        c.OwnBody = null;
        c.Attached = null;
        c.Shape = null;
    }

    private void RefreshMover(Collider c)
    {
        bool mover = c is CharacterController || c.Attached != null;
        int at = _movers.IndexOf(c);
        if (mover && at < 0) _movers.Add(c);
        else if (!mover && at >= 0) _movers.RemoveAt(at);
    }

    /// <summary>Where a collider's own static body sits: the object's pose, or the upright capsule's centre.</summary>
    private static void PoseOf(Collider c, out Vector3 pos, out Quaternion rot)
    {
        if (c is CharacterController cc) { pos = cc.CapsuleCenter; rot = Quaternion.Identity; }
        else { var t = c.Transform; pos = t.Position; rot = t.Rotation; }
    }

    internal void ShapeChanged(Collider c)
    {
        var shape = c.Shape;
        if (shape == null) return;
        c.FillShape(shape, c is CharacterController ? Vector3.One : c.Transform.LossyScale);
        if (c.OwnBody != null)
        {
            // Re-placing the body refreshes its bounds in the tree.
            PoseOf(c, out var pos, out var rot);
            c.OwnBody.Orientation = Conv.J(rot);
            c.OwnBody.Position = Conv.J(pos);
            MarkSeen(c);
        }
        else if (c.Attached?.Body != null)
        {
            c.Attached.Body.SetMassInertia(c.Attached.Mass);
        }
        shape.UpdateWorldBoundingBox(0f);
        _jw.DynamicTree.Update(shape);
    }

    internal void TriggerFlagChanged(Collider c)
    {
        if (c.OwnBody != null) c.OwnBody.ClearContactCache();
        else c.Attached?.Body?.ClearContactCache();
        c.Attached?.Body?.SetActivationState(true);
    }
}
