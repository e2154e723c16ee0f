/*
 * Keeps the library's bodies and constraints in step with the rigid body and joint components.
 * AddBody creates a library body at the transform's pose and moves the object's colliders onto it,
 * and RemoveBody hands them static bodies of their own again. Joints are only listed by AddJoint;
 * BuildJoints makes their constraints once both bodies exist, and makes them anew after a body was
 * removed and added again.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace SantaFlip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Shared by AddBody and RemoveBody, so neither may run inside the other's loop.
    /// </summary>
    private readonly List<Collider> _scratchColliders = new(8);

    internal void AddBody(Rigidbody rb)
    {
        if (rb.Physics == this) return;
        rb.Physics = this;
        var body = _jw.CreateRigidBody();
        body.Tag = rb;
        var t = rb.Transform;
        body.Position = Conv.J(t.Position);
        body.Orientation = Conv.J(t.Rotation);
        rb.Body = body;
        rb.SeenVersion = t.Version;
        _scratchColliders.Clear();
        rb.GameObject.GetComponents(_scratchColliders);
        for (int i = 0; i < _scratchColliders.Count; i++)
        {
            var c = _scratchColliders[i];
            // A character controller keeps its own body, which MoveCharacter places directly.
            if (c.Physics != this || c is CharacterController) continue;
            DropShape(c);
            AttachTo(c, rb);
            RefreshMover(c);
        }
        _scratchColliders.Clear();
        // Comes after the shapes are attached, because the library derives the inertia from them.
        body.SetMassInertia(rb.Mass);
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.EnableCcd = rb.ContinuousCollision;
        rb.ApplyDamping();
        if (!rb.IsKinematic)
        {
            body.Velocity = Conv.J(rb.StoredVelocity);
            body.AngularVelocity = Conv.J(rb.StoredAngularVelocity);
        }
        rb.Depth = DepthOf(rb);
        _bodies.Add(rb);
        // The append may break the depth order; removal keeps it, so RemoveBody leaves this flag
        // alone.
        _bodiesSorted = false;
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.Physics != this || rb.Body == null) return;
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            // The joint stays in the list with its bodies cleared, which is what lets BuildJoints
            // make it again.
            if (j.Body1 == rb.Body || j.Body2 == rb.Body) j.Forget();
        }
        // Gathered before the body goes, while Attached still tells which colliders it carried.
        _scratchColliders.Clear();
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i].Attached == rb) _scratchColliders.Add(_colliders[i]);
        // Removing the body takes its shapes and joints with it; the colliders get static bodies again.
        _jw.Remove(rb.Body);
        for (int i = 0; i < _scratchColliders.Count; i++)
        {
            var c = _scratchColliders[i];
            c.Attached = null;
            c.Shape = null;
            MakeOwnBody(c);
            RefreshMover(c);
        }
        _scratchColliders.Clear();
        rb.Body = null;
        rb.Physics = null;
        rb.Jointed.Clear();
        _bodies.Remove(rb);
    }

    internal void MotionChanged(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        if (rb.IsKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            // A kinematic body is still carried along by its velocity, so leftover speed would
            // make it drift.
            body.Velocity = default;
            body.AngularVelocity = default;
        }
        else
        {
            // The body keeps its mass and inertia while kinematic (mass and shape changes reach it
            // then too), so they need no recomputing here: that costs a tenth of a millisecond a body.
            body.MotionType = MotionType.Dynamic;
            body.AffectedByGravity = rb.UseGravity;
            body.SetActivationState(true);
        }
    }

    /// <summary>Puts the body where its transform is, keeping its velocity.</summary>
    internal void TeleportBody(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        var t = rb.Transform;
        body.Orientation = Conv.J(t.Rotation);
        body.Position = Conv.J(t.Position);
        // Only a dynamic body keeps its velocity here; a kinematic one is stopped at the new pose.
        if (rb.IsKinematic)
        {
            body.Velocity = default;
            body.AngularVelocity = default;
        }
        else body.SetActivationState(true);
        rb.SeenVersion = t.Version;
    }

    internal void AddJoint(Joint j)
    {
        if (j.Physics == this) return;
        j.Physics = this;
        j.Forget();
        _joints.Add(j);
    }

    internal void RemoveJoint(Joint j)
    {
        if (j.Physics != this) return;
        // Unlink and the removal of parts come before Forget, which empties the parts list.
        // Constraints that already went with a removed body are no longer valid and are skipped.
        Unlink(j);
        for (int i = 0; i < j.Parts.Count; i++)
            if (j.Parts[i].IsValid) _jw.Remove(j.Parts[i]);
        j.Forget();
        j.Physics = null;
        _joints.Remove(j);
    }

    /// <summary>Makes the joints whose two bodies now exist.</summary>
    private void BuildJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.Body1 != null && j.Body1.IsValid && j.Body2 != null && j.Body2.IsValid) continue;
            var own = j.GetComponent<Rigidbody>();
            var other = j.ConnectedBody;
            // A joint that is not ready is passed over but stays listed, so a later call tries it
            // again.
            if (own?.Body == null || other?.Body == null || own == other || other.Physics != this) continue;
            j.Forget();
            j.Build(_jw, own.Body, other.Body);
            j.Own = own;
            // Recorded on both sides because PairFilter asks only the first body of a pair,
            // whichever that is.
            if (!own.Jointed.Contains(other)) own.Jointed.Add(other);
            if (!other.Jointed.Contains(own)) other.Jointed.Add(own);
        }
    }

    private static void Unlink(Joint j)
    {
        var own = j.Own;
        var other = j.ConnectedBody;
        if (own == null || other == null) return;
        own.Jointed.Remove(other);
        other.Jointed.Remove(own);
    }

    /// <summary>
    /// Counts the ancestors: a root gives 0, its grandchild 2.
    /// </summary>
    private static int DepthOf(Rigidbody rb)
    {
        int d = 0;
        for (var p = rb.Transform.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    /// <summary>Parents before children, so writing world poses back never moves a body already written.</summary>
    private void SortBodies()
    {
        // An in-place insertion sort, cheap when the list is nearly ordered. Depths 0, 2, 1 become
        // 0, 1, 2 by shifting the 2 one place right; equal depths keep their order.
        for (int i = 1; i < _bodies.Count; i++)
        {
            var x = _bodies[i];
            int k = i - 1;
            while (k >= 0 && _bodies[k].Depth > x.Depth) { _bodies[k + 1] = _bodies[k]; k--; }
            _bodies[k + 1] = x;
        }
        _bodiesSorted = true;
    }
}
