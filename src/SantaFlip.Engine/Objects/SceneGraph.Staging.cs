namespace SantaFlip.Engine.Objects;

public sealed partial class SceneGraph
{
    private List<GameObject>? _staged;

    /// <summary>True while a scene is being built to the side: new objects get no lifecycle calls yet.</summary>
    internal bool IsStaging => _staged != null;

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
        if (staged == null) return;
        for (int i = staged.Count - 1; i >= 0; i--) DestroyNow(staged[i]);
    }
}
