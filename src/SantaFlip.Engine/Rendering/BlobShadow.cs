using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Rendering;

/// <summary>
/// A cheap soft shadow: a dark disc laid on the first surface below the object, smaller and
/// fainter the higher the object is, gone past <see cref="MaxDistance"/>. Costs one ray a frame.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Disc diameter in metres when the object stands on the surface.</summary>
    public float Size = 1.2f;
    /// <summary>Metres above the surface at which the shadow has faded out.</summary>
    public float MaxDistance = 6f;
    /// <summary>Where the shadow falls, world space (need not be unit length); down by default.</summary>
    public Vector3 Direction = -Vector3.UnitY;
    /// <summary>Metres above the object's origin the ray starts, so standing feet still find the floor.</summary>
    public float StartHeight = 0.5f;
    /// <summary>Layers the shadow can fall on.</summary>
    public LayerMask Surfaces = LayerMask.Everything;

    private GameObject? _disc;
    private MeshRenderer? _renderer;

    /// <summary>The disc object, made on the first frame.</summary>
    public GameObject? Disc => _disc;

    /// <inheritdoc/>
    protected internal override void OnFirstFrame()
    {
        var discs = World.GetSystem<ShadowDiscs>();
        _disc = World.CreateObject(GameObject.Name + " Shadow");
        _renderer = _disc.AddComponent<MeshRenderer>();
        _renderer.Mesh = discs.Disc;
        _renderer.Material = discs.Material;
        _renderer.CastShadows = false;
    }

    /// <inheritdoc/>
    protected internal override void OnAfterFrame()
    {
        if (_disc == null || _disc.IsDestroyed) return;
        float len = Direction.Length();
        var dir = len > 1e-6f ? Direction / len : -Vector3.UnitY;
        var from = Transform.Position - dir * StartHeight;
        var physics = World.GetSystem<PhysicsWorld>();
        if (!physics.Raycast(from, dir, out var hit, MaxDistance + StartHeight, Surfaces) || hit.Collider.GameObject == GameObject)
        {
            if (_disc.ActiveSelf) _disc.SetActive(false);
            return;
        }
        float height = MathF.Max(0f, hit.Distance - StartHeight);
        float k = 1f - Mathx.Clamp01(height / MaxDistance);
        if (!_disc.ActiveSelf) _disc.SetActive(true);
        var t = _disc.Transform;
        t.Position = hit.Point + hit.Normal * 0.015f;
        t.Rotation = Rotations.FromToRotation(Vector3.UnitY, hit.Normal);
        float s = Size * (0.55f + 0.45f * k);
        t.LocalScale = new Vector3(s, 1f, s);
        _renderer!.Enabled = k > 0.02f;
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        if (_disc != null && !_disc.IsDestroyed) _disc.SetActive(false);
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        if (_disc != null && !_disc.IsDestroyed) World.Destroy(_disc);
    }
}
