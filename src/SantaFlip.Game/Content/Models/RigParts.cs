using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>Makes the jointed parts of a rig: an object at its joint with a shared vertex-coloured mesh.</summary>
public static class RigParts
{
    /// <summary>A part named name under parent, its joint at (local metres), drawing the cached mesh meshName.</summary>
    public static Transform Part(World world, string name, Transform parent, Vector3 at, string meshName, Func<Mesh> mesh)
    {
        var cache = world.GetSystem<ModelCache>();
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = cache.Mesh(meshName, mesh);
        r.Material = cache.VertexColored;
        return go.Transform;
    }

    /// <summary>A joint without a mesh of its own (a pivot that clips turn).</summary>
    public static Transform Joint(World world, string name, Transform parent, Vector3 at)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>The first descendant (or t itself) with this name, or null.</summary>
    public static Transform? FindDeep(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var f = FindDeep(t.GetChild(i), name);
            if (f != null) return f;
        }
        return null;
    }
}
