using System.Runtime.CompilerServices;
using System.Numerics;
using Jitter2.Dynamics;

namespace SantaFlip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Runs after the components' fixed-step calls: colliders follow their transforms, bodies move, triggers are told.</summary>
    protected internal override void FixedStep()
    {
        BeginStep();
        try
        {
            float dt = Loop.Time.FixedStep;
            FollowTransforms();
            bool anyDynamic = PrepareBodies();
            BuildJoints();
            if (anyDynamic)
            {
                // Single-threaded: faster at this size, keeps allocation accounting on one thread, and
                // stays off the library's process-wide worker pool, so worlds on other threads go on.
                _jw.Step(dt, multiThread: false);
                WriteBack();
            }
            UpdateTriggers();
        }
        finally
        {
            EndStep();
        }
    }

    // The library's scratch for a step belongs to the thread, so this one marker per thread, not a
    // game's state, is the one static the engine keeps: it says which world is stepping here now.
    [ThreadStatic] private static PhysicsWorld? _steppingOnThisThread;
    private int _steppingThreads;

    private void BeginStep()
    {
        if (_steppingOnThisThread != null)
            throw new InvalidOperationException(ReferenceEquals(_steppingOnThisThread, this)
                ? "a physics world was stepped again inside its own step"
                : "a physics world was stepped inside another world's step on the same thread; their shared scratch would be overwritten");
        if (Interlocked.Exchange(ref _steppingThreads, 1) != 0)
            throw new InvalidOperationException("a physics world was stepped on two threads at once");
        _steppingOnThisThread = this;
    }

    private void EndStep()
    {
        _steppingOnThisThread = null;
        Volatile.Write(ref _steppingThreads, 0);
    }

    // Colliders with their own static body, packed so that the per-step scan touches little memory.
    private struct Follower
    {
        public Objects.Transform T;
        public Collider C;
        public uint Seen;
    }

    private Follower[] _followers = new Follower[256];
    private int _followerCount;

    private void AddFollower(Collider c)
    {
        if (_followerCount == _followers.Length) Array.Resize(ref _followers, _followers.Length * 2);
        _followers[_followerCount] = new Follower { T = c.Transform, C = c, Seen = c.Transform.Version };
        c.FollowSlot = _followerCount++;
    }

    /// <summary>
    /// The last entry fills the gap: of 5 entries, removing slot 1 moves slot 4 there and corrects
    /// its FollowSlot. A slot of -1 makes a repeated call do nothing.
    /// </summary>
    private void RemoveFollower(Collider c)
    {
        int i = c.FollowSlot;
        if (i < 0) return;
        int last = --_followerCount;
        if (i != last)
        {
            _followers[i] = _followers[last];
            _followers[i].C.FollowSlot = i;
        }
        _followers[last] = default;
        c.FollowSlot = -1;
    }

    private void MarkSeen(Collider c)
    {
        if (c.FollowSlot >= 0) _followers[c.FollowSlot].Seen = c.Transform.Version;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FollowTransforms()
    {
        var list = _followers;
        for (int i = 0; i < _followerCount; i++)
        {
            ref var f = ref list[i];
            uint v = f.T.Version;
            if (v == f.Seen) continue;
            // Stored before the pose is checked, so a broken pose is tried once and the body stays
            // put until the transform changes again.
            f.Seen = v;
            var c = f.C;
            // The new version may mean a new scale; a character's shape is filled unscaled, so it
            // needs no refill.
            if (c is not CharacterController) c.FillShape(c.Shape!, f.T.LossyScale);
            PoseOf(c, out var pos, out var rot);
            // A broken placement (NaN from a bad script) must not take the whole simulation down.
            if (!Finite(pos) || !float.IsFinite(rot.W)) continue;
            var body = c.OwnBody!;
            body.Orientation = Conv.J(rot);
            body.Position = Conv.J(pos);
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool PrepareBodies()
    {
        bool anyDynamic = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (rb.Transform.Version != rb.SeenVersion && Finite(rb.Transform.Position)) TeleportBody(rb);
            if (rb.IsKinematic)
            {
                // Dropped, so that forces gathered while kinematic do not act when the body turns
                // dynamic later.
                rb.PendingDv = rb.PendingDw = Vector3.Zero;
                continue;
            }
            anyDynamic = true;
            if (rb.PendingDv != Vector3.Zero || rb.PendingDw != Vector3.Zero)
            {
                // A force of 10 N on 2 kg over a 0.02 s step arrives here as 0.1 m/s.
                body.Velocity += Conv.J(rb.PendingDv);
                body.AngularVelocity += Conv.J(rb.PendingDw);
                body.SetActivationState(true);
                rb.PendingDv = rb.PendingDw = Vector3.Zero;
            }
        }
        return anyDynamic;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WriteBack()
    {
        if (!_bodiesSorted) SortBodies();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic || !body.IsActive) continue;
            var t = rb.Transform;
            t.SetPositionAndRotation(Conv.N(body.Position), Conv.N(body.Orientation));
            // Records the version after our own write, so that PrepareBodies does not take it for
            // a teleport.
            rb.SeenVersion = t.Version;
        }
    }
}
