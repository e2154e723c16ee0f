using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement.</summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>The shape drawn, or null for nothing.</summary>
    public Mesh? Mesh;
    /// <summary>The look of the surface, or null for nothing.</summary>
    public Material? Material;

    /// <summary>Never moves: the host may merge it with its neighbours into one batch.</summary>
    public bool IsStatic;

    /// <summary>Whether the renderer casts a shadow.</summary>
    public bool CastShadows = true;

    /// <summary>Whether shadows fall on the renderer (the host may spare the work on surfaces where they would not show).</summary>
    public bool ReceiveShadows = true;

    /// <summary>True while some camera sees it (kept by the visibility pass).</summary>
    public bool IsVisible { get; internal set; }

    // The last bounds worked out, and what they were worked out from: most renderers never move.
    private Mesh? _boundsMesh;
    private int _boundsMeshVersion;
    private uint _boundsPlacement;
    private Vector3 _boundsMin, _boundsMax;

    /// <summary>World-space bounds of the mesh under the object's transform.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds()
    {
        if (Mesh == null) { var p = Transform.Position; return (p, p); }
        uint placement = Transform.Version;
        if (ReferenceEquals(Mesh, _boundsMesh) && Mesh.Version == _boundsMeshVersion && placement == _boundsPlacement)
            return (_boundsMin, _boundsMax);
        (_boundsMin, _boundsMax) = ComputeWorldBounds(Mesh);
        _boundsMesh = Mesh;
        _boundsMeshVersion = Mesh.Version;
        _boundsPlacement = placement;
        return (_boundsMin, _boundsMax);
    }

    private (Vector3 Min, Vector3 Max) ComputeWorldBounds(Mesh mesh)
    {
        var m = Transform.LocalToWorld;
        var lo = mesh.BoundsMin;
        var hi = mesh.BoundsMax;
        var center = Vector3.Transform((lo + hi) * 0.5f, m);
        var e = (hi - lo) * 0.5f;
        // Extents of a transformed box: sum of absolute axis images.
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return (center - ext, center + ext);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<RenderRegistry>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => World.GetSystem<RenderRegistry>().Remove(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) => IsVisible = false;
}
