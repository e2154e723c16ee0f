/*
 * Assembles a car from cached meshes. Build makes the root node, hangs the painted body, the
 * glowing lamps and four wheels under it, then gives the root its warning, trigger box and mover.
 * BodyMesh and LightsMesh run through the cache under a text key, so a shape must not depend on
 * anything its key leaves out. Measures are in the car's own space, with y = 0 the road and +z the
 * front.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A small car driving along its own +z. Origin on the road under the middle of the car; the
/// wheels "WheelFL", "WheelFR", "WheelRL", "WheelRR" are separate children that spin about their
/// own x axis; "Body" and the glowing "Lights" are one mesh each. The root carries the trigger box
/// an obstacle component uses.
/// </summary>
public static class CarProp
{
    public const float WheelRadius = 0.36f;
    public static readonly Vector3 Size = new(1.8f, 1.5f, 3.8f);
    public static IReadOnlyList<string> WheelNames => Wheels;

    private static readonly string[] Wheels = { "WheelFL", "WheelFR", "WheelRL", "WheelRR" };

    public static GameObject Build(World world, Transform? parent, int colour = 0)
    {
        // Wraps an index of either sign into the palette, since % keeps the sign in C#: 5 gives 1
        // (red), and -1 gives -1 + 4 = 3 (green).
        var body = Colours[((colour % Colours.Length) + Colours.Length) % Colours.Length];
        var root = PropKit.Node(world, parent, "Car");
        // The colour number is part of the key because the paint is baked into the mesh; under one
        // shared key a later car would get the first car's paint.
        PropKit.Part(world, root.Transform, "Body", "CarBody" + colour, () => BodyMesh(body));
        var cache = world.GetSystem<ModelCache>();
        PropKit.Drawn(world, root.Transform, "Lights", cache.Mesh("CarLights", LightsMesh), PropKit.Glow(world, "CarLamp", VehicleParts.Lamp, 0.85f));
        var wheel = cache.Mesh("CarWheel", () => VehicleParts.Wheel("CarWheel", WheelRadius, 0.26f, VehicleParts.Tyre, PropPalette.Steel, 5));
        float x = 0.82f, z = 1.22f;
        // Paired with Wheels by index, so both lists must keep the same order. Centres sit one
        // wheel radius up, which puts the tyres' lowest point on the road.
        Vector3[] at = { new(-x, WheelRadius, z), new(x, WheelRadius, z), new(-x, WheelRadius, -z), new(x, WheelRadius, -z) };
        for (int i = 0; i < 4; i++) PropKit.Drawn(world, root.Transform, Wheels[i], wheel, cache.VertexColored, at[i]);
        VehicleWarning.Add(world, root, new Vector3(1.76f, Size.Y, 3.76f), 0.5f);
        // The box is lifted by half its height to span y = 0 to 1.5. The tree on the roof reaches
        // about 1.98 and so stands above it.
        PropPhysics.Trigger(root, Size, new Vector3(0, Size.Y * 0.5f, 0));
        PropPhysics.Mover(root);
        return root;
    }

    private static readonly Color[] Colours = { PropPalette.CarBlue, Palette.SantaRed, new(0.95f, 0.75f, 0.15f), new(0.2f, 0.6f, 0.35f) };

    /// <summary>
    /// Overlapping panels are told apart by small steps outward: the cabin is 1.5 wide, the side
    /// glass 1.53 and the pillar across it 1.54. Keep such margins when changing a width, or the
    /// surfaces coincide and flicker. The tree's rings follow its taper: at z = -0.6 the cone's
    /// radius is about 0.22 and the ring's 0.25.
    /// </summary>
    private static Mesh BodyMesh(Color paint)
    {
        var trim = PropKit.Shade(paint, 0.7f);
        return new MeshBuilder()
            .Box(new Vector3(0, 0.62f, 0), new Vector3(1.72f, 0.56f, 3.7f), paint)
            .Box(new Vector3(0, 0.37f, 0), new Vector3(1.76f, 0.14f, 3.76f), trim)
            .Box(new Vector3(0, 1.12f, -0.2f), new Vector3(1.5f, 0.46f, 1.9f), paint)
            // Glass set just proud of the cabin on all four sides.
            .Box(new Vector3(0, 1.14f, -0.2f), new Vector3(1.53f, 0.34f, 1.6f), PropPalette.Glass)
            .Box(new Vector3(0, 1.14f, -0.2f), new Vector3(1.3f, 0.34f, 1.93f), PropPalette.Glass)
            .Box(new Vector3(0, 1.14f, -0.2f), new Vector3(1.54f, 0.36f, 0.12f), paint)
            .Box(new Vector3(0, 1.37f, -0.2f), new Vector3(1.4f, 0.05f, 1.7f), Palette.Snow)
            .Box(new Vector3(0.7f, 0.72f, -1.86f), new Vector3(0.22f, 0.12f, 0.04f), VehicleParts.Tail)
            .Box(new Vector3(-0.7f, 0.72f, -1.86f), new Vector3(0.22f, 0.12f, 0.04f), VehicleParts.Tail)
            .Box(new Vector3(0, 0.78f, 1.86f), new Vector3(0.8f, 0.1f, 0.04f), PropPalette.Iron)
            // Door seams and handles on both sides.
            .Box(new Vector3(0, 0.66f, 0.35f), new Vector3(1.745f, 0.46f, 0.025f), trim)
            .Box(new Vector3(0, 0.66f, -0.75f), new Vector3(1.745f, 0.46f, 0.025f), trim)
            .Box(new Vector3(0, 0.78f, 0.15f), new Vector3(1.75f, 0.04f, 0.14f), VehicleParts.Chrome)
            .Box(new Vector3(0, 0.78f, -0.95f), new Vector3(1.75f, 0.04f, 0.14f), VehicleParts.Chrome)
            // A Christmas tree strapped to the roof.
            .Cylinder(new Vector3(0, 1.68f, -1.1f), new Vector3(0, 1.62f, 0.85f), 0.3f, 0f, Palette.PineGreen, 10)
            .Cylinder(new Vector3(0, 1.68f, -1.3f), new Vector3(0, 1.68f, -1.05f), 0.06f, 0.06f, Palette.Wood, 6)
            .Torus(new Vector3(0, 1.66f, -0.6f), Vector3.UnitZ, 0.25f, 0.025f, Palette.SantaRed, 12, 4)
            .Torus(new Vector3(0, 1.64f, 0.1f), Vector3.UnitZ, 0.15f, 0.025f, Palette.SantaRed, 12, 4)
            .Build("CarBody");
    }

    /// <summary>
    /// A mesh apart from the body because the lamps take a glow material. Each starts at z = 1.84,
    /// just inside the body's front at 1.85, so no gap shows.
    /// </summary>
    private static Mesh LightsMesh() => new MeshBuilder()
        .Cylinder(new Vector3(0.62f, 0.74f, 1.84f), new Vector3(0.62f, 0.74f, 1.9f), 0.12f, 0.12f, VehicleParts.Lamp, 12)
        .Cylinder(new Vector3(-0.62f, 0.74f, 1.84f), new Vector3(-0.62f, 0.74f, 1.9f), 0.12f, 0.12f, VehicleParts.Lamp, 12)
        .Build("CarLights");
}
