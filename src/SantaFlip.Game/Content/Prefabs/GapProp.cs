using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The look of a hole in the track, in the warning language (<see cref="HazardLook"/>): a dark
/// shaft down from the running surface (left out over open water, which is dark of itself),
/// striped posts on the camera's side of both edges and glowing lips along them, and an orange
/// glow rising out of it. Origin at the middle of the gap on the running surface; it has no
/// collider of its own, the kill volume below it is the level's.
/// </summary>
public static class GapProp
{
    public const float PostHeight = 0.8f;

    public static GameObject Build(World world, Transform? parent, float width, float depth = 4f, bool water = false)
    {
        width = MathF.Max(0.2f, width);
        depth = MathF.Max(0.5f, depth);
        string key = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Gap {MathF.Round(width, 2)}x{MathF.Round(depth, 2)}{(water ? " water" : "")}");
        var root = PropKit.Node(world, parent, "Gap");
        var mesh = PropKit.Part(world, root.Transform, "Mesh", key, () => GapMesh(width, depth, water, key));
        mesh.GetComponent<MeshRenderer>()!.IsStatic = true;
        var cache = world.GetSystem<ModelCache>();
        var lips = PropKit.Drawn(world, root.Transform, "Glow", cache.Mesh("Lips " + key, () => LipsMesh(width, depth, "Lips " + key)), HazardLook.GlowMaterial(world));
        lips.GetComponent<MeshRenderer>()!.IsStatic = true;
        HazardLook.Mark(root, HazardKind.Gap);
        // The glow rises out of the hole, so the dark opening stands out against it from above.
        HazardLook.Halo(root, new Vector3(0, -0.2f, depth * 0.5f), new Vector2(width, 1.1f), 0.45f);
        return root;
    }

    private static Mesh GapMesh(float w, float d, bool water, string name)
    {
        var mb = new MeshBuilder();
        float hw = w * 0.5f, hd = d * 0.5f;
        // The shaft: dark walls and floor a way down, so the hole reads as a drop, not as sky.
        if (!water)
        {
            mb.Box(new Vector3(0, -3.2f, 0), new Vector3(w + 0.4f, 0.2f, d), HazardLook.Ink);
            mb.Box(new Vector3(0, -1.7f, hd + 0.1f), new Vector3(w + 0.4f, 3.2f, 0.2f), HazardLook.Ink);
            mb.Box(new Vector3(0, -1.7f, -hd - 0.05f), new Vector3(w + 0.4f, 2.6f, 0.1f), HazardLook.Ink);
        }
        // Striped posts on the camera's side of both edges.
        foreach (float x in new[] { -hw - 0.12f, hw + 0.12f })
            HazardLook.Post(mb, x, -hd - 0.3f, -0.55f, PostHeight + 0.55f);
        // Ink-and-orange faces down both edges of the track, where it breaks off.
        foreach (float x in new[] { -hw, hw })
        {
            float face = x < 0 ? x + 0.01f : x - 0.01f;
            int n = System.Math.Max(2, (int)MathF.Round(d / HazardLook.Band));
            float bw = d / n;
            for (int i = 0; i < n; i++)
                mb.Box(new Vector3(face, -0.3f, -hd + (i + 0.5f) * bw), new Vector3(0.02f, 0.5f, bw), i % 2 == 0 ? HazardLook.Stripe : HazardLook.Ink);
        }
        return mb.Build(name);
    }

    // Glowing lips along both edges, flush with the running surface so nothing stands in Santa's way.
    private static Mesh LipsMesh(float w, float d, string name)
    {
        var mb = new MeshBuilder();
        foreach (float x in new[] { -w * 0.5f + 0.05f, w * 0.5f - 0.05f })
            mb.Box(new Vector3(x, -0.03f, 0), new Vector3(0.1f, 0.06f, d), HazardLook.Glow);
        foreach (float x in new[] { -w * 0.5f - 0.12f, w * 0.5f + 0.12f })
            mb.Sphere(new Vector3(x, PostHeight + 0.06f, -d * 0.5f - 0.3f), 0.09f, HazardLook.Glow, 6, 8);
        return mb.Build(name);
    }
}
