using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The few moves every prop factory makes: an empty node, a part drawn with a shared mesh, a
/// cache key for a sized mesh. Meshes go through the world's <see cref="ModelCache"/> so that
/// every copy of a prop is the same mesh and the host can instance it.
/// </summary>
public static class PropKit
{
    /// <summary>An empty node at a local position, optionally turned (Euler degrees, z-x-y).</summary>
    public static GameObject Node(World world, Transform? parent, string name, Vector3 at = default, Vector3? euler = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        if (euler is { } e) go.Transform.LocalRotation = Rotations.Euler(e);
        return go;
    }

    /// <summary>A node drawn with the cached mesh of that name in the shared vertex-coloured material.</summary>
    public static GameObject Part(World world, Transform? parent, string name, string meshKey, Func<Mesh> build,
        Vector3 at = default, Vector3? euler = null)
    {
        var cache = world.GetSystem<ModelCache>();
        return Drawn(world, parent, name, cache.Mesh(meshKey, build), cache.VertexColored, at, euler);
    }

    /// <summary>A node drawn with a given mesh and material.</summary>
    public static GameObject Drawn(World world, Transform? parent, string name, Mesh mesh, Material material,
        Vector3 at = default, Vector3? euler = null)
    {
        var go = Node(world, parent, name, at, euler);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return go;
    }

    /// <summary>
    /// Gives every renderer under root that uses the shared vertex-coloured material one material
    /// of its own, so that the prop can be faded or tinted alone (cover objects, notes, fading
    /// decorations). Glowing parts keep their shared glow. Returns the new material.
    /// </summary>
    public static Material OwnMaterial(GameObject root)
    {
        var shared = root.World.GetSystem<ModelCache>().VertexColored;
        var own = shared.Copy(root.Name);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        for (int i = 0; i < renderers.Count; i++)
            if (ReferenceEquals(renderers[i].Material, shared)) renderers[i].Material = own;
        return own;
    }

    /// <summary>
    /// Spares the sun's shadows on every renderer under root: scenery back from the track, where a
    /// shadow would hardly show and a software renderer would still pay for it. With casts false
    /// the prop casts none either.
    /// </summary>
    public static void Backdrop(GameObject root, bool casts = true)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].ReceiveShadows = false;
            if (!casts) renderers[i].CastShadows = false;
        }
    }

    /// <summary>A glowing material shared by name: lamps, bulbs, portal rings.</summary>
    public static Material Glow(World world, string name, Color color, float emission) =>
        world.GetSystem<ModelCache>().Material(name, color, emission);

    /// <summary>A cache key for a mesh built to a size, rounded to centimetres so near-equal sizes share.</summary>
    public static string SizedKey(string prefix, Vector3 size) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{prefix} {MathF.Round(size.X, 2)}x{MathF.Round(size.Y, 2)}x{MathF.Round(size.Z, 2)}");

    /// <summary>Sizes below a centimetre make degenerate boxes; every sized prop clamps to this.</summary>
    public static Vector3 AtLeast(Vector3 size, float min = 0.01f) => Vector3.Max(size, new Vector3(min));

    /// <summary>A copy of the mesh turned by q about the origin (normals too), colours kept.</summary>
    public static Mesh Turned(Mesh mesh, Quaternion q, string name)
    {
        var v = new Vector3[mesh.Vertices.Length];
        var n = new Vector3[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            v[i] = Vector3.Transform(mesh.Vertices[i], q);
            n[i] = Vector3.Transform(mesh.Normals[i], q);
        }
        return new Mesh(name, v, n, (Vector2[])mesh.Uvs.Clone(), (int[])mesh.Indices.Clone()) { Colors = mesh.Colors };
    }

    /// <summary>The mesh's vertices scaled by k about the origin, in place; returns the mesh.</summary>
    public static Mesh Scaled(Mesh mesh, float k)
    {
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i++) v[i] *= k;
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A colour a little lighter or darker, for variation between neighbouring pieces.</summary>
    public static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
}
