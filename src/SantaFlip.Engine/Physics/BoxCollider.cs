using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Physics;

/// <summary>A box collider: size in the object's local axes, scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in local metres; each at least 0.0001.</summary>
    [SceneRange(0, 100000)]
    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Max(value, new Vector3(1e-4f)); ShapeChanged(); }
    }

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var c = Vector3.Transform(Center, m);
            var e = _size * 0.5f;
            // Extents of a transformed box: the sum of the absolute images of its half axes.
            var ext = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return Bounds.FromCenterExtents(c, ext);
        }
    }

    internal override void FillShape(ColliderShape shape, Vector3 scale)
    {
        shape.IsCapsule = false;
        var h = Abs(_size * scale) * 0.5f;
        shape.HalfExtents = Conv.J(Vector3.Max(h, new Vector3(5e-5f)));
        shape.Offset = Conv.J(Center * scale);
    }
}
