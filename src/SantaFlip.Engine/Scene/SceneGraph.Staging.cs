namespace SantaFlip.Engine.Scene;

public sealed partial class SceneGraph
{
    private List<GameObject>? _staged;
    private bool _stagingPaused;

    /// <summary>True while a scene is being built to the side: new objects get no lifecycle calls yet.</summary>
    internal bool IsStaging => _staged != null && !_stagingPaused;

    /// <summary>A build spread over frames has staged objects waiting, whether or not it is building this moment.</summary>
    internal bool HasStaged => _staged != null;

    /// <summary>
    /// Between two steps of a build spread over frames: what the running scene creates meanwhile
    /// is its own, not the new scene's.
    /// </summary>
    internal void PauseStaging() => _stagingPaused = _staged != null;

    /// <summary>Staging picks up where the last step of the build left it.</summary>
    internal void ResumeStaging()
    {
        if (_staged == null) throw new InvalidOperationException("No scene is being built.");
        _stagingPaused = false;
    }

    /// <summary>From now on every created object waits, silent, until <see cref="ReleaseStaged"/> or <see cref="DiscardStaged"/>.</summary>
    internal void BeginStaging()
    {
        if (_staged != null) throw new InvalidOperationException("A scene is already being built.");
        _staged = new List<GameObject>();
    }

    private void Stage(GameObject go)
    {
        go.UnderConstruction = true;
        _staged!.Add(go);
    }

    /// <summary>Brings every staged object to life, tree by tree in creation order.</summary>
    internal void ReleaseStaged()
    {
        var staged = _staged ?? throw new InvalidOperationException("No scene is being built.");
        _staged = null;
        _stagingPaused = false;
        var set = new HashSet<GameObject>(staged, ReferenceEqualityComparer.Instance);
        for (int i = 0; i < staged.Count; i++) staged[i].UnderConstruction = false;
        for (int i = 0; i < staged.Count; i++)
        {
            var go = staged[i];
            if (go.IsDestroyed) continue;
            var parent = go.Transform.Parent;
            if (parent == null || !set.Contains(parent.GameObject)) RefreshHierarchy(go);
        }
    }

    /// <summary>Removes every staged object without a single call into its components.</summary>
    internal void DiscardStaged()
    {
        var staged = _staged;
        _staged = null;
        _stagingPaused = false;
        if (staged == null) return;
        for (int i = staged.Count - 1; i >= 0; i--) DestroyNow(staged[i]);
    }
}
