using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

/// <summary>Worlds and walks over built props for the prefab tests.</summary>
internal static class PropFixture
{
    public static World NewWorld() => new(new WorldOptions { Seed = 7 });

    /// <summary>The water reshapes its own mesh: its builds and copies do not share meshes.</summary>
    public static bool OwnsItsMeshes(string prop) => prop == "Water";

    /// <summary>The snow is a particle emitter with nothing solid to draw.</summary>
    public static bool EmitterOnly(string prop) => prop == "Snow";

    public static Func<World, Transform?, GameObject> Factory(string name)
    {
        foreach (var e in PropGallery.Entries)
            if (e.Name == name) return e.Build;
        throw new KeyNotFoundException(name);
    }

    /// <summary>Every renderer under root with its path from root ("" for root itself).</summary>
    public static List<(string Path, MeshRenderer Renderer)> Renderers(GameObject root)
    {
        var list = new List<(string, MeshRenderer)>();
        Walk(root.Transform, "", list);
        return list;
    }

    private static void Walk(Transform t, string path, List<(string, MeshRenderer)> into)
    {
        var r = t.GameObject.GetComponent<MeshRenderer>();
        if (r != null) into.Add((path, r));
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            Walk(c, path.Length == 0 ? c.GameObject.Name : path + "/" + c.GameObject.Name, into);
        }
    }

    public static Transform Child(GameObject root, string path) =>
        root.Transform.Find(path) ?? throw new Xunit.Sdk.XunitException($"{root.Name} has no '{path}'");

    /// <summary>World-space bounds over every renderer under root (but the part of that path, when given).</summary>
    public static (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) Bounds(GameObject root, string? except = null)
    {
        var min = new System.Numerics.Vector3(float.MaxValue);
        var max = new System.Numerics.Vector3(float.MinValue);
        foreach (var (path, r) in Renderers(root))
        {
            if (path == except) continue;
            var (lo, hi) = r.WorldBounds();
            min = System.Numerics.Vector3.Min(min, lo);
            max = System.Numerics.Vector3.Max(max, hi);
        }
        return (min, max);
    }
}
