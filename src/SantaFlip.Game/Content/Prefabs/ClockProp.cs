/*
 * Builds a standing clock whose still parts and moving parts are separate children, so that a clip
 * can turn the hands and pendulum by themselves. Build places the face and both hands from
 * DialCentre and the pendulum from PendulumPivot, then hands the finished root to PropAnimations.
 * The moving meshes have their turning point at the local origin. The camera looks from -z, so a
 * smaller z is nearer the viewer, and small z steps decide what covers what.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A tall case clock facing the camera: "Case", a softly lit "Face", the hands "HandHour" and
/// "HandMinute" turning about z on the dial's centre, and the "Pendulum" pivoting about z; its clip
/// "Swing" loops and plays by itself.
/// </summary>
public static class ClockProp
{
    /// <summary>
    /// Only the roof and the ball on top follow this value; the case boxes and the dial have fixed
    /// heights and must be moved by hand.
    /// </summary>
    public const float Height = 2.3f;
    /// <summary>
    /// The gold ring in CaseMesh repeats this x and y as plain numbers, so move both together.
    /// </summary>
    public static readonly Vector3 DialCentre = new(0, 1.85f, -0.2f);
    /// <summary>
    /// At z = -0.215 the bob's back lies at -0.205, just clear of the dark window's front at -0.2.
    /// </summary>
    public static readonly Vector3 PendulumPivot = new(0, 1.45f, -0.215f);

    public static GameObject Build(World world, Transform? parent)
    {
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "Clock");
        PropKit.Part(world, root.Transform, "Case", "ClockCase", CaseMesh);
        PropKit.Drawn(world, root.Transform, "Face", cache.Mesh("ClockFace", FaceMesh), PropKit.Glow(world, "ClockFace", Color.White, 0.25f), DialCentre);
        // At 30 degrees an hour, -60 points the hand to two; with the minute hand upright the
        // clock is built showing two o'clock.
        PropKit.Part(world, root.Transform, "HandHour", "ClockHandHour", () => Hand(0.12f, 0.025f, "ClockHandHour"), DialCentre + new Vector3(0, 0, -0.03f), new Vector3(0, 0, -60));
        // Set 0.005 nearer the camera than the hour hand so that it passes in front.
        PropKit.Part(world, root.Transform, "HandMinute", "ClockHandMinute", () => Hand(0.19f, 0.016f, "ClockHandMinute"), DialCentre + new Vector3(0, 0, -0.035f));
        PropKit.Part(world, root.Transform, "Pendulum", "ClockPendulum", PendulumMesh, PendulumPivot);
        PropAnimations.Clock(root);
        return root;
    }

    /// <summary>
    /// The last cylinder has four sides and narrows from 0.34 to 0.05, which makes it a pyramid
    /// roof.
    /// </summary>
    private static Mesh CaseMesh() => new MeshBuilder()
        .Box(new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.2f, 0.45f), Palette.Wood)
        .Box(new Vector3(0, 0.9f, 0), new Vector3(0.55f, 1.4f, 0.36f), PropPalette.PlankDark)
        // The dark pendulum window stands proud of the case so the swinging pendulum shows in front of it.
        .Box(new Vector3(0, 0.85f, -0.19f), new Vector3(0.32f, 1f, 0.02f), new Color(0.15f, 0.1f, 0.08f))
        .Box(new Vector3(0, 1.85f, 0), new Vector3(0.65f, 0.65f, 0.42f), PropPalette.PlankDark)
        .Torus(new Vector3(0, 1.85f, -0.21f), Vector3.UnitZ, 0.25f, 0.025f, Palette.Gold, 24, 6)
        .Cylinder(new Vector3(0, Height - 0.12f, 0), new Vector3(0, Height + 0.08f, 0), 0.34f, 0.05f, Palette.Wood, 4)
        .Sphere(new Vector3(0, Height + 0.1f, 0), 0.05f, Palette.Gold, 5, 8)
        .Build("ClockCase");

    private static Mesh FaceMesh()
    {
        var mb = new MeshBuilder().Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0, -0.02f), 0.24f, 0.24f, PropPalette.Cream, 24);
        for (int i = 0; i < 12; i++)
        {
            // Angles run clockwise from twelve, hence sine for x and cosine for y. For i = 3 the
            // angle is 90 degrees and the mark sits at (0.2, 0), three o'clock; turning it by -a
            // points its long side outwards.
            float a = i * MathF.Tau / 12f;
            // Twelve, three, six and nine get marks twice as long.
            float len = i % 3 == 0 ? 0.05f : 0.025f;
            mb.Box(new Vector3(MathF.Sin(a) * 0.2f, MathF.Cos(a) * 0.2f, -0.025f), new Vector3(0.014f, len, 0.006f), Palette.Boot,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -a));
        }
        return mb.Build("ClockFace");
    }

    /// <summary>
    /// The origin is the turning point: the bar runs from -0.1 to 0.9 of its length, leaving a
    /// short tail behind the hub.
    /// </summary>
    private static Mesh Hand(float length, float width, string name) => new MeshBuilder()
        .Box(new Vector3(0, length * 0.4f, 0), new Vector3(width, length, 0.006f), Palette.Boot)
        .Sphere(Vector3.Zero, width * 0.9f, Palette.Gold, 4, 6)
        .Build(name);

    /// <summary>
    /// Everything hangs below the origin, so a turn about z swings it from the top; the bob
    /// overlaps the rod's lower end.
    /// </summary>
    private static Mesh PendulumMesh() => new MeshBuilder()
        .Box(new Vector3(0, -0.35f, 0), new Vector3(0.025f, 0.7f, 0.01f), Palette.Gold)
        .Cylinder(new Vector3(0, -0.75f, -0.01f), new Vector3(0, -0.75f, 0.01f), 0.09f, 0.09f, Palette.Gold, 16)
        .Build("ClockPendulum");
}
