namespace SantaFlip.Engine.Scenes;

/// <summary>A scene the game can load: an optional build index, a unique name and what builds it.</summary>
public sealed class SceneEntry
{
    private readonly Func<World, Action<World>> _prepare;
    private readonly Func<ScenePlan>? _plan;

    /// <summary>A scene built by code.</summary>
    public SceneEntry(int? buildIndex, string name, Action<World> build)
        : this(buildIndex, name, _ => build, null) { }

    private SceneEntry(int? buildIndex, string name, Func<World, Action<World>> prepare, string? sourcePath, Func<ScenePlan>? plan = null)
    {
        _plan = plan;
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex));
        BuildIndex = buildIndex;
        Name = name;
        _prepare = prepare;
        SourcePath = sourcePath;
    }

    /// <summary>A scene read from a file at each load, so an edited file shows on the next load.</summary>
    public static SceneEntry FromFile(int? buildIndex, string name, string path, SceneRegistries registries) =>
        new(buildIndex, name, _ => SceneFile.Read(path, registries).Build, path, () => SceneFile.Read(path, registries));

    public int? BuildIndex { get; }
    public string Name { get; }

    /// <summary>The scene file, or null for a scene built by code.</summary>
    public string? SourcePath { get; }

    /// <summary>Creates the scene's objects in the game. Throws <see cref="SceneLoadException"/> on bad data.</summary>
    public Action<World> Build => w => Prepare(w)(w);

    /// <summary>Reads and checks what the scene needs (the file); the result creates the objects.</summary>
    internal Action<World> Prepare(World world) => _prepare(world);

    /// <summary>A file scene's checked plan, which an asynchronous load builds a slice a frame; null for a scene built by code.</summary>
    internal ScenePlan PreparePlan() => (_plan ?? throw new InvalidOperationException($"scene '{Name}' is built by code"))();

    /// <summary>A file scene, whose plan an asynchronous load reads off the main loop.</summary>
    internal bool HasPlan => _plan != null;
}
