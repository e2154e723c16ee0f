/*
 * Builds a backdrop under one root: valley, hills, roofs, their lit windows and the moon, set at
 * growing depth from the roofs at z 45 to the moon at z 150. Build passes the mesh methods to
 * helpers that take a mesh name, and gives the windows and moon glow materials. Everything but the
 * moon stands at the town's street level, so the mesh methods count height from the street. The
 * roofs and their windows are separate meshes that must agree on where each house stands.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Runner;

/// <summary>
/// The far side of the runner's town ("RunnerSkyline"): the snowy valley floor, a row of distant
/// roofs with lit windows, white hills and the moon. Meant to ride along with the camera at a
/// parallax, so it never runs out however far Santa goes.
/// </summary>
public static class RunnerSkyline
{
    public const string PrefabName = "RunnerSkyline";

    public static GameObject Build(World world, Transform? parent)
    {
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "Skyline");
        PropKit.Drawn(world, root.Transform, "Valley", cache.Mesh("RunnerValley", ValleyMesh), cache.Material("RunnerValley", Palette.Snow),
            new Vector3(0, RunnerTown.StreetY, 60f));
        PropKit.Part(world, root.Transform, "Hills", "RunnerHills", HillsMesh, new Vector3(0, RunnerTown.StreetY, 110f));
        PropKit.Part(world, root.Transform, "Roofs", "RunnerRoofs", RoofsMesh, new Vector3(0, RunnerTown.StreetY, 45f));
        // Same offset as the roofs, or the windows would leave their walls; a mesh of their own
        // lets them glow while the walls do not.
        PropKit.Drawn(world, root.Transform, "RoofLights", cache.Mesh("RunnerRoofLights", RoofLightsMesh),
            PropKit.Glow(world, "TownWindows", PropPalette.WarmLight, 0.85f), new Vector3(0, RunnerTown.StreetY, 45f));
        PropKit.Drawn(world, root.Transform, "Moon", cache.Mesh("RunnerMoon", () => new MeshBuilder().Sphere(Vector3.Zero, 6f, Color.White, 12, 18).Build("RunnerMoon")),
            PropKit.Glow(world, "RunnerMoon", new Color(1f, 0.97f, 0.85f), 1f), new Vector3(30f, 38f, 150f));
        return root;
    }

    /// <summary>
    /// The box is 0.2 thick and centred at -0.1, so its top lies exactly at street level.
    /// </summary>
    private static Mesh ValleyMesh() => new MeshBuilder().Box(new Vector3(0, -0.1f, 0), new Vector3(400f, 0.2f, 140f), Color.White).Build("RunnerValley");

    private static Mesh HillsMesh()
    {
        var mb = new MeshBuilder();
        for (int i = 0; i < 9; i++)
        {
            float x = -200f + i * 50f + (i % 2) * 12f;
            // The remainder runs 0, 2, 4, 1, 3 and repeats, giving 18, 30, 42, 24, 36, so
            // neighbouring hills differ in height.
            float h = 18f + (i * 37 % 5) * 6f;
            mb.Sphere(new Vector3(x, 0, (i % 3) * 12f), new Vector3(38f, h, 20f), i % 2 == 0 ? Palette.Snow : PropPalette.SnowShade, 8, 14);
            // Dark pines on the slopes.
            for (int k = 0; k < 4; k++)
                mb.Cylinder(new Vector3(x - 20f + k * 11f, h * 0.2f, -14f), new Vector3(x - 20f + k * 11f, h * 0.2f + 9f, -14f), 2.6f, 0f, Palette.PineGreen, 6);
        }
        return mb.Build("RunnerHills");
    }

    private static Mesh RoofsMesh()
    {
        var mb = new MeshBuilder();
        for (int i = 0; i < 40; i++)
        {
            // Steps of 10 with shifts of 0, 1, 2 put neighbours 11, 11 and 8 apart, so houses 7
            // wide keep a gap of at least 1.
            float x = -200f + i * 10f + (i * 7 % 3);
            float h = 6f + (i * 13 % 7);
            var wall = (i % 3) switch { 0 => new Color(0.35f, 0.2f, 0.2f), 1 => new Color(0.3f, 0.32f, 0.42f), _ => new Color(0.45f, 0.38f, 0.3f) };
            mb.Box(new Vector3(x, h * 0.5f, 0), new Vector3(7f, h, 5f), wall);
            mb.Box(new Vector3(x, h + 0.2f, 0), new Vector3(7.4f, 0.5f, 5.4f), Palette.Snow);
            if (i % 4 == 1) mb.Cylinder(new Vector3(x + 2f, h, 0), new Vector3(x + 2f, h + 4f, 0), 1.1f, 0f, Palette.Snow, 8);
        }
        return mb.Build("RunnerRoofs");
    }

    private static Mesh RoofLightsMesh()
    {
        var mb = new MeshBuilder();
        for (int i = 0; i < 40; i++)
        {
            // x and h must match RoofsMesh for the same i: house 4 has x -159 and h 9 in both.
            float x = -200f + i * 10f + (i * 7 % 3);
            float h = 6f + (i * 13 % 7);
            for (int k = 0; k < 3; k++)
                if ((i + k) % 2 == 0)
                    mb.Box(new Vector3(x - 2f + k * 2f, h * 0.6f, -2.55f), new Vector3(0.9f, 1.1f, 0.05f), Color.White);
        }
        return mb.Build("RunnerRoofLights");
    }
}
