using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Portals: an upright glowing ring facing the camera with a shimmering disc inside and a trigger
/// through it. The entrance ("PortalIn") glows ice blue, the exit ("PortalOut") rose. A pair
/// ("Portals") holds both and a "TrigPos" node at the exit's height, the height the entrance sends
/// Santa to.
/// </summary>
public static class PortalProp
{
    public const float Radius = 1.25f;
    public static readonly Vector3 TriggerSize = new(0.6f, 2.4f, 2f);

    public static GameObject BuildEntrance(World world, Transform? parent) => Build(world, parent, "PortalIn", true);

    public static GameObject BuildExit(World world, Transform? parent) => Build(world, parent, "PortalOut", false);

    /// <summary>Entrance at the origin, exit at exitOffset (metres), and "TrigPos" at the exit.</summary>
    public static GameObject BuildPair(World world, Transform? parent, Vector3 exitOffset)
    {
        var root = PropKit.Node(world, parent, "Portals");
        BuildEntrance(world, root.Transform);
        var exit = BuildExit(world, root.Transform);
        exit.Transform.LocalPosition = exitOffset;
        PropKit.Node(world, root.Transform, "TrigPos", exitOffset);
        return root;
    }

    private static GameObject Build(World world, Transform? parent, string name, bool entrance)
    {
        var colour = entrance ? PropPalette.PortalIn : PropPalette.PortalOut;
        string key = entrance ? "In" : "Out";
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, name);
        // The ring stands in the x-y plane with its middle at Santa's chest height.
        var centre = new Vector3(0, Radius, 0);
        PropKit.Drawn(world, root.Transform, "Ring", cache.Mesh("PortalRing" + key, () => RingMesh(colour)),
            PropKit.Glow(world, "PortalRing" + key, Color.White, 0.75f), centre);
        var disc = cache.Material("PortalDisc" + key, colour.WithAlpha(0.45f), 0.6f);
        PropKit.Drawn(world, root.Transform, "Disc", cache.Mesh("PortalDisc", DiscMesh), disc, centre);
        PropKit.Part(world, root.Transform, "Base", "PortalBase", BaseMesh);
        PropPhysics.Trigger(root, TriggerSize, new Vector3(0, TriggerSize.Y * 0.5f, 0));
        return root;
    }

    private static Mesh RingMesh(Color c) => new MeshBuilder()
        .Torus(Vector3.Zero, Vector3.UnitZ, Radius, 0.14f, c, 36, 10)
        .Torus(Vector3.Zero, Vector3.UnitZ, Radius - 0.2f, 0.04f, PropKit.Shade(c, 1.3f), 36, 6)
        .Torus(Vector3.Zero, Vector3.UnitZ, Radius + 0.17f, 0.03f, Color.White, 36, 6)
        .Build("PortalRing");

    private static Mesh DiscMesh() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0, -0.01f), new Vector3(0, 0, 0.01f), Radius - 0.12f, Radius - 0.12f, Color.White, 36)
        .Build("PortalDisc");

    private static Mesh BaseMesh() => new MeshBuilder()
        .Box(new Vector3(0, 0.06f, 0), new Vector3(1.2f, 0.12f, 0.7f), PropPalette.Iron)
        .Box(new Vector3(0, 0.14f, 0), new Vector3(1f, 0.05f, 0.6f), Palette.Snow)
        .Build("PortalBase");
}
