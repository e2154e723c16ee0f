using System.Numerics;
using Jitter2.Dynamics;

namespace SantaFlip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Runs after the components' fixed-step calls: colliders follow their transforms, bodies move, triggers are told.</summary>
    protected internal override void FixedStep()
    {
        float dt = Loop.Time.FixedStep;
        FollowTransforms();
        bool anyDynamic = PrepareBodies();
        BuildJoints();
        if (anyDynamic)
        {
            // Single-threaded is faster at this size and keeps allocation accounting on one thread.
            _jw.Step(dt, multiThread: false);
            WriteBack();
        }
        UpdateTriggers();
    }

    private void FollowTransforms()
    {
        var list = _colliders;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            var body = c.OwnBody;
            if (body == null) continue;
            var t = c.Transform;
            if (t.Version == c.SeenVersion) continue;
            c.SeenVersion = t.Version;
            if (c is not CharacterController) c.FillShape(c.Shape!, t.LossyScale);
            PoseOf(c, out var pos, out var rot);
            body.Orientation = Conv.J(rot);
            body.Position = Conv.J(pos);
        }
    }

    private bool PrepareBodies()
    {
        bool anyDynamic = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (rb.Transform.Version != rb.SeenVersion) TeleportBody(rb);
            if (rb.IsKinematic)
            {
                rb.PendingDv = rb.PendingDw = Vector3.Zero;
                continue;
            }
            anyDynamic = true;
            if (rb.PendingDv != Vector3.Zero || rb.PendingDw != Vector3.Zero)
            {
                body.Velocity += Conv.J(rb.PendingDv);
                body.AngularVelocity += Conv.J(rb.PendingDw);
                body.SetActivationState(true);
                rb.PendingDv = rb.PendingDw = Vector3.Zero;
            }
        }
        return anyDynamic;
    }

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
            rb.SeenVersion = t.Version;
        }
    }
}
