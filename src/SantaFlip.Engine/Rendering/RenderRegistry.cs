namespace SantaFlip.Engine.Rendering;

/// <summary>The live renderers, cameras and lights of a world, for the host and the visibility pass.</summary>
public sealed class RenderRegistry : EngineSystem
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<DirectionalLight> _lights = new();

    /// <summary>The renderers.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    /// <summary>The cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;
    /// <summary>The lights.</summary>
    public IReadOnlyList<DirectionalLight> Lights => _lights;

    /// <summary>Grows whenever the set of renderers changes.</summary>
    public int Version { get; private set; }

    private readonly List<ParticleEmitter> _emitters = new();

    /// <summary>The emitters.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    // Every world that has renderers gets the visibility pass, headless or not.
    /// <inheritdoc/>
    protected internal override void OnAttached() => World.GetSystem<VisibilitySystem>();

    internal void Add(MeshRenderer r) { _renderers.Add(r); Version++; }

    internal void Remove(MeshRenderer r)
    {
        // A scene unload removes renderers newest first: searching from the end keeps it linear.
        int at = _renderers.LastIndexOf(r);
        if (at < 0) return;
        _renderers.RemoveAt(at);
        Version++;
        World.GetSystem<VisibilitySystem>().RendererRemoved(r);
    }

    internal void Add(ParticleEmitter e) => _emitters.Add(e);

    internal void Remove(ParticleEmitter e)
    {
        int at = _emitters.LastIndexOf(e);
        if (at >= 0) _emitters.RemoveAt(at);
    }
    private readonly List<GlowHalo> _halos = new();

    /// <summary>The glow halos.</summary>
    public IReadOnlyList<GlowHalo> Halos => _halos;

    internal void Add(GlowHalo h) => _halos.Add(h);

    internal void Remove(GlowHalo h)
    {
        int at = _halos.LastIndexOf(h);
        if (at >= 0) _halos.RemoveAt(at);
    }

    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(DirectionalLight l) => _lights.Add(l);
    internal void Remove(DirectionalLight l) => _lights.Remove(l);

    /// <summary>The camera tagged "MainCamera", else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++) if (_cameras[i].GameObject.CompareTag("MainCamera")) return _cameras[i];
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The sun.</summary>
    public DirectionalLight? Sun => _lights.Count > 0 ? _lights[0] : null;
}
