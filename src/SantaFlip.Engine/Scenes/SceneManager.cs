using SantaFlip.Engine.Scene;

namespace SantaFlip.Engine.Scenes;

/// <summary>
/// Loads scenes from the catalogue. A load replaces every object except those that survive loads,
/// at the end of the frame in which it was asked for.
/// </summary>
public sealed class SceneManager
{
    private readonly World _game;
    private SceneEntry? _pending;

    internal SceneManager(World game, SceneCatalog catalog)
    {
        _game = game;
        Catalog = catalog;
    }

    public SceneCatalog Catalog { get; }

    /// <summary>The scene loaded last, or null before the first load.</summary>
    public SceneEntry? Active { get; private set; }

    public string ActiveName => Active?.Name ?? "";

    /// <summary>Build index of the active scene, -1 if it has none.</summary>
    public int ActiveBuildIndex => Active?.BuildIndex ?? -1;

    /// <summary>Loads made so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene's objects were built.</summary>
    public event Action<SceneEntry>? Loaded;

    public bool IsLoadPending => _pending != null;

    /// <summary>Asks for a load at the end of this frame. An index not in the catalogue logs a line and keeps the scene.</summary>
    public void LoadScene(int buildIndex)
    {
        var e = Catalog.Find(buildIndex);
        if (e == null) { _game.Log.Line($"scenes: build index {buildIndex} is not in the catalogue; staying in '{ActiveName}'"); return; }
        _pending = e;
    }

    public void LoadScene(string name)
    {
        var e = Catalog.Find(name);
        if (e == null) { _game.Log.Line($"scenes: scene '{name}' is not in the catalogue; staying in '{ActiveName}'"); return; }
        _pending = e;
    }

    /// <summary>End-of-frame work: carries out a pending load.</summary>
    internal void ApplyPending()
    {
        if (_pending == null) return;
        var e = _pending;
        _pending = null;
        LoadNow(e);
    }

    /// <summary>Replaces the scene at once. Throws <see cref="SceneLoadException"/> when the scene cannot be built; the old scene is then already gone.</summary>
    public void LoadNow(SceneEntry entry)
    {
        _game.Prefs.Save();
        _game.UnloadSceneObjects();
        Active = entry;
        LoadCount++;
        entry.Build(_game);
        Loaded?.Invoke(entry);
    }
}
