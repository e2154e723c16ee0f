/*
 * Builds the locomotive and the wagon from cached meshes. Each builder makes a tagged root, hangs
 * the body and numbered wheels under it, adds the vehicle warning, and ends with a trigger box and
 * a kinematic body on the root. The body meshes are modelled in root coordinates, so their nodes
 * stay at the origin, while wheels are centred on their own axles and placed by node. Both
 * vehicles share one wheel mesh, and WheelCount finds the wheels again by name.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A steam locomotive (root tagged "poezd") and its wagons (tagged "vagon"), each running along its
/// own +z with the origin on the rail under its middle. Wheels "Wheel1".. are separate children
/// turning about their x axis; the roots carry the box the track triggers notice.
/// </summary>
public static class TrainProp
{
    public const string LocomotiveTag = "poezd";
    public const string WagonTag = "vagon";
    /// <summary>
    /// Width, height and length in metres of the trigger box. The builder centres it at half its
    /// height, so it spans y 0 to 3.1 and z −2.7 to 2.7.
    /// </summary>
    public static readonly Vector3 LocomotiveSize = new(2f, 3.1f, 5.4f);
    public static readonly Vector3 WagonSize = new(2f, 2.5f, 4.6f);
    /// <summary>
    /// Also the height of the axles, so the wheels just touch the rail at y 0.
    /// </summary>
    private const float WheelRadius = 0.42f;

    public static GameObject BuildLocomotive(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Locomotive");
        root.Tag = LocomotiveTag;
        PropKit.Part(world, root.Transform, "Body", "LocoBody", LocoBody);
        // The lamp is a separate node because it needs a glowing material, while the body uses the
        // shared vertex-coloured one. The material is shared under the name "CarLamp".
        PropKit.Drawn(world, root.Transform, "Lamp", world.GetSystem<ModelCache>().Mesh("LocoLamp", LocoLamp), PropKit.Glow(world, "CarLamp", VehicleParts.Lamp, 0.85f));
        // Four axles 1.2 m apart, front first, giving Wheel1 to Wheel8.
        Wheels(world, root, new[] { 1.7f, 0.5f, -0.7f, -1.9f });
        VehicleWarning.Add(world, root, new Vector3(1.9f, LocomotiveSize.Y, 5.2f), 0.72f);
        PropPhysics.Trigger(root, LocomotiveSize, new Vector3(0, LocomotiveSize.Y * 0.5f, 0));
        PropPhysics.Mover(root);
        return root;
    }

    public static GameObject BuildWagon(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Wagon");
        root.Tag = WagonTag;
        PropKit.Part(world, root.Transform, "Body", "WagonBody", WagonBody);
        Wheels(world, root, new[] { 1.5f, -1.5f });
        VehicleWarning.Add(world, root, new Vector3(1.9f, WagonSize.Y, 4.4f), 0.72f);
        PropPhysics.Trigger(root, WagonSize, new Vector3(0, WagonSize.Y * 0.5f, 0));
        PropPhysics.Mover(root);
        return root;
    }

    /// <summary>Number of wheel children: two per axle.</summary>
    public static int WheelCount(GameObject vehicle)
    {
        // Looks at direct children only and goes by the name prefix, so any other direct child
        // whose name starts with "Wheel" would be counted too.
        int n = 0;
        for (int i = 0; i < vehicle.Transform.ChildCount; i++)
            if (vehicle.Transform.GetChild(i).GameObject.Name.StartsWith("Wheel", StringComparison.Ordinal)) n++;
        return n;
    }

    private static void Wheels(World world, GameObject root, float[] axles)
    {
        var cache = world.GetSystem<ModelCache>();
        // One key serves both vehicles, so a wheel of another size or colour needs a key of its
        // own.
        var mesh = cache.Mesh("TrainWheel", () => VehicleParts.Wheel("TrainWheel", WheelRadius, 0.16f, PropPalette.Iron, Palette.SantaRed, 4));
        // Numbering runs along the axles, −x side first: on the locomotive Wheel1 is at x −0.82, z
        // 1.7, Wheel2 at x 0.82 on the same axle, and Wheel3 starts the axle at z 0.5.
        int n = 1;
        foreach (float z in axles)
            for (int side = -1; side <= 1; side += 2)
                PropKit.Drawn(world, root.Transform, "Wheel" + n++, mesh, cache.VertexColored, new Vector3(side * 0.82f, WheelRadius, z));
    }

    private static Mesh LocoBody()
    {
        var green = PropPalette.TrainGreen;
        // Parts overlap slightly so that no seam shows: the frame's top is at 0.77 and the
        // boiler's underside at 0.73. The glass is 0.04 wider than the cab but shorter, so it
        // shows only at the sides.
        var mb = new MeshBuilder()
            .Box(new Vector3(0, 0.62f, 0), new Vector3(1.7f, 0.3f, 5.2f), PropPalette.Iron)
            .Cylinder(new Vector3(0, 1.45f, -0.6f), new Vector3(0, 1.45f, 2.35f), 0.72f, 0.72f, green, 20)
            .Cylinder(new Vector3(0, 1.45f, 2.33f), new Vector3(0, 1.45f, 2.45f), 0.6f, 0.6f, PropPalette.Iron, 20)
            .Torus(new Vector3(0, 1.45f, 0.6f), Vector3.UnitZ, 0.72f, 0.05f, Palette.Gold, 20, 6)
            .Torus(new Vector3(0, 1.45f, 1.6f), Vector3.UnitZ, 0.72f, 0.05f, Palette.Gold, 20, 6)
            // Chimney with a snow cap, a dome and a bell-shaped top.
            .Cylinder(new Vector3(0, 2f, 1.8f), new Vector3(0, 2.75f, 1.8f), 0.2f, 0.34f, PropPalette.Iron, 14)
            .Cylinder(new Vector3(0, 2.75f, 1.8f), new Vector3(0, 2.84f, 1.8f), 0.36f, 0.3f, Palette.Snow, 14)
            .Sphere(new Vector3(0, 2.12f, 0.8f), new Vector3(0.3f, 0.28f, 0.34f), Palette.Gold, 8, 12)
            // Cab with windows and a snowy roof.
            .Box(new Vector3(0, 1.75f, -1.6f), new Vector3(1.8f, 1.8f, 1.7f), Palette.SantaRed)
            .Box(new Vector3(0, 2.05f, -1.45f), new Vector3(1.84f, 0.55f, 0.8f), PropPalette.Glass)
            .Box(new Vector3(0, 2.72f, -1.6f), new Vector3(2.05f, 0.14f, 2f), PropPalette.Iron)
            .Box(new Vector3(0, 2.83f, -1.6f), new Vector3(1.95f, 0.1f, 1.9f), Palette.Snow)
            // Cowcatcher.
            .Box(new Vector3(0, 0.45f, 2.6f), new Vector3(1.5f, 0.4f, 0.4f), Palette.SantaRed, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f))
            .Box(new Vector3(0, 0.72f, 2.5f), new Vector3(1.8f, 0.12f, 0.2f), Palette.Gold);
        return mb.Build("LocoBody");
    }

    /// <summary>
    /// Starts 0.01 inside the boiler's front plate, which ends at z 2.45, and stands 0.07 out from
    /// it.
    /// </summary>
    private static Mesh LocoLamp() => new MeshBuilder()
        .Cylinder(new Vector3(0, 1.45f, 2.44f), new Vector3(0, 1.45f, 2.52f), 0.2f, 0.2f, VehicleParts.Lamp, 14)
        .Build("LocoLamp");

    private static Mesh WagonBody()
    {
        // Stacked with small overlaps: frame up to 0.77, body from 0.75 to 2.25, snow from 2.23.
        var mb = new MeshBuilder()
            .Box(new Vector3(0, 0.62f, 0), new Vector3(1.7f, 0.3f, 4.4f), PropPalette.Iron)
            .Box(new Vector3(0, 1.5f, 0), new Vector3(1.9f, 1.5f, 4.3f), Palette.Wood)
            .Box(new Vector3(0, 2.28f, 0), new Vector3(2.05f, 0.1f, 4.45f), Palette.Snow);
        // Vertical boards and a gold stripe read as a goods wagon.
        for (int i = -4; i <= 4; i++)
            mb.Box(new Vector3(0, 1.5f, i * 0.48f), new Vector3(1.93f, 1.5f, 0.05f), PropPalette.PlankDark);
        // Slightly wider than the boards (1.94 against 1.93), so the stripe lies over them instead
        // of flickering in the same plane. The two iron blocks reach z ±2.4, past the body's ends
        // at ±2.15.
        mb.Box(new Vector3(0, 1.1f, 0), new Vector3(1.94f, 0.1f, 4.32f), Palette.Gold)
          .Box(new Vector3(0, 0.7f, 2.3f), new Vector3(0.4f, 0.16f, 0.2f), PropPalette.Iron)
          .Box(new Vector3(0, 0.7f, -2.3f), new Vector3(0.4f, 0.16f, 0.2f), PropPalette.Iron);
        return mb.Build("WagonBody");
    }
}
