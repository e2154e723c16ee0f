using System.Numerics;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Physics;

/// <summary>A capsule collider along the object's local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius in local metres, at least 0.001.</summary>
    [SceneRange(0, 1000)]
    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, 1e-3f); ShapeChanged(); }
    }

    /// <summary>Full height in local metres including both caps; never less than twice the radius in effect.</summary>
    [SceneRange(0, 1000)]
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(value, 0f); ShapeChanged(); }
    }

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            float r = _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
            float half = MathF.Max(0f, _height * MathF.Abs(scale.Y) * 0.5f - r);
            var axis = Transform.Up;
            var ext = Abs(axis) * half + new Vector3(r);
            return Bounds.FromCenterExtents(WorldCenter, ext);
        }
    }

    internal override void FillShape(ColliderShape shape, Vector3 scale)
    {
        shape.IsCapsule = true;
        float r = _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        shape.Radius = r;
        shape.HalfLength = MathF.Max(0f, _height * MathF.Abs(scale.Y) * 0.5f - r);
        shape.Offset = Conv.J(Center * scale);
    }
}
