/*
 * Copies an object tree in passes that must stay in order. CopyTree creates every object and
 * component and records each original with its copy in a map. Rewire then redirects the copied
 * fields through that map, and only after that do the OnCloned calls run. Outside staging, the
 * finished tree is released and refreshed last. The map and component list are shared by these
 * passes and cleared around each copy.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace SantaFlip.Engine.Objects;

/// <summary>
/// Deep copy of an object tree: objects, components and their field values. References that
/// point into the copied tree are rewired to the copies; lists and arrays are copied, not shared.
/// </summary>
internal sealed class Instantiator
{
    private readonly World _game;
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Copy, Component Original)> _components = new();

    public Instantiator(World game) => _game = game;

    public GameObject Copy(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        _map.Clear();
        _components.Clear();
        var root = CopyTree(template, parent);
        // Without a parent or an explicit position, the copy takes the template's world position.
        // A template at local (1,0,0) under an unrotated, unscaled parent at (10,0,0) gives a root
        // at (11,0,0). With a parent, the local values from CopyTree stand.
        if (position.HasValue) root.Transform.Position = position.Value;
        else if (parent == null) root.Transform.Position = template.Transform.Position;
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        else if (parent == null) root.Transform.Rotation = template.Transform.Rotation;
        // Needs the complete map, since a component may refer to an object copied later than
        // itself.
        foreach (var (copy, original) in _components) Rewire(copy);
        foreach (var (copy, original) in _components)
        {
            try { copy.OnCloned(original); }
            catch (Exception e) { _game.ReportException(copy, "OnCloned", e); }
        }
        // A copy made while a scene is being built comes to life with the rest of that scene.
        if (!_game.Graph.IsStaging)
        {
            // The whole tree must leave construction before the refresh. During staging the flag
            // stays set until ReleaseStaged clears it.
            Release(root);
            _game.Graph.RefreshHierarchy(root);
        }
        _map.Clear();
        _components.Clear();
        return root;
    }

    private GameObject CopyTree(GameObject src, Transform? parent)
    {
        var go = _game.Graph.Create(src.Name, parent);
        // Set before components are added, so AddComponent skips RefreshLive and no half-copied
        // component comes to life.
        go.UnderConstruction = true;
        go.Tag = src.Tag;
        go.Layer = src.Layer;
        if (!src.ActiveSelf) go.SetActiveSelfRaw(false);
        _map[src] = go;
        _map[src.Transform] = go.Transform;
        go.Transform.LocalPosition = src.Transform.LocalPosition;
        go.Transform.LocalRotation = src.Transform.LocalRotation;
        go.Transform.LocalScale = src.Transform.LocalScale;
        for (int i = 0; i < src.Components.Count; i++)
        {
            var c = src.Components[i];
            // The new object already has its own transform, and a component queued for destruction
            // isn't carried over.
            if (c is Transform || c.DestroyQueued) continue;
            var copy = c.CloneRaw();
            copy.ResetEngineState();
            go.AddComponent(copy);
            _map[c] = copy;
            _components.Add((copy, c));
        }
        var children = src.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) CopyTree(children[i].GameObject, go.Transform);
        return go;
    }

    private void Release(GameObject go)
    {
        go.UnderConstruction = false;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Release(children[i].GameObject);
    }

    private void Rewire(Component copy)
    {
        foreach (var f in copy.Traits.Fields)
        {
            if (f.IsInitOnly && f.FieldType.IsValueType) continue;
            var value = f.GetValue(copy);
            if (value == null) continue;
            var replaced = MapValue(value, f.FieldType);
            // Arrays and lists come back as new instances and are written; an unchanged reference
            // needs no write.
            if (!ReferenceEquals(replaced, value)) f.SetValue(copy, replaced);
        }
    }

    private object MapValue(object value, Type declared)
    {
        // A reference to something outside the copied tree isn't in the map and keeps its target.
        if (value is GameObject or Component) return _map.TryGetValue(value, out var m) ? m : value;
        if (value is Array arr && arr.Rank == 1)
        {
            var copyArr = (Array)arr.Clone();
            var et = arr.GetType().GetElementType()!;
            // Other element types need only the shallow clone, so an array nested in a typed array
            // stays shared.
            if (IsReferenceToScene(et))
                for (int i = 0; i < copyArr.Length; i++)
                {
                    var e = copyArr.GetValue(i);
                    if (e != null) copyArr.SetValue(MapValue(e, et), i);
                }
            return copyArr;
        }
        var vt = value.GetType();
        // Matches List<T> exactly; other collections, including classes derived from it, are
        // returned as they are.
        if (vt.IsGenericType && vt.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(vt)!;
            var et = vt.GetGenericArguments()[0];
            bool mapElements = IsReferenceToScene(et);
            foreach (var e in (IList)value) list.Add(mapElements && e != null ? MapValue(e, et) : e);
            return list;
        }
        return value;
    }

    private static bool IsReferenceToScene(Type t) =>
        t == typeof(object) || typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);
}
