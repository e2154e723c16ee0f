using System.Runtime.CompilerServices;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace SantaFlip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int MaxSweeps = 5;
    private const int MaxPushes = 4;
    // Surfaces whose normal is within about 45 degrees of up are floors, of down ceilings.
    private const float FloorCos = 0.7f;

    private DynamicTree.SweepCastFilterPre _sweepPre = null!;
    private DynamicTree.FindNearestFilterPre _solidPre = null!;
    private CharacterController? _mover;

    /// <summary>What a moving character collides with: solid colliders that are not part of its own rig.</summary>
    private bool AcceptForSweep(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape s) return false;
        var c = s.Owner;
        var me = _mover!;
        if (c.IsTrigger || ReferenceEquals(c, me)) return false;
        return !c.Transform.IsChildOf(me.Transform);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        var shape = cc.Shape!;
        _mover = cc;
        var pos = cc.CapsuleCenter;
        var flags = CollisionFlags.None;
        PushOut(shape, ref pos, ref flags);
        var remaining = motion;
        var capsule = SupportPrimitives.CreateCapsule(shape.Radius, shape.HalfLength);
        var identity = JQuaternion.Identity;
        for (int i = 0; i < MaxSweeps; i++)
        {
            float len = remaining.Length();
            if (len < 1e-7f) break;
            var dir = remaining / len;
            // Looking one skin further ahead keeps the gap steady instead of closing it bit by bit.
            float reach = len + SkinGap;
            if (!_jw.DynamicTree.SweepCast(capsule, identity, Conv.J(pos), Conv.J(dir * reach), 1f, _sweepPre, null,
                    out _, out _, out _, out var towards, out float lambda))
            {
                pos += remaining;
                break;
            }
            // The sweep's normal points from the capsule into the obstacle.
            var n = -Unit(towards);
            if (lambda <= 0f || n == Vector3.Zero)
            {
                // Overlapping already: push out, then try the same motion again.
                PushOut(shape, ref pos, ref flags);
                continue;
            }
            // Back off along the motion far enough to leave the skin gap along the normal (capped for grazing hits).
            float cos = MathF.Max(-Vector3.Dot(dir, n), 0.25f);
            float travel = System.Math.Clamp(lambda * reach - SkinGap / cos, 0f, len);
            pos += dir * travel;
            flags |= Classify(n);
            remaining = Clip(dir * (len - travel), n);
        }
        cc.Transform.Position = pos - Vector3.Transform(cc.Center, cc.Transform.Rotation);
        // The capsule's static body follows at once, so triggers and later moves see it here.
        var body = cc.OwnBody!;
        body.Position = Conv.J(pos);
        MarkSeen(cc);
        _mover = null;
        return flags;
    }

    private const float SkinGap = CharacterController.SkinWidth;

    private static Vector3 Unit(in JVector v)
    {
        var n = Conv.N(v);
        float l = n.Length();
        return l > 1e-9f ? n / l : Vector3.Zero;
    }

    private static CollisionFlags Classify(Vector3 n) =>
        n.Y > FloorCos ? CollisionFlags.Below : n.Y < -FloorCos ? CollisionFlags.Above : CollisionFlags.Sides;

    /// <summary>Takes out the part of the motion that goes into the surface.</summary>
    private static Vector3 Clip(Vector3 motion, Vector3 n)
    {
        if (MathF.Abs(n.Y) <= FloorCos)
        {
            // Walls only stop horizontal motion, so running into one never lifts or sinks the character.
            var h = new Vector3(n.X, 0f, n.Z);
            float hl = h.Length();
            if (hl > 1e-6f) n = h / hl;
        }
        float into = Vector3.Dot(motion, n);
        return into < 0f ? motion - n * into : motion;
    }

    /// <summary>Moves the capsule out of solids it overlaps at the start of a move (after a shape change or a teleport).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PushOut(ColliderShape shape, ref Vector3 pos, ref CollisionFlags flags)
    {
        var capsule = SupportPrimitives.CreateCapsule(shape.Radius, shape.HalfLength);
        var identity = JQuaternion.Identity;
        for (int i = 0; i < MaxPushes; i++)
        {
            var jpos = Conv.J(pos);
            if (!_jw.DynamicTree.FindNearest(capsule, identity, jpos, 0f, _solidPre, null,
                    out var proxy, out _, out _, out _, out _) || proxy is not ColliderShape other)
                return;
            var ob = other.RigidBody;
            if (!NarrowPhase.MprEpa(other, capsule, ob.Orientation, identity, ob.Position, jpos,
                    out _, out _, out var normal, out float depth, 0.01f))
                return;
            var n = Unit(normal);
            if (n == Vector3.Zero) return;
            pos += n * (depth + SkinGap);
            flags |= Classify(n);
        }
    }
}
