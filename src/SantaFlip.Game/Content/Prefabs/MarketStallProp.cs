using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A wooden market stall, its counter toward the camera (-z): "Booth" (counter, posts, back
/// wall, pitched roof with snow, striped awning, wares of its kind) and "Glow" (the lit strip
/// under the awning and the lamp over the wares). Origin at the middle of the counter's front
/// on the ground. Kinds: 0 gingerbread, 1 glass ornaments, 2 mulled-wine pots, 3 candles and toys.
/// </summary>
public static class MarketStallProp
{
    public const int Kinds = 4;
    public const float Depth = 1.8f;

    private static readonly Color Gingerbread = new(0.62f, 0.36f, 0.16f);
    private static readonly Color Icing = new(0.98f, 0.97f, 0.93f);
    private static readonly Color Wine = new(0.45f, 0.05f, 0.1f);
    private static readonly Color Copper = new(0.72f, 0.42f, 0.22f);
    private static readonly Color AwningGreen = new(0.1f, 0.45f, 0.25f);

    public static GameObject Build(World world, Transform? parent, float width = 3f, int kind = 0)
    {
        width = System.Math.Clamp(width, 1.5f, 8f);
        kind = ((kind % Kinds) + Kinds) % Kinds;
        var root = PropKit.Node(world, parent, "MarketStall");
        string key = PropKit.SizedKey("MarketStall" + kind, new Vector3(width, 0, 0));
        var booth = PropKit.Part(world, root.Transform, "Booth", key, () => BoothMesh(width, kind, key));
        booth.GetComponent<MeshRenderer>()!.IsStatic = true;
        string glowKey = PropKit.SizedKey("MarketStallGlow", new Vector3(width, 0, 0));
        var glow = PropKit.Drawn(world, root.Transform, "Glow", world.GetSystem<ModelCache>().Mesh(glowKey, () => GlowMesh(width, glowKey)),
            PropKit.Glow(world, "MarketStallGlow", PropPalette.WarmLight, 0.95f));
        glow.GetComponent<MeshRenderer>()!.IsStatic = true;
        PropKit.Backdrop(root);
        return root;
    }

    private static Mesh BoothMesh(float w, int kind, string name)
    {
        float h = w * 0.5f;
        var mb = new MeshBuilder();
        // Counter and its boards.
        mb.Box(new Vector3(0, 0.5f, 0.35f), new Vector3(w, 1f, 0.7f), PropPalette.PlankDark);
        Masonry.Boards(mb, -h, h, 0, 1f, -0.01f);
        mb.Box(new Vector3(0, 1.03f, 0.33f), new Vector3(w + 0.1f, 0.06f, 0.8f), PropPalette.Plank);
        // Back wall and posts.
        mb.Box(new Vector3(0, 1.25f, Depth), new Vector3(w, 2.5f, 0.1f), PropKit.Shade(PropPalette.Plank, 0.8f));
        foreach (float x in new[] { -h + 0.06f, h - 0.06f })
        {
            mb.Box(new Vector3(x, 1.25f, 0.05f), new Vector3(0.12f, 2.5f, 0.12f), PropPalette.PlankDark);
            mb.Box(new Vector3(x, 1.25f, Depth - 0.05f), new Vector3(0.12f, 2.5f, 0.12f), PropPalette.PlankDark);
        }
        // Side boards.
        mb.Box(new Vector3(-h, 1.25f, Depth * 0.5f), new Vector3(0.06f, 2.5f, Depth), PropKit.Shade(PropPalette.Plank, 0.9f));
        mb.Box(new Vector3(h, 1.25f, Depth * 0.5f), new Vector3(0.06f, 2.5f, Depth), PropKit.Shade(PropPalette.Plank, 0.9f));
        // Pitched roof with snow on it, ridge along x.
        var front = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f);
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
        mb.Box(new Vector3(0, 2.75f, 0.45f), new Vector3(w + 0.5f, 0.08f, 1.2f), PropPalette.BrickDark, front);
        mb.Box(new Vector3(0, 2.8f, 0.42f), new Vector3(w + 0.5f, 0.06f, 1.12f), Palette.Snow, front);
        mb.Box(new Vector3(0, 2.75f, Depth - 0.45f), new Vector3(w + 0.5f, 0.08f, 1.2f), PropPalette.BrickDark, back);
        mb.Box(new Vector3(0, 2.8f, Depth - 0.42f), new Vector3(w + 0.5f, 0.06f, 1.12f), Palette.Snow, back);
        // Striped awning sloping down toward the track.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        int stripes = System.Math.Max(4, (int)(w / 0.35f));
        float sw = (w + 0.3f) / stripes;
        for (int i = 0; i < stripes; i++)
        {
            var c = i % 2 == 0 ? Palette.SantaRed : (kind % 2 == 0 ? Palette.Fur : AwningGreen);
            mb.Box(new Vector3(-h - 0.15f + (i + 0.5f) * sw, 2.35f, -0.25f), new Vector3(sw, 0.04f, 0.7f), c, tilt);
            // Scalloped edge.
            mb.Sphere(new Vector3(-h - 0.15f + (i + 0.5f) * sw, 2.22f, -0.58f), new Vector3(sw * 0.5f, 0.07f, 0.03f), c, 4, 8);
        }
        // A name board over the awning.
        mb.Box(new Vector3(0, 3.15f, 0.1f), new Vector3(MathF.Min(w * 0.6f, 2.2f), 0.4f, 0.06f), PropPalette.Cream);
        mb.Box(new Vector3(0, 3.15f, 0.08f), new Vector3(MathF.Min(w * 0.6f, 2.2f) - 0.12f, 0.26f, 0.04f), kind == 2 ? Wine : Palette.PineGreen);
        // Fir twigs along the counter's edge.
        for (float x = -h + 0.2f; x < h; x += 0.35f)
            mb.Sphere(new Vector3(x, 1.05f, -0.02f), new Vector3(0.2f, 0.08f, 0.08f), Palette.PineGreen, 3, 5);
        Wares(mb, w, kind);
        return mb.Build(name);
    }

    // What the stall sells, laid on the counter and hung on the back wall.
    private static void Wares(MeshBuilder mb, float w, int kind)
    {
        float h = w * 0.5f - 0.3f;
        int n = System.Math.Max(3, (int)(w / 0.45f));
        for (int i = 0; i < n; i++)
        {
            float x = -h + 2f * h * i / (n - 1);
            switch (kind)
            {
                case 0:
                    // Gingerbread hearts on the counter, more hanging on ribbons behind.
                    mb.Sphere(new Vector3(x, 1.16f, 0.35f), new Vector3(0.14f, 0.1f, 0.03f), Gingerbread, 4, 6);
                    mb.Box(new Vector3(x, 1.16f, 0.32f), new Vector3(0.16f, 0.02f, 0.01f), Icing);
                    mb.Box(new Vector3(x, 2.05f, Depth - 0.12f), new Vector3(0.01f, 0.3f, 0.01f), Palette.SantaRed);
                    mb.Sphere(new Vector3(x, 1.8f, Depth - 0.12f), new Vector3(0.16f, 0.14f, 0.03f), Gingerbread, 4, 6);
                    mb.Sphere(new Vector3(x, 1.8f, Depth - 0.15f), new Vector3(0.1f, 0.02f, 0.01f), Icing, 3, 6);
                    break;
                case 1:
                    // Glass baubles in three colours.
                    var c = (i % 3) switch { 0 => PropPalette.BulbRed, 1 => Palette.Gold, _ => PropPalette.BulbBlue };
                    mb.Sphere(new Vector3(x, 1.17f, 0.35f), 0.1f, c, 4, 6);
                    mb.Sphere(new Vector3(x + 0.12f, 1.8f - (i % 2) * 0.2f, Depth - 0.15f), 0.11f, PropKit.Shade(c, 0.9f), 4, 6);
                    mb.Box(new Vector3(x + 0.12f, 2.1f - (i % 2) * 0.1f, Depth - 0.15f), new Vector3(0.01f, 0.4f, 0.01f), Palette.Gold);
                    break;
                case 2:
                    // Copper pots of mulled wine every other place, red mugs between.
                    if (i % 2 == 0)
                    {
                        mb.Cylinder(new Vector3(x, 1.06f, 0.4f), new Vector3(x, 1.4f, 0.4f), 0.2f, 0.22f, Copper, 12);
                        mb.Cylinder(new Vector3(x, 1.39f, 0.4f), new Vector3(x, 1.41f, 0.4f), 0.2f, 0.2f, Wine, 12);
                    }
                    else
                    {
                        mb.Cylinder(new Vector3(x, 1.06f, 0.3f), new Vector3(x, 1.2f, 0.3f), 0.05f, 0.05f, Palette.SantaRed, 8);
                    }
                    mb.Box(new Vector3(x, 1.85f, Depth - 0.12f), new Vector3(0.3f, 0.02f, 0.2f), PropPalette.Plank);
                    mb.Cylinder(new Vector3(x, 1.86f, Depth - 0.15f), new Vector3(x, 2.05f, Depth - 0.15f), 0.06f, 0.05f, new Color(0.3f, 0.55f, 0.3f), 8);
                    break;
                default:
                    // Candles and wooden toys.
                    mb.Cylinder(new Vector3(x, 1.06f, 0.35f), new Vector3(x, 1.3f + (i % 3) * 0.06f, 0.35f), 0.05f, 0.05f, i % 2 == 0 ? Palette.Fur : Palette.SantaRed, 8);
                    mb.Box(new Vector3(x, 1.75f, Depth - 0.15f), new Vector3(0.22f, 0.2f, 0.18f), i % 2 == 0 ? PropPalette.CarBlue : Palette.ElfGreen);
                    mb.Sphere(new Vector3(x, 1.92f, Depth - 0.15f), 0.07f, Palette.Skin, 5, 8);
                    break;
            }
        }
    }

    private static Mesh GlowMesh(float w, string name)
    {
        float h = w * 0.5f;
        var mb = new MeshBuilder();
        // Warm bulbs along the awning's edge and a lamp over the wares.
        for (float x = -h; x <= h + 0.01f; x += 0.3f)
            mb.Sphere(new Vector3(x, 2.12f, -0.6f), 0.045f, Color.White, 4, 6);
        mb.Box(new Vector3(0, 2.3f, 1.0f), new Vector3(w - 0.4f, 0.05f, 0.08f), Color.White);
        return mb.Build(name);
    }
}
