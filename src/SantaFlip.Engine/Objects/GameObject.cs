namespace SantaFlip.Engine.Objects;

/// <summary>An object of the scene: a name, a tag, a layer, a transform and components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> Components = new(4);
    private bool _activeSelf = true;
    internal bool ActiveInHierarchyCached;
    internal bool DestroyQueued;
    internal bool UnderConstruction;
    private int _layer;

    internal GameObject(World game, string name)
    {
        World = game;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        Transform.Traits = ComponentTraits.For(typeof(Transform));
        Components.Add(Transform);
    }

    /// <summary>The game this object belongs to.</summary>
    public World World { get; }
    /// <summary>The name it is known by.</summary>
    public string Name { get; set; }
    /// <summary>Compared exactly and case-sensitively.</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>The object's place in the world and in the hierarchy.</summary>
    public Transform Transform { get; }
    /// <summary>True once the object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Physics and rendering layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>Kept through scene loads (roots only).</summary>
    public bool SurvivesLoads { get; set; }

    /// <summary>The object's own active switch.</summary>
    public bool ActiveSelf => _activeSelf;
    /// <summary>True when the object and all its parents are active.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCached;
    /// <summary>Components on the object, the transform included.</summary>
    public int ComponentCount => Components.Count;
    /// <summary>Component i of <see cref="ComponentCount"/>.</summary>
    public Component GetComponentAt(int i) => Components[i];

    /// <summary>True when the object's tag is exactly tag.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;

    /// <summary>Switches the object on or off; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        World.Graph.RefreshHierarchy(this);
    }

    /// <summary>Adds a new component of type T and brings it to life.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a new component of the given type and brings it to life.</summary>
    public Component AddComponent(Type type) => AddComponent((Component)(Activator.CreateInstance(type)
        ?? throw new ArgumentException($"Cannot create {type.Name}.")));

    /// <summary>Adds a component made elsewhere (the scene loader sets its fields first).</summary>
    public Component AddComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.Attach(this);
        c.Traits = ComponentTraits.For(c.GetType());
        Components.Add(c);
        if (!UnderConstruction) World.Graph.RefreshLive(c);
        return c;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        var list = Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].DestroyQueued) return t;
        return null;
    }

    /// <summary>The first component of type T, and whether there was one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    /// <summary>Adds every component of type T on this object to results.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < Components.Count; i++)
            if (Components[i] is T t && !Components[i].DestroyQueued) results.Add(t);
    }

    /// <summary>This object's component of T, else the first in its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchyCached) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every component of type T on this object and its children to results.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchyCached) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>This object's component of T, else the nearest parent's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
