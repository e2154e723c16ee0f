namespace SantaFlip.Engine.Rendering;

/// <summary>
/// One shared mesh per primitive shape for a world, so that repeated shapes are one mesh and the
/// host can draw them with instancing. Scale the object's transform instead of building a new mesh.
/// </summary>
public sealed class SharedMeshes : EngineSystem
{
    private readonly Mesh?[] _shapes = new Mesh?[Enum.GetValues<PrimitiveShape>().Length];
    private readonly Dictionary<string, Mesh> _named = new(StringComparer.Ordinal);

    /// <summary>The shared mesh of a shape; never change its vertices.</summary>
    public Mesh Get(PrimitiveShape shape) => _shapes[(int)shape] ??= Primitives.Create(shape);

    /// <summary>The box.</summary>
    public Mesh Box => Get(PrimitiveShape.Box);
    /// <summary>The sphere.</summary>
    public Mesh Sphere => Get(PrimitiveShape.Sphere);
    /// <summary>The cylinder.</summary>
    public Mesh Cylinder => Get(PrimitiveShape.Cylinder);
    /// <summary>The cone.</summary>
    public Mesh Cone => Get(PrimitiveShape.Cone);
    /// <summary>The capsule.</summary>
    public Mesh Capsule => Get(PrimitiveShape.Capsule);
    /// <summary>The torus.</summary>
    public Mesh Torus => Get(PrimitiveShape.Torus);
    /// <summary>The plane.</summary>
    public Mesh Plane => Get(PrimitiveShape.Plane);
    /// <summary>The quad.</summary>
    public Mesh Quad => Get(PrimitiveShape.Quad);

    /// <summary>A mesh built once under a key (for example "Torus 0.4 0.05") and shared after that.</summary>
    public Mesh GetOrBuild(string key, Func<Mesh> build)
    {
        if (_named.TryGetValue(key, out var m)) return m;
        m = build();
        _named[key] = m;
        return m;
    }
}
