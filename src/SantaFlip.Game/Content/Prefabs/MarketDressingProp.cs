using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The market's set dressing: stacks of crates and barrels ("Crates", standing on their origin)
/// and the striped canvas laid over an awning Santa runs under ("Canvas", from its origin along
/// +x at the awning's underside, with a scalloped valance toward the camera and posts behind),
/// the stall sign board that hangs in front of a beam ("Sign", hanging down from its origin) and
/// the tower of crates in front of a tall wall ("Tower", standing on its origin). Sign and tower
/// only dress the obstacle behind them: their fronts sit at z = 0 of their origin.
/// </summary>
public static class MarketDressingProp
{
    public const int CrateKinds = 3;
    /// <summary>Depth of the sign and the tower, a little more than the track's obstacles.</summary>
    public const float Cover = 2.2f;
    /// <summary>Width of the sign and the tower: the obstacle's and its bricks' relief.</summary>
    public const float CoverWidth = 0.98f;
    private static readonly Color Canvas = new(0.96f, 0.92f, 0.82f);
    private static readonly Color Hoop = new(0.28f, 0.28f, 0.3f);

    public static GameObject Crates(World world, Transform? parent, int kind = 0)
    {
        kind = ((kind % CrateKinds) + CrateKinds) % CrateKinds;
        var root = PropKit.Node(world, parent, "Crates");
        PropKit.Part(world, root.Transform, "Stack", "MarketCrates" + kind, () => CratesMesh(kind)).GetComponent<MeshRenderer>()!.IsStatic = true;
        return root;
    }

    public static GameObject Awning(World world, Transform? parent, float length, float depth = 4f)
    {
        length = System.Math.Clamp(length, 1f, 400f);
        var root = PropKit.Node(world, parent, "Awning");
        string key = PropKit.SizedKey("MarketAwning", new Vector3(length, 0, depth));
        PropKit.Part(world, root.Transform, "Canvas", key, () => AwningMesh(length, depth, key)).GetComponent<MeshRenderer>()!.IsStatic = true;
        return root;
    }

    public static GameObject Sign(World world, Transform? parent, float height)
    {
        height = System.Math.Clamp(height, 0.5f, 6f);
        var root = PropKit.Node(world, parent, "Sign");
        string key = PropKit.SizedKey("MarketSign", new Vector3(0, height, 0));
        PropKit.Part(world, root.Transform, "Board", key, () => SignMesh(height, key)).GetComponent<MeshRenderer>()!.IsStatic = true;
        return root;
    }

    public static GameObject Tower(World world, Transform? parent, float height)
    {
        height = System.Math.Clamp(height, 0.5f, 6f);
        var root = PropKit.Node(world, parent, "Tower");
        string key = PropKit.SizedKey("MarketTower", new Vector3(0, height, 0));
        PropKit.Part(world, root.Transform, "Stack", key, () => TowerMesh(height, key)).GetComponent<MeshRenderer>()!.IsStatic = true;
        return root;
    }

    // A plank board hanging down to its bottom edge, a red banner with a gold star low on it, and
    // red and white stripes along the edge Santa must get under.
    private static Mesh SignMesh(float h, string name)
    {
        const float w = CoverWidth;
        var mb = new MeshBuilder();
        // Boarded all round, deep enough to hide what it dresses from the side.
        mb.Box(new Vector3(0, -h * 0.5f, Cover * 0.5f), new Vector3(w, h, Cover), PropPalette.Plank);
        Masonry.Boards(mb, -w * 0.5f, w * 0.5f, -h, 0f, -0.005f);
        float banner = MathF.Min(0.9f, h * 0.4f);
        mb.Box(new Vector3(0, -h + 0.18f + banner * 0.5f, -0.02f), new Vector3(w - 0.08f, banner, 0.03f), Palette.Gold);
        mb.Box(new Vector3(0, -h + 0.18f + banner * 0.5f, -0.035f), new Vector3(w - 0.16f, banner - 0.08f, 0.02f), Palette.SantaRed);
        mb.Sphere(new Vector3(0, -h + 0.18f + banner * 0.5f, -0.05f), new Vector3(0.16f, 0.16f, 0.02f), Palette.Gold, 4, 5);
        int stripes = 5;
        for (int i = 0; i < stripes; i++)
            mb.Box(new Vector3(-w * 0.5f + (i + 0.5f) * w / stripes, -h + 0.06f, -0.02f), new Vector3(w / stripes, 0.12f, 0.1f), i % 2 == 0 ? Palette.SantaRed : Palette.Fur);
        // Fir and a bow at the top where it hangs from the awning beam.
        mb.Sphere(new Vector3(0, -0.15f, -0.06f), new Vector3(0.45f, 0.14f, 0.08f), Palette.PineGreen, 3, 6);
        mb.Box(new Vector3(0, -0.3f, -0.1f), new Vector3(0.24f, 0.1f, 0.03f), Palette.SantaRed);
        return mb.Build(name);
    }

