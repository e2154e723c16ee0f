/*
 * Builds a street lamp as a root node with two children, an iron post and a lantern that gets its
 * own glow material. Build passes the two private mesh methods on as builders under fixed keys,
 * which suits them because neither shape depends on an argument.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>A street lamp: "Post" (iron post with a bow and a snow cap) and the glowing "Lamp" lantern.</summary>
public static class LampPostProp
{
    /// <summary>
    /// Sets the lantern's level, not the tip: the roof cone ends 0.1 above it, at 2.95 + 0.55 =
    /// 3.5.
    /// </summary>
    public const float Height = 3.4f;

    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "LampPost");
        PropKit.Part(world, root.Transform, "Post", "LampPost", PostMesh);
        PropKit.Drawn(world, root.Transform, "Lamp", world.GetSystem<ModelCache>().Mesh("LampGlass", GlassMesh),
            PropKit.Glow(world, "LampGlass", PropPalette.WarmLight, 1f), new Vector3(0, Height - 0.45f, 0));
        return root;
    }

    private static Mesh PostMesh()
    {
        // Must equal the y offset Build gives the lantern, or the glass leaves the gap between
        // collar and roof.
        float top = Height - 0.45f;
        return new MeshBuilder()
            .Cylinder(Vector3.Zero, new Vector3(0, 0.35f, 0), 0.2f, 0.14f, PropPalette.Iron, 12)
            .Cylinder(new Vector3(0, 0.35f, 0), new Vector3(0, top - 0.3f, 0), 0.07f, 0.055f, PropPalette.Iron, 10)
            .Torus(new Vector3(0, 0.9f, 0), Vector3.UnitY, 0.08f, 0.025f, Palette.Gold, 12, 5)
            // Red ribbon bow under the lantern.
            .Box(new Vector3(0, top - 0.55f, -0.08f), new Vector3(0.3f, 0.1f, 0.04f), Palette.SantaRed)
            .Box(new Vector3(0, top - 0.7f, -0.08f), new Vector3(0.06f, 0.22f, 0.03f), Palette.SantaRed)
            .Cylinder(new Vector3(0, top - 0.32f, 0), new Vector3(0, top - 0.25f, 0), 0.16f, 0.2f, PropPalette.Iron, 10)
            .Cylinder(new Vector3(0, top + 0.3f, 0), new Vector3(0, top + 0.55f, 0), 0.28f, 0f, PropPalette.Iron, 10)
            .Cylinder(new Vector3(0, top + 0.33f, 0), new Vector3(0, top + 0.45f, 0), 0.26f, 0.12f, Palette.Snow, 10)
            .Build("LampPost");
    }

    /// <summary>
    /// Modelled about its own origin; raised to 2.95 it spans 2.7 to 3.25, exactly from the
    /// collar's top to the roof's base.
    /// </summary>
    private static Mesh GlassMesh() => new MeshBuilder()
        .Cylinder(new Vector3(0, -0.25f, 0), new Vector3(0, 0.3f, 0), 0.17f, 0.24f, Color.White, 8)
        .Build("LampGlass");
}
