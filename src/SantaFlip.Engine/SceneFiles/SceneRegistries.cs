using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>Everything a scene file's names resolve against: component types, prefabs, meshes, materials, named values.</summary>
public sealed class SceneRegistries
{
    private readonly Dictionary<Type, (Func<World, string, object?> Find, Func<object, string> NameOf)> _named = new();

    /// <summary>Starts with the engine's own component types, the "box" mesh and sprites by name.</summary>
    public SceneRegistries()
    {
        Components.Add(typeof(World).Assembly);
        RegisterNamed<Sprite>(static (w, name) => w.GetSystem<SpriteLibrary>().Find(name), static s => s.Name);
    }

    /// <summary>The components.</summary>
    public ComponentTypes Components { get; } = new();
    /// <summary>The prefabs.</summary>
    public PrefabRegistry Prefabs { get; } = new();
    /// <summary>The meshes.</summary>
    public MeshLibrary Meshes { get; } = new();
    /// <summary>The materials.</summary>
    public MaterialLibrary Materials { get; } = new();

    /// <summary>
    /// Fields of type T are written in files as a name, looked up in the loading world when the
    /// scene is built (sprites live in each world's sprite library, for one).
    /// </summary>
    public SceneRegistries RegisterNamed<T>(Func<World, string, T?> find, Func<T, string> nameOf) where T : class
    {
        _named[typeof(T)] = ((w, n) => find(w, n), o => nameOf((T)o));
        return this;
    }

    internal bool TryGetNamed(Type t, out Func<World, string, object?> find, out Func<object, string> nameOf)
    {
        if (_named.TryGetValue(t, out var e)) { find = e.Find; nameOf = e.NameOf; return true; }
        find = null!;
        nameOf = null!;
        return false;
    }
}
