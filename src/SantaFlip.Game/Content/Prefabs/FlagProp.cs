using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A practice checkpoint flag, planted behind the track: a striped pole in a snow mound, a gold
/// ball on top and a green banner ("Banner", with its own material so a reached flag can turn it
/// gold). Green and gold, never the red of what hurts.
/// </summary>
public static class FlagProp
{
    public const string Name = "CheckpointFlag";
    public const float Height = 2.4f;

    /// <summary>The banner's colour before Santa reaches the flag, and after.</summary>
    public static readonly Color Waiting = Palette.ElfGreen;
    public static readonly Color Reached = Palette.Gold;

    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, Name);
        PropKit.Part(world, root.Transform, "Pole", "FlagPole", PoleMesh);
        PropKit.Drawn(world, root.Transform, "Top", world.GetSystem<ModelCache>().Mesh("FlagTop", TopMesh),
            PropKit.Glow(world, "FlagTop", PropPalette.WarmLight, 0.6f), new Vector3(0, Height + 0.06f, 0));
        var banner = PropKit.Part(world, root.Transform, "Banner", "FlagBanner", BannerMesh, new Vector3(0.05f, Height - 0.42f, 0));
        var own = world.GetSystem<ModelCache>().VertexColored.Copy("FlagBanner");
        own.Color = Waiting;
        banner.GetComponent<MeshRenderer>()!.Material = own;
        return root;
    }

    private static Mesh PoleMesh()
    {
        var b = new MeshBuilder()
            .Sphere(new Vector3(0, 0, 0), new Vector3(0.38f, 0.16f, 0.38f), Palette.Snow, 6, 10);
        // White and red rings, like a candy cane.
        const int rings = 8;
        float step = Height / rings;
        for (int i = 0; i < rings; i++)
            b.Cylinder(new Vector3(0, i * step, 0), new Vector3(0, (i + 1) * step, 0), 0.045f, 0.045f, i % 2 == 0 ? Palette.Fur : Palette.SantaRed, 8, caps: i == 0 || i == rings - 1);
        return b.Build("FlagPole");
    }

    private static Mesh TopMesh() => new MeshBuilder().Sphere(Vector3.Zero, 0.09f, Color.White, 6, 10).Build("FlagTop");

    // The banner is white in the mesh; its material gives the colour.
    private static Mesh BannerMesh() => new MeshBuilder()
        .Box(new Vector3(0.38f, 0f, 0f), new Vector3(0.76f, 0.48f, 0.03f), Color.White)
        .Build("FlagBanner");
}
