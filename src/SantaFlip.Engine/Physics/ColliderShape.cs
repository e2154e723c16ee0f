using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SantaFlip.Engine.Physics;

/// <summary>
/// The library-side shape of one collider: a box or a Y-aligned capsule around an offset in its
/// body's frame. Sizes can change in place, so a character changing shape allocates nothing.
/// </summary>
internal sealed class ColliderShape : RigidBodyShape
{
    public readonly Collider Owner;
    public bool IsCapsule;
    /// <summary>Box half sizes, metres.</summary>
    public JVector HalfExtents;
    public float Radius;
    /// <summary>Half the length of the capsule's straight part, metres.</summary>
    public float HalfLength;
    /// <summary>Centre of the shape in its body's frame.</summary>
    public JVector Offset;

    public ColliderShape(Collider owner) => Owner = owner;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (IsCapsule)
        {
            float len = MathF.Sqrt(direction.X * direction.X + direction.Y * direction.Y + direction.Z * direction.Z);
            float k = len > 1e-12f ? Radius / len : 0f;
            result = new JVector(
                Offset.X + direction.X * k,
                Offset.Y + direction.Y * k + (direction.Y >= 0f ? HalfLength : -HalfLength),
                Offset.Z + direction.Z * k);
        }
        else
        {
            result = new JVector(
                Offset.X + (direction.X >= 0f ? HalfExtents.X : -HalfExtents.X),
                Offset.Y + (direction.Y >= 0f ? HalfExtents.Y : -HalfExtents.Y),
                Offset.Z + (direction.Z >= 0f ? HalfExtents.Z : -HalfExtents.Z));
        }
    }

    public override void GetCenter(out JVector point) => point = Offset;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        // Extents of the rotated primitive: the absolute rotation matrix applied to its half sizes.
        var m = JMatrix.CreateFromQuaternion(orientation);
        JVector half = IsCapsule ? new JVector(Radius, Radius + HalfLength, Radius) : HalfExtents;
        JVector c = JVector.Transform(Offset, m) + position;
        JVector e;
        if (IsCapsule)
        {
            var axis = new JVector(m.M12, m.M22, m.M32);
            e = new JVector(MathF.Abs(axis.X) * HalfLength + Radius, MathF.Abs(axis.Y) * HalfLength + Radius, MathF.Abs(axis.Z) * HalfLength + Radius);
        }
        else
        {
            e = new JVector(
                MathF.Abs(m.M11) * half.X + MathF.Abs(m.M12) * half.Y + MathF.Abs(m.M13) * half.Z,
                MathF.Abs(m.M21) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M23) * half.Z,
                MathF.Abs(m.M31) * half.X + MathF.Abs(m.M32) * half.Y + MathF.Abs(m.M33) * half.Z);
        }
        box = new JBoundingBox(c - e, c + e);
    }
}
