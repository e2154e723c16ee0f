using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Physics;

/// <summary>
/// An upright capsule moved by code rather than by forces: <see cref="Move"/> sweeps it through
/// the solid colliders, stops at what it meets and slides along it. Triggers notice it. The capsule
/// stays vertical whatever the object's rotation; scale is ignored.
/// </summary>
public sealed class CharacterController : Collider
{
    private float _height = 2f;
    private float _radius = 0.5f;

    /// <summary>Gap in metres kept between the capsule and what it stands on or touches.</summary>
    public const float SkinWidth = 0.01f;

    /// <summary>Full height in metres including both caps; at least twice the radius in effect.</summary>
    [SceneRange(0, 1000)]
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(value, 0f); ShapeChanged(); }
    }

    /// <summary>Radius in metres, at least 0.01.</summary>
    [SceneRange(0, 1000)]
    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, 0.01f); ShapeChanged(); }
    }

    /// <summary>What the latest <see cref="Move"/> touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>True when the latest move touched a floor.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Distance moved in the latest move divided by the fixed step, metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    internal float HalfLength => MathF.Max(0f, _height * 0.5f - _radius);

    /// <summary>The capsule's centre in world space (the centre offset is turned with the object, not scaled).</summary>
    internal Vector3 CapsuleCenter => Transform.Position + Vector3.Transform(Center, Transform.Rotation);

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            var ext = new Vector3(_radius, HalfLength + _radius, _radius);
            return Bounds.FromCenterExtents(CapsuleCenter, ext);
        }
    }

    internal override void FillShape(ColliderShape shape, Vector3 scale)
    {
        shape.IsCapsule = true;
        shape.Radius = _radius;
        shape.HalfLength = HalfLength;
        shape.Offset = default;
    }

    /// <summary>
    /// Moves by motion (metres, world axes) with collision and sliding against solid colliders,
    /// never triggers. Does nothing while disabled. Returns what was touched.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || Physics == null || !IsFinite(motion)) return CollisionFlags.None;
        var start = Transform.Position;
        var flags = Physics.MoveCharacter(this, motion);
        CollisionFlags = flags;
        float step = Loop.Time.FixedStep;
        Velocity = step > 0f ? (Transform.Position - start) / step : Vector3.Zero;
        return flags;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        CollisionFlags = CollisionFlags.None;
        Velocity = Vector3.Zero;
    }
}
