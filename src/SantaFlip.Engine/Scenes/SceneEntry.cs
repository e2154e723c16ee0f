namespace SantaFlip.Engine.Scenes;

/// <summary>A scene the game can load: an optional build index, a unique name and what builds it.</summary>
public sealed class SceneEntry
{
    public SceneEntry(int? buildIndex, string name, Action<World> build)
    {
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex));
        BuildIndex = buildIndex;
        Name = name;
        Build = build;
    }

    public int? BuildIndex { get; }
    public string Name { get; }

    /// <summary>Creates the scene's objects in the game. Throws <see cref="SceneLoadException"/> on bad data.</summary>
    public Action<World> Build { get; }
}
