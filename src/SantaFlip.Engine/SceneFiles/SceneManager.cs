namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// Loads scenes from the catalogue. A load replaces every object except those that survive loads,
/// at the end of a frame. A scene that cannot be built is refused with one log line and the
/// current scene stays as it was: the new scene is built to the side and swapped in only whole.
/// </summary>
public sealed partial class SceneManager
{
    private readonly World _game;
    private SceneEntry? _pending;
    private int _asyncLoadFrames = 10;

    internal SceneManager(World game, SceneCatalog catalog)
    {
        _game = game;
        Catalog = catalog;
    }

    /// <summary>The catalog.</summary>
    public SceneCatalog Catalog { get; }

    /// <summary>The scene loaded last, or null before the first load.</summary>
    public SceneEntry? Active { get; private set; }

    /// <summary>The active name.</summary>
    public string ActiveName => Active?.Name ?? "";

    /// <summary>Build index of the active scene, -1 if it has none.</summary>
    public int ActiveBuildIndex => Active?.BuildIndex ?? -1;

    /// <summary>Loads made so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene's objects were built and brought to life.</summary>
    public event Action<SceneEntry>? Loaded;

    /// <summary>Whether it is load pending.</summary>
    public bool IsLoadPending => _pending != null || _async != null;

    /// <summary>Frames an asynchronous load takes to reach 0.9, at least 1 (10 unless set).</summary>
    public int AsyncLoadFrames
    {
        get => _asyncLoadFrames;
        set => _asyncLoadFrames = value < 1 ? 1 : value;
    }

    /// <summary>Asks for a load at the end of this frame. An index not in the catalogue logs a line and keeps the scene.</summary>
    public void LoadScene(int buildIndex)
    {
        var e = Catalog.Find(buildIndex);
        if (e == null) { LogUnknown($"build index {buildIndex}"); return; }
        RequestSync(e);
    }

    /// <summary>Asks for a load of the scene of that name at the end of this frame; an unknown name logs a line.</summary>
    public void LoadScene(string name)
    {
        var e = Catalog.Find(name);
        if (e == null) { LogUnknown($"scene '{name}'"); return; }
        RequestSync(e);
    }

    private void RequestSync(SceneEntry e)
    {
        Supersede(e);
        _pending = e;
    }

    private void LogUnknown(string what) =>
        _game.Log.Line($"scenes: {what} is not in the catalogue; staying in '{ActiveName}'");

    /// <summary>End-of-frame work: carries out a pending load, or moves an asynchronous one on.</summary>
    internal void ApplyPending()
    {
        if (_pending != null)
        {
            var e = _pending;
            _pending = null;
            TryLoad(e);
            return;
        }
        if (_async != null) AdvanceAsync();
    }

    /// <summary>
    /// Replaces the scene at once. Throws <see cref="SceneLoadException"/> when the scene cannot be
    /// built; the current scene is then left as it was.
    /// </summary>
    public void LoadNow(SceneEntry entry) => Activate(entry, entry.Prepare(_game));

    private void TryLoad(SceneEntry entry)
    {
        try { Activate(entry, entry.Prepare(_game)); }
        catch (SceneLoadException e) { LogRefused(entry, e); }
    }

    private void LogRefused(SceneEntry entry, SceneLoadException e) =>
        _game.Log.Error($"scenes: '{entry.Name}' refused, staying in '{ActiveName}': {e.Message}");

    private void Activate(SceneEntry entry, Action<World> build)
    {
        var graph = _game.Graph;
        // A load made now ends a build that was being spread over frames.
        if (_async != null) Supersede(entry);
        graph.BeginStaging();
        try { build(_game); }
        catch (Exception e)
        {
            graph.DiscardStaged();
            if (e is SceneLoadException) throw;
            throw new SceneLoadException($"scene '{entry.Name}': building failed: {e.GetType().Name}: {e.Message}", e);
        }
        SwapIn(entry);
    }

    /// <summary>The staged scene replaces the current one: the old objects go, the new ones come to life.</summary>
    private void SwapIn(SceneEntry entry)
    {
        var graph = _game.Graph;
        _game.Prefs.Save();
        _game.UnloadSceneObjects();
        Active = entry;
        LoadCount++;
        // A load made directly ends any that were waiting; loads the new scene asks for come after.
        _pending = null;
        Supersede(entry);
        graph.ReleaseStaged();
        try { Loaded?.Invoke(entry); }
        catch (Exception e) { _game.Log.Error($"scenes: a listener of the load of '{entry.Name}' threw {e.GetType().Name}: {e.Message}"); }
    }
}
