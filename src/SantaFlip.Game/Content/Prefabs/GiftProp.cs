using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The gifts Santa collects: a wrapped box with a ribbon cross and a bow, centred on its origin so
/// that it spins in place. The looks are the candidate meshes a coin picks from.
/// </summary>
public static class GiftProp
{
    private readonly record struct Look(string Name, Vector3 Size, Color Paper, Color Ribbon);

    private static readonly Look[] LookTable =
    {
        new("GiftRed", new Vector3(0.46f, 0.42f, 0.46f), Palette.SantaRed, Palette.Gold),
        new("GiftGreen", new Vector3(0.44f, 0.44f, 0.44f), Palette.ElfGreen, new Color(0.9f, 0.12f, 0.14f)),
        new("GiftBlue", new Vector3(0.5f, 0.34f, 0.42f), new Color(0.16f, 0.34f, 0.82f), Palette.Fur),
        new("GiftGold", new Vector3(0.38f, 0.5f, 0.38f), Palette.Gold, new Color(0.7f, 0.05f, 0.1f)),
        new("GiftPurple", new Vector3(0.46f, 0.38f, 0.46f), new Color(0.5f, 0.2f, 0.7f), new Color(0.3f, 0.85f, 0.45f)),
        new("GiftWhite", new Vector3(0.42f, 0.42f, 0.5f), Palette.Fur, new Color(0.85f, 0.1f, 0.15f)),
    };

    /// <summary>Number of gift looks.</summary>
    public static int LookCount => LookTable.Length;

    /// <summary>Size of the trigger box around every look, metres.</summary>
    public static readonly Vector3 TriggerSize = new(0.8f, 0.9f, 0.8f);

    // Looks are modelled at box size and drawn a quarter larger, so that gifts read from the side camera.
    private const float DrawScale = 1.25f;

    /// <summary>The shared mesh of each look, in order: the list a coin chooses from.</summary>
    public static Mesh[] Looks(World world)
    {
        var cache = world.GetSystem<ModelCache>();
        var meshes = new Mesh[LookTable.Length];
        for (int i = 0; i < meshes.Length; i++)
        {
            var look = LookTable[i];
            meshes[i] = cache.Mesh(look.Name, () => BuildMesh(look));
        }
        return meshes;
    }

    /// <summary>
    /// The list a coin's mats takes: every look, then the first again, because a coin never draws
    /// the last entry of its list and each look should still turn up.
    /// </summary>
    public static List<Mesh> CoinLooks(World world)
    {
        var looks = Looks(world);
        var list = new List<Mesh>(looks.Length + 1);
        list.AddRange(looks);
        list.Add(looks[0]);
        return list;
    }

    /// <summary>A gift named "Gift" showing the given look (wrapped into range).</summary>
    public static GameObject Build(World world, Transform? parent, int look = 0)
    {
        var meshes = Looks(world);
        int i = ((look % meshes.Length) + meshes.Length) % meshes.Length;
        var go = PropKit.Drawn(world, parent, "Gift", meshes[i], world.GetSystem<ModelCache>().VertexColored);
        PropPhysics.Trigger(go, TriggerSize, Vector3.Zero);
        return go;
    }

    private static Mesh BuildMesh(Look look)
    {
        var s = look.Size;
        var h = s * 0.5f;
        float band = 0.075f;
        var mb = new MeshBuilder()
            .Box(Vector3.Zero, s, look.Paper)
            // A lid a touch wider than the box gives the silhouette an edge.
            .Box(new Vector3(0, h.Y - 0.04f, 0), new Vector3(s.X + 0.03f, 0.08f, s.Z + 0.03f), PropKit.Shade(look.Paper, 1.12f))
            .Box(Vector3.Zero, new Vector3(band, s.Y + 0.012f, s.Z + 0.045f), look.Ribbon)
            .Box(Vector3.Zero, new Vector3(s.X + 0.045f, s.Y + 0.012f, band), look.Ribbon);
        var top = new Vector3(0, h.Y + 0.02f, 0);
        mb.Torus(top + new Vector3(-0.07f, 0.05f, 0), Vector3.UnitZ, 0.065f, 0.022f, look.Ribbon, 14, 6)
          .Torus(top + new Vector3(0.07f, 0.05f, 0), Vector3.UnitZ, 0.065f, 0.022f, look.Ribbon, 14, 6)
          .Sphere(top + new Vector3(0, 0.01f, 0), 0.04f, PropKit.Shade(look.Ribbon, 0.85f), 6, 8)
          .Box(top + new Vector3(-0.05f, -0.005f, 0.05f), new Vector3(0.035f, 0.012f, 0.12f), look.Ribbon, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f))
          .Box(top + new Vector3(0.05f, -0.005f, 0.05f), new Vector3(0.035f, 0.012f, 0.12f), look.Ribbon, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f));
        return PropKit.Scaled(mb.Build(look.Name), DrawScale);
    }
}
