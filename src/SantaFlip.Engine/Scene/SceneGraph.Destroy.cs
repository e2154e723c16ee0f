namespace SantaFlip.Engine.Scene;

public sealed partial class SceneGraph
{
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
        // Trees are torn down last child first, so searching from the end keeps a scene unload linear.
        if (go.Transform.Parent == null) RemoveFromEnd(Roots, go);
        go.Transform.DetachForDestroy();
        RemoveFromEnd(Objects, go);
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
