namespace SantaFlip.Engine.Objects;

public sealed partial class SceneGraph
{
    private bool _bulkDestroy;

    internal void QueueDestroy(GameObject go)
    {
        if (go.DestroyQueued || go.IsDestroyed) return;
        go.DestroyQueued = true;
        _destroyObjects.Add(go);
    }

    internal void QueueDestroy(Component c)
    {
        if (c is Transform) { QueueDestroy(c.GameObject); return; }
        if (c.DestroyQueued || c.Destroyed) return;
        c.DestroyQueued = true;
        _destroyComponents.Add(c);
    }

    /// <summary>End-of-frame work: everything destroyed during the frame goes now.</summary>
    internal void ProcessDestroys()
    {
        for (int i = 0; i < _destroyComponents.Count; i++) DestroyComponentNow(_destroyComponents[i]);
        _destroyComponents.Clear();
        // Destroy calls may queue more objects; the loop picks them up.
        for (int i = 0; i < _destroyObjects.Count; i++) DestroyNow(_destroyObjects[i]);
        _destroyObjects.Clear();
    }

    /// <summary>Removes an object and its subtree at once, with disable and destroy calls.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.DestroyQueued = true;
        var children = go.Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].GameObject);
        _game.Sequences.StopAllOn(go);
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Live) { c.DestroyQueued = true; RefreshLive(c); }
        }
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Created && !c.Destroyed) Call(c, Hook.Destroy);
            c.Destroyed = true;
        }
        go.IsDestroyed = true;
        go.ActiveInHierarchyCached = false;
        bool root = go.Transform.Parent == null;
        go.Transform.DetachForDestroy();
        // A scene unload compacts the lists once at its end instead.
        if (_bulkDestroy) return;
        // Trees are torn down last child first, so searching from the end keeps the removals short.
        if (root) RemoveFromEnd(Roots, go);
        RemoveFromEnd(Objects, go);
    }

    /// <summary>Destroys every root for which keep says no, with its tree, now; the object lists are compacted once.</summary>
    internal void DestroyRootsNow(Func<GameObject, bool> keep)
    {
        _bulkDestroy = true;
        try
        {
            for (int i = Roots.Count - 1; i >= 0; i--)
            {
                var go = Roots[i];
                if (!go.IsDestroyed && !keep(go)) DestroyNow(go);
            }
        }
        finally
        {
            _bulkDestroy = false;
            Roots.RemoveAll(static g => g.IsDestroyed);
            Objects.RemoveAll(static g => g.IsDestroyed);
        }
    }

    private static void RemoveFromEnd(List<GameObject> list, GameObject go)
    {
        int at = list.LastIndexOf(go);
        if (at >= 0) list.RemoveAt(at);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        var go = c.GameObject;
        if (go.IsDestroyed) return;
        _game.Sequences.StopAll(c);
        if (c.Live) RefreshLive(c);
        if (c.Created) Call(c, Hook.Destroy);
        c.Destroyed = true;
        go.Components.Remove(c);
    }
}
