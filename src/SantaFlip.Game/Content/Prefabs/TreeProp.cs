/*
 * Builds a tree whose parts are all proportioned from one rounded height. Build picks cache keys
 * from that height and the decorated flag, then adds the body and, if decorated, the lights and
 * star. Tier gives the shape of each cone to both the body and the lights, which keeps bulbs on
 * the branches.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A snowy Christmas tree standing on its origin: "Body" (trunk, tiers, snow and baubles),
/// "Lights" (small glowing bulbs) and a glowing "Star" on top. Trees of equal height share meshes.
/// </summary>
public static class TreeProp
{
    public static GameObject Build(World world, Transform? parent, float height = 3f, bool decorated = true)
    {
        height = System.Math.Clamp(height, 0.5f, 30f);
        // Rounding to 0.1 m limits the number of meshes: 3.04 and 2.96 both build as 3.
        float h = MathF.Round(height, 1);
        var root = PropKit.Node(world, parent, "ChristmasTree");
        var cache = world.GetSystem<ModelCache>();
        // Everything that changes the body mesh must be in the key: a decorated 3 m tree gives
        // "Tree3D", a bare one "Tree3".
        string key = "Tree" + h.ToString(System.Globalization.CultureInfo.InvariantCulture) + (decorated ? "D" : "");
        PropKit.Part(world, root.Transform, "Body", key, () => BodyMesh(h, decorated));
        if (decorated)
        {
            PropKit.Drawn(world, root.Transform, "Lights", cache.Mesh(key + "Lights", () => LightsMesh(h)), PropKit.Glow(world, "TreeLights", Color.White, 0.9f));
            PropKit.Drawn(world, root.Transform, "Star", cache.Mesh("TreeStar", StarMesh), PropKit.Glow(world, "TreeStar", Palette.Gold, 0.9f), new Vector3(0, h + 0.05f, 0));
            // One star mesh serves all heights, so the node is scaled: 1 at 3 m, 0.5 at 1.5 m.
            root.Transform.Find("Star")!.LocalScale = new Vector3(h / 3f);
        }
        // Must come after the parts are added, since it only reaches renderers already under the
        // root. The tree still casts shadows.
        PropKit.Backdrop(root);
        return root;
    }

    private const int Tiers = 4;

    private static (float Bottom, float Top, float Radius) Tier(int i, float h)
    {
        // For h = 3 the trunk is 0.36 and the span 0.66; tier 0 runs from 0.36 to 1.317 and tier 3
        // from 2.043 to 3. The tip meets h only because 3 × 0.85 + 1.45 equals Tiers, so change
        // these numbers together or the star comes loose.
        float trunk = h * 0.12f;
        float span = (h - trunk) / Tiers;
        float bottom = trunk + i * span * 0.85f;
        return (bottom, bottom + span * 1.45f, h * (0.36f - 0.07f * i));
    }

    private static Mesh BodyMesh(float h, bool decorated)
    {
        var mb = new MeshBuilder().Cylinder(Vector3.Zero, new Vector3(0, h * 0.2f, 0), h * 0.05f, h * 0.04f, Palette.Wood, 10);
        for (int i = 0; i < Tiers; i++)
        {
            var (b, t, r) = Tier(i, h);
            var green = i % 2 == 0 ? Palette.PineGreen : PropKit.Shade(Palette.PineGreen, 1.2f);
            // The snow band starts just outside the cone and ends just inside it (0.8 r against
            // 0.82 r), so its upper edge sinks into the green.
            mb.Cylinder(new Vector3(0, b, 0), new Vector3(0, t, 0), r, 0f, green, 14)
              .Cylinder(new Vector3(0, b + 0.02f, 0), new Vector3(0, b + (t - b) * 0.18f, 0), r * 1.01f, r * 0.8f, Palette.Snow, 14, false);
            if (!decorated) continue;
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5f + i;
                var c = (k + i) % 3 == 0 ? Palette.SantaRed : (k + i) % 3 == 1 ? Palette.Gold : new Color(0.2f, 0.4f, 0.9f);
                mb.Sphere(new Vector3(MathF.Cos(a) * r * 0.82f, b + (t - b) * 0.12f, MathF.Sin(a) * r * 0.82f), h * 0.028f, c, 5, 8);
            }
        }
        return mb.Build("TreeBody");
    }

    private static Mesh LightsMesh(float h)
    {
        var mb = new MeshBuilder();
        Color[] colours = { PropPalette.BulbRed, PropPalette.BulbYellow, PropPalette.BulbBlue, Palette.Fur };
        int n = 0;
        for (int i = 0; i < Tiers; i++)
        {
            var (b, t, r) = Tier(i, h);
            for (int k = 0; k < 7; k++)
            {
                float a = k * MathF.Tau / 7f + i * 0.6f;
                // At 38% of its height a cone has 62% of its radius left, so 0.38 and 0.62
                // together put bulbs on the surface.
                float y = b + (t - b) * 0.38f;
                float rr = r * 0.62f;
                mb.Sphere(new Vector3(MathF.Cos(a) * rr, y, MathF.Sin(a) * rr), h * 0.014f, colours[n++ % colours.Length], 4, 6);
            }
        }
        return mb.Build("TreeLights");
    }

    private static Mesh StarMesh()
    {
        var mb = new MeshBuilder();
        for (int i = 0; i < 5; i++)
        {
            // Five spikes 72 degrees apart, the first pointing straight up; the sphere covers
            // where they meet.
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.Tau / 5f);
            mb.Cylinder(Vector3.Zero, Vector3.Transform(new Vector3(0, 0.3f, 0), q), 0.09f, 0f, Palette.Gold, 4);
        }
        return mb.Sphere(Vector3.Zero, 0.1f, Palette.Gold, 5, 8).Build("TreeStar");
    }
}
