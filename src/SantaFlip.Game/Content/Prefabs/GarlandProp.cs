using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A garland sagging between two points along +x: "Wire" and bulbs "Red1", "Blue1", "Yelow1",
/// "Red2".. in turn. All bulbs share one mesh; their colour and glow come from one of six shared
/// materials (three colours, lit or unlit), so switching a bulb is a material swap.
/// </summary>
public static class GarlandProp
{
    public const float Sag = 0.45f;

    public static GameObject Build(World world, Transform? parent, float length = 6f, int bulbs = 12)
    {
        length = MathF.Max(0.5f, length);
        bulbs = System.Math.Clamp(bulbs, 3, 120);
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "Garland");
        PropKit.Part(world, root.Transform, "Wire", PropKit.SizedKey("GarlandWire", new Vector3(length, Sag, 0)), () => WireMesh(length));
        var bulb = cache.Mesh("GarlandBulb", BulbMesh);
        var count = new int[3];
        for (int i = 0; i < bulbs; i++)
        {
            var colour = (BulbColor)(i % 3);
            float x = length * (i + 0.5f) / bulbs;
            var go = PropKit.Drawn(world, root.Transform, colour.ToString() + ++count[(int)colour], bulb,
                Material(world, colour, colour == BulbColor.Red), new Vector3(x, WireY(x, length) - 0.03f, 0));
            go.Transform.LocalEulerAngles = new Vector3(0, 0, (i % 2 == 0 ? 1 : -1) * 12f);
        }
        return root;
    }

    /// <summary>The shared bulb material of a colour, glowing when lit and dull when not.</summary>
    public static Material Material(World world, BulbColor colour, bool lit)
    {
        var c = colour switch { BulbColor.Red => PropPalette.BulbRed, BulbColor.Blue => PropPalette.BulbBlue, _ => PropPalette.BulbYellow };
        return lit
            ? PropKit.Glow(world, "Bulb" + colour + "Lit", c, 0.95f)
            : world.GetSystem<ModelCache>().Material("Bulb" + colour + "Unlit", PropKit.Shade(c, 0.45f));
    }

    /// <summary>Switches one bulb's look.</summary>
    public static void SetLit(GameObject bulb, BulbColor colour, bool lit)
    {
        var r = bulb.GetComponent<MeshRenderer>();
        if (r != null) r.Material = Material(bulb.World, colour, lit);
    }

    /// <summary>The bulbs of one colour, in order along the wire.</summary>
    public static void Bulbs(GameObject garland, BulbColor colour, List<GameObject> into)
    {
        string prefix = colour.ToString();
        var t = garland.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.Name.StartsWith(prefix, StringComparison.Ordinal) && go.Name.Length > prefix.Length && char.IsDigit(go.Name[prefix.Length])) into.Add(go);
        }
    }

    private static float WireY(float x, float length)
    {
        float u = x / length * 2f - 1f;
        return -Sag * (1f - u * u);
    }

    private static Mesh WireMesh(float length)
    {
        var mb = new MeshBuilder();
        int n = System.Math.Clamp((int)(length / 0.25f), 4, 120);
        for (int i = 0; i < n; i++)
        {
            float x0 = length * i / n, x1 = length * (i + 1) / n;
            mb.Cylinder(new Vector3(x0, WireY(x0, length), 0), new Vector3(x1, WireY(x1, length), 0), 0.018f, 0.018f, Palette.PineGreen, 5, false);
        }
        return mb.Build("GarlandWire");
    }

    // White glass so that the material gives the colour; a dark socket on top.
    private static Mesh BulbMesh() => new MeshBuilder()
        .Sphere(new Vector3(0, -0.13f, 0), new Vector3(0.08f, 0.12f, 0.08f), Color.White, 6, 10)
        .Cylinder(new Vector3(0, -0.04f, 0), new Vector3(0, 0.01f, 0), 0.04f, 0.04f, new Color(0.15f, 0.25f, 0.15f), 8)
        .Build("GarlandBulb");
}
