/*
 * Keeps the game's objects in a flat list and a root list, and turns active and enabled flags into
 * lifecycle calls. Create only enters an object in the lists; RefreshHierarchy later works out its
 * active state and walks down the tree through Apply, which hands each component to RefreshLive.
 * RefreshLive compares the wanted state with Live, calls the hooks and updates the per-hook lists.
 * Active flags are settled from the top down, because each level builds on its parent's.
 */
namespace SantaFlip.Engine.Scene;

/// <summary>
/// Every object of a running game and the lists that the lifecycle calls walk. Calls into game
/// code are guarded: an exception is logged with the object, the component and the call.
/// </summary>
public sealed partial class SceneGraph
{
    private readonly World _game;
    internal readonly List<GameObject> Roots = new();
    internal readonly List<GameObject> Objects = new();
    private readonly HookList _frame = new(c => c.FrameSlot, (c, s) => c.FrameSlot = s);
    private readonly HookList _afterFrame = new(c => c.AfterFrameSlot, (c, s) => c.AfterFrameSlot = s);
    private readonly HookList _fixed = new(c => c.FixedSlot, (c, s) => c.FixedSlot = s);
    private readonly HookList _gui = new(c => c.GuiSlot, (c, s) => c.GuiSlot = s);
    private readonly List<Component> _startQueue = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();

    internal SceneGraph(World game) => _game = game;

    /// <summary>Number of live objects (destroyed ones excluded).</summary>
    public int ObjectCount => Objects.Count;
    public int RootCount => Roots.Count;
    public GameObject GetRoot(int i) => Roots[i];
    public GameObject GetObject(int i) => Objects[i];

    internal GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(_game, name);
        Objects.Add(go);
        // Staging marks the object UnderConstruction, which makes RefreshLive return early, so no
        // hook runs until ReleaseStaged refreshes its tree.
        if (IsStaging) Stage(go);
        if (parent != null)
        {
            go.Transform.SetParentRaw(parent);
            go.ActiveInHierarchyCached = parent.GameObject.ActiveInHierarchyCached;
        }
        else
        {
            Roots.Add(go);
            go.ActiveInHierarchyCached = true;
        }
        return go;
    }

    internal void AddRoot(GameObject go)
    {
        if (!Roots.Contains(go)) Roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => Roots.Remove(go);

    /// <summary>Re-derives active-in-hierarchy for an object's subtree and brings components up or down.</summary>
    internal void RefreshHierarchy(GameObject go)
    {
        var parent = go.Transform.Parent;
        // Reads just the parent's cached flag, not the chain above it, so that flag must be
        // current: ActiveSelf true under a parent cached as inactive gives false.
        bool active = go.ActiveSelf && (parent == null || parent.GameObject.ActiveInHierarchyCached);
        Apply(go, active);
    }

    private void Apply(GameObject go, bool active)
    {
        bool was = go.ActiveInHierarchyCached;
        go.ActiveInHierarchyCached = active;
        // Skips only inactive-to-inactive. Active-to-active must run, because a staged root is
        // cached active from Create on while its components still wait for their first calls.
        if (was != active || active)
        {
            var list = go.Components;
            for (int i = 0; i < list.Count; i++) RefreshLive(list[i]);
            if (was && !active) _game.Sequences.StopAllOn(go);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            Apply(child, active && child.ActiveSelf);
        }
    }

    /// <summary>Brings one component to the state its object and enabled flag call for.</summary>
    internal void RefreshLive(Component c)
    {
        // A queued component that is still live passes, so that it can be taken down; one that is
        // not live stops here and gets no Create call.
        if (c.Destroyed || c.DestroyQueued && !c.Live) return;
        var go = c.GameObject;
        if (go.UnderConstruction) return;
        bool objectActive = go.ActiveInHierarchyCached && !go.IsDestroyed;
        if (objectActive && !c.Created && c is not Transform)
        {
            // Set before the call, so a refresh from inside the Create hook cannot run Create
            // twice. The hook may also destroy the component, hence the check after it.
            c.Created = true;
            Call(c, Hook.Create);
            if (c.Destroyed) return;
        }
        bool shouldLive = objectActive && !c.DestroyQueued && (c is not Behaviour b || b.Enabled);
        if (shouldLive == c.Live) return;
        // Changed before the hooks run, so a nested refresh wanting the same state returns at the
        // comparison above.
        c.Live = shouldLive;
        if (shouldLive)
        {
            if (c.Traits.Frame) _frame.Add(c);
            if (c.Traits.AfterFrame) _afterFrame.Add(c);
            if (c.Traits.Fixed) _fixed.Add(c);
            if (c.Traits.Gui) _gui.Add(c);
            if (!c.Started && c is not Transform) _startQueue.Add(c);
            Call(c, Hook.Enable);
        }
        else
        {
            _frame.Remove(c);
            _afterFrame.Remove(c);
            _fixed.Remove(c);
            _gui.Remove(c);
            Call(c, Hook.Disable);
        }
    }
}
