using System.Numerics;
using SantaFlip.Engine.Scene;

namespace SantaFlip.Engine;

public sealed partial class World
{
    /// <summary>A new active object at the origin, under parent when given.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = Graph.Create(name, parent);
        return go;
    }

    /// <summary>A deep copy of template with its children and components; references inside the copy point to the copy.</summary>
    public GameObject Instantiate(GameObject template) => new Instantiator(this).Copy(template, null, null, null);

    public GameObject Instantiate(GameObject template, Transform? parent) => new Instantiator(this).Copy(template, parent, null, null);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        new Instantiator(this).Copy(template, parent, position, rotation);

    /// <summary>Removes an object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go != null) Graph.QueueDestroy(go);
    }

    /// <summary>Removes a component at the end of this frame (a transform takes its object with it).</summary>
    public void Destroy(Component? c)
    {
        if (c != null) Graph.QueueDestroy(c);
    }

    /// <summary>The first active object of that name, or null.</summary>
    public GameObject? Find(string name)
    {
        var list = Graph.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go.ActiveInHierarchyCached && !go.DestroyQueued && !go.UnderConstruction && go.Name == name) return go;
        }
        return null;
    }

    /// <summary>The first object of that name, active or not, or null.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        var list = Graph.Objects;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].DestroyQueued && !list[i].UnderConstruction && list[i].Name == name) return list[i];
        return null;
    }

    /// <summary>The first active object with that tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var list = Graph.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go.ActiveInHierarchyCached && !go.DestroyQueued && !go.UnderConstruction && go.CompareTag(tag)) return go;
        }
        return null;
    }

    public void FindObjectsWithTag(string tag, List<GameObject> results)
    {
        var list = Graph.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go.ActiveInHierarchyCached && !go.DestroyQueued && !go.UnderConstruction && go.CompareTag(tag)) results.Add(go);
        }
    }

    /// <summary>The first live component of type T on an active object, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        var list = Graph.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (!go.ActiveInHierarchyCached || go.DestroyQueued || go.UnderConstruction) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        var list = Graph.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go.ActiveInHierarchyCached && !go.DestroyQueued && !go.UnderConstruction) go.GetComponents(results);
        }
    }

    /// <summary>Destroys every root object that does not survive loads, now.</summary>
    internal void UnloadSceneObjects()
    {
        for (int i = 0; i < _systems.Count; i++) _systems[i].SceneUnloading();
        // Objects of the scene being built are not part of the old scene.
        Graph.DestroyRootsNow(static go => go.SurvivesLoads || go.UnderConstruction);
        Graph.ProcessDestroys();
    }
}
