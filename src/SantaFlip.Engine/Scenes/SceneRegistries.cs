namespace SantaFlip.Engine.Scenes;

/// <summary>Everything a scene file's names resolve against: component types, prefabs, meshes, materials.</summary>
public sealed class SceneRegistries
{
    /// <summary>Starts with the engine's own component types and the "box" mesh.</summary>
    public SceneRegistries() => Components.Add(typeof(World).Assembly);

    public ComponentTypes Components { get; } = new();
    public PrefabRegistry Prefabs { get; } = new();
    public MeshLibrary Meshes { get; } = new();
    public MaterialLibrary Materials { get; } = new();
}
