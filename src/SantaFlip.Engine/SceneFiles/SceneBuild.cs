using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>One creation of a plan's objects: objects first, then field values, which may point at any of them.</summary>
internal sealed class SceneBuild
{
    private readonly ScenePlan _plan;
    private readonly World _world;
    private readonly GameObject[] _objects;
    private readonly Component[][] _components;

    public SceneBuild(ScenePlan plan, World world)
    {
        _plan = plan;
        _world = world;
        _objects = new GameObject[plan.Objects.Count];
        _components = new Component[plan.Objects.Count][];
    }

    public World World => _world;

    private int _created, _wired, _checked;

    /// <summary>What one plain object costs of a slice's budget; a prefab costs <see cref="PrefabCost"/>, a component's fields 1.</summary>
    public const int ObjectCost = 1;
    public const int PrefabCost = 25;

    // A scene is read in one burst, too seldom for the JIT to warm up to it: compile optimised at once.
    public void Run() => Step(int.MaxValue);

    /// <summary>
    /// Builds on from where the last step stopped, until the step has spent its budget: objects
    /// first, then their field values, then the components' own checks. Counting work instead of
    /// time keeps a run repeatable: the same file builds over the same frames on any machine.
    /// True once everything is built.
    /// </summary>
    public bool Step(int budget)
    {
        var plans = _plan.Objects;
        int spent = 0;
        while (_created < plans.Count)
        {
            if (spent >= budget) return false;
            var p = plans[_created];
            Create(_created, p);
            _created++;
            spent += p.Prefab != null ? PrefabCost : ObjectCost;
        }
        while (_wired < plans.Count)
        {
            if (spent >= budget) return false;
            var cs = plans[_wired].Components;
            for (int k = 0; k < cs.Count; k++) SetFields(cs[k], _components[_wired][k]);
            _wired++;
            spent += cs.Count;
        }
        while (_checked < plans.Count)
        {
            CheckLoaded(plans[_checked], _objects[_checked]);
            _checked++;
        }
        return true;
    }

    /// <summary>Components that check themselves see the whole file's values; a fault refuses the file.</summary>
    private void CheckLoaded(ObjectPlan p, GameObject go)
    {
        for (int k = 0; k < go.ComponentCount; k++)
        {
            var component = go.GetComponentAt(k);
            LoadFault? fault = null;
            try
            {
                if (component is ILoadChecked c) fault = c.CheckLoaded();
                if (fault == null && component is ISceneChecked sc) fault = sc.CheckScene(_objects);
            }
            catch (Exception e) { fault = new LoadFault("", $"check failed: {e.GetType().Name}: {e.Message}"); }
            if (fault is { } f)
                throw new SceneLoadException($"{new SceneSpot(_plan.FileName, p, component.GetType().Name, f.Field)}: {f.Problem}");
        }
    }

    private void Create(int index, ObjectPlan p)
    {
        Transform? parent = p.ParentIndex >= 0 ? _objects[p.ParentIndex].Transform
            : p.ParentRef != null ? ((GameObject)Resolve(p.ParentRef.Path, typeof(GameObject), p.ParentRef.Spot)!).Transform
            : null;
        GameObject go;
        if (p.Prefab != null)
        {
            try { go = p.Prefab.Factory(_world, p.Args!); }
            catch (Exception e) when (e is not SceneLoadException)
            {
                throw new SceneLoadException($"{_plan.FileName}: object '{p.Path}': prefab '{p.Prefab.Name}' failed: {e.GetType().Name}: {e.Message}", e);
            }
            if (go == null || go.IsDestroyed)
                throw new SceneLoadException($"{_plan.FileName}: object '{p.Path}': prefab '{p.Prefab.Name}' made no object");
            go.Name = p.Name;
            if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        }
        else go = _world.CreateObject(p.Name, parent);
        _objects[index] = go;

        if (p.Tag != null) go.Tag = p.Tag;
        if (p.Layer.HasValue) go.Layer = p.Layer.Value;
        if (!p.Active) go.SetActiveSelfRaw(false);
        if (p.SurvivesLoads) go.SurvivesLoads = true;
        var t = go.Transform;
        if (p.Position.HasValue) t.LocalPosition = p.Position.Value;
        if (p.Rotation.HasValue) t.LocalRotation = p.Rotation.Value;
        if (p.Scale.HasValue) t.LocalScale = p.Scale.Value;

        if (p.Mesh != null || p.Material != null)
        {
            var r = go.GetComponent<MeshRenderer>();
            if (r == null)
            {
                if (p.Mesh == null)
                    throw new SceneLoadException($"{_plan.FileName}: object '{p.Path}': material: prefab '{p.Prefab?.Name}' has no mesh renderer to take it");
                r = go.AddComponent<MeshRenderer>();
            }
            if (p.Mesh != null) r.Mesh = p.Mesh;
            if (p.Material != null) r.Material = p.Material;
        }

        var cs = p.Components;
        var made = cs.Count == 0 ? Array.Empty<Component>() : new Component[cs.Count];
        for (int k = 0; k < cs.Count; k++) made[k] = Attach(go, cs[k], made, k);
        _components[index] = made;
    }

    private static Component Attach(GameObject go, ComponentPlan c, Component[] madeSoFar, int k)
    {
        // The first entry of a type sets the fields of one the prefab or the mesh already put there.
        bool seen = false;
        for (int j = 0; j < k; j++) if (madeSoFar[j].GetType() == c.Type) seen = true;
        if (!seen)
            for (int i = 0; i < go.ComponentCount; i++)
                if (go.GetComponentAt(i).GetType() == c.Type) return go.GetComponentAt(i);
        Component made;
        try { made = (Component)Activator.CreateInstance(c.Type)!; }
        catch (Exception e)
        {
            var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
            throw new SceneLoadException($"{c.Spot}: could not be created: {inner.GetType().Name}: {inner.Message}", inner);
        }
        return go.AddComponent(made);
    }

    private void SetFields(ComponentPlan c, Component target)
    {
        for (int i = 0; i < c.Members.Length; i++)
        {
            var m = c.Members[i];
            object? v = c.Values[i].Make(this);
            try { m.Set(target, v); }
            catch (Exception e)
            {
                var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
                throw new SceneLoadException($"{c.Spot.WithField(m.Name)}: refused the value: {inner.GetType().Name}: {inner.Message}", inner);
            }
        }
    }

    /// <summary>The object, transform or component at "Name" or "Name/Child/…"; the first name is a file object's.</summary>
    public object? Resolve(string path, Type target, SceneSpot where)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path.Substring(0, slash);
        var go = _objects[_plan.FirstByName[first]];
        if (slash >= 0)
        {
            var found = go.Transform.Find(path.Substring(slash + 1));
            if (found == null) throw new SceneLoadException($"{where}: no object at '{path}'");
            go = found.GameObject;
        }
        if (target == typeof(GameObject)) return go;
        if (target == typeof(Transform)) return go.Transform;
        for (int i = 0; i < go.ComponentCount; i++)
            if (target.IsInstanceOfType(go.GetComponentAt(i))) return go.GetComponentAt(i);
        throw new SceneLoadException($"{where}: object '{path}' has no {target.Name} component");
    }
}