    // Crates stacked up to the height, a little off true so they read as piled by hand.
    private static Mesh TowerMesh(float h, string name)
    {
        var mb = new MeshBuilder();
        const float s = 0.66f;
        int rows = System.Math.Max(1, (int)MathF.Round(h / s));
        float rs = h / rows;
        for (int i = 0; i < rows; i++)
        {
            float dx = (i % 2 == 0 ? -1 : 1) * 0.03f;
            var at = new Vector3(dx, i * rs, Cover * 0.5f);
            mb.Box(at + new Vector3(0, rs * 0.5f, 0), new Vector3(CoverWidth, rs - 0.02f, Cover), PropKit.Shade(PropPalette.Plank, i % 2 == 0 ? 1f : 0.9f));
            for (int k = 0; k < 3; k++)
                mb.Box(at + new Vector3(0, rs * (0.2f + 0.3f * k), -Cover * 0.5f - 0.005f), new Vector3(CoverWidth - 0.04f, rs * 0.08f, 0.01f), PropPalette.PlankDark);
            mb.Box(at + new Vector3(0, rs * 0.5f, -Cover * 0.5f - 0.01f), new Vector3(0.08f, rs * 0.9f, 0.01f), PropPalette.PlankDark);
        }
        mb.Box(new Vector3(0, h + 0.04f, Cover * 0.5f), new Vector3(CoverWidth - 0.04f, 0.08f, Cover - 0.1f), Palette.Snow);
        return mb.Build(name);
    }

    private static Mesh CratesMesh(int kind)
    {
        var mb = new MeshBuilder();
        switch (kind)
        {
            case 0:
                Crate(mb, new Vector3(0, 0, 0), 0.6f);
                Crate(mb, new Vector3(0.65f, 0, 0.1f), 0.6f);
                Crate(mb, new Vector3(0.3f, 0.6f, 0.05f), 0.55f);
                break;
            case 1:
                Barrel(mb, new Vector3(0, 0, 0));
                Barrel(mb, new Vector3(0.65f, 0, 0.15f));
                Crate(mb, new Vector3(-0.7f, 0, 0.1f), 0.55f);
                break;
            default:
                Barrel(mb, new Vector3(0, 0, 0));
                Crate(mb, new Vector3(0.7f, 0, 0), 0.7f);
                Barrel(mb, new Vector3(0.7f, 0.7f, 0));
                break;
        }
        return mb.Build("MarketCrates" + kind);
    }

    private static void Crate(MeshBuilder mb, Vector3 at, float s)
    {
        mb.Box(at + new Vector3(0, s * 0.5f, 0), new Vector3(s, s, s), PropPalette.Plank);
        // Dark slats across the face and a snow cap.
        for (int i = 0; i < 3; i++)
            mb.Box(at + new Vector3(0, s * (0.2f + 0.3f * i), -s * 0.5f - 0.005f), new Vector3(s * 0.96f, s * 0.08f, 0.01f), PropPalette.PlankDark);
        mb.Box(at + new Vector3(0, s + 0.03f, 0), new Vector3(s * 0.9f, 0.06f, s * 0.9f), Palette.Snow);
    }

    private static void Barrel(MeshBuilder mb, Vector3 at)
    {
        mb.Cylinder(at, at + new Vector3(0, 0.35f, 0), 0.26f, 0.31f, PropPalette.Plank, 12);
        mb.Cylinder(at + new Vector3(0, 0.35f, 0), at + new Vector3(0, 0.7f, 0), 0.31f, 0.26f, PropPalette.Plank, 12);
        foreach (float y in new[] { 0.1f, 0.6f })
            mb.Cylinder(at + new Vector3(0, y - 0.02f, 0), at + new Vector3(0, y + 0.02f, 0), 0.3f, 0.3f, Hoop, 12, false);
        mb.Cylinder(at + new Vector3(0, 0.7f, 0), at + new Vector3(0, 0.74f, 0), 0.25f, 0.22f, Palette.Snow, 12);
    }

    private static Mesh AwningMesh(float length, float depth, string name)
    {
        var mb = new MeshBuilder();
        float h = depth * 0.5f;
        int stripes = System.Math.Max(2, (int)(length / 0.7f));
        float sw = length / stripes;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.18f);
        for (int i = 0; i < stripes; i++)
        {
            var c = i % 2 == 0 ? Palette.SantaRed : Canvas;
            float x = (i + 0.5f) * sw;
            // The canvas slopes down toward the camera over the slab; the valance hides the slab's edge.
            mb.Box(new Vector3(x, 1.25f, 0), new Vector3(sw, 0.05f, depth + 0.4f), c, tilt);
            mb.Box(new Vector3(x, 0.45f, -h - 0.22f), new Vector3(sw, 0.9f, 0.04f), c);
            mb.Sphere(new Vector3(x, 0f, -h - 0.22f), new Vector3(sw * 0.5f, 0.16f, 0.03f), c, 4, 8);
        }
        mb.Box(new Vector3(length * 0.5f, 1.5f, 0.6f), new Vector3(length, 0.08f, depth - 1f), Palette.Snow, tilt);
        // Posts at the back carry it.
        for (float x = 0.2f; x < length; x += 6f)
            mb.Cylinder(new Vector3(x, -5.2f, h + 0.3f), new Vector3(x, 1.2f, h + 0.3f), 0.09f, 0.09f, PropPalette.PlankDark, 8);
        return mb.Build(name);
    }
}
