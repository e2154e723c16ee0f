/*
 * Builds the scenery of a clock tower: Gear, Pendulum, Dial and Moon each return a new root node
 * that PropKit.Backdrop has finished. The first three clamp their size, bake it into meshes cached
 * under a key that holds the size, and hand the root to Loop, which starts a cached clip. Moon has
 * no clip and scales one shared mesh instead. Clips find the moving nodes by name ("Wheel", "Arm",
 * "HandMinute", "HandHour"), so a node and its clip must be renamed together. Details meant to be
 * seen lie towards -z.
 */
using System.Globalization;
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The clock tower's works, each facing the camera and moving on a looping clip of its own (so a
/// level's pause can freeze it): a brass gear turning on the wall, a pendulum swinging from its
/// pivot (the root), the great clock face with its hands, and the moon outside.
/// </summary>
public static class ClockTowerProp
{
    /// <summary>
    /// Keys and names of the clips. The two gear entries are only prefixes: Gear adds the period,
    /// as in "TowerGearTurn 6.0" for a radius of 1.
    /// </summary>
    public const string GearTurn = "TowerGearTurn", GearTurnBack = "TowerGearTurnBack", PendulumSwing = "TowerPendulumSwing", HandsTurn = "TowerHandsTurn";
    public static readonly Color Brass = new(0.8f, 0.6f, 0.24f);
    public static readonly Color BrassDark = new(0.55f, 0.4f, 0.16f);

    /// <summary>A wall gear of a radius; reverse turns it the other way, as the next wheel of a train of gears does.</summary>
    public static GameObject Gear(World world, Transform? parent, float radius, bool reverse)
    {
        // Clamped before the key, the mesh and the period are worked out, so the three agree on
        // one radius.
        radius = Math.Clamp(radius, 0.3f, 4f);
        var root = PropKit.Node(world, parent, "TowerGear");
        var wheel = PropKit.Node(world, root.Transform, "Wheel");
        // The invariant culture keeps the key the same whatever the system's decimal sign. Radii
        // that round to the same hundredth share one mesh.
        string key = "TowerGear " + radius.ToString("0.00", CultureInfo.InvariantCulture);
        PropKit.Part(world, wheel.Transform, "Teeth", key, () => GearMesh(radius, key));
        // Bigger wheels turn slower, as meshing gears do.
        float seconds = 6f * radius;
        // The period belongs in the key because the clip's times depend on it. It is proportional
        // to the radius, so the rims of different gears move at one speed: 2π × radius / (6 ×
        // radius), about 1.05 metres a second.
        string clip = (reverse ? GearTurnBack : GearTurn) + " " + seconds.ToString("0.0", CultureInfo.InvariantCulture);
        float sign = reverse ? -1f : 1f;
        // The last key, a full 360 degrees, is the same pose as the first, so the loop closes
        // without a jump.
        Loop(root, clip, () => new AnimationClip(clip, 0f, WrapMode.Loop).Rotation("Wheel",
            (0f, Vector3.Zero), (seconds * 0.5f, new Vector3(0, 0, 180 * sign)), (seconds, new Vector3(0, 0, 360 * sign))));
        PropKit.Backdrop(root);
        return root;
    }

    /// <summary>A pendulum hanging length metres from the root (its pivot), swinging 24 degrees each way every 2.4 s.</summary>
    public static GameObject Pendulum(World world, Transform? parent, float length)
    {
        length = Math.Clamp(length, 1f, 12f);
        var root = PropKit.Node(world, parent, "TowerPendulum");
        string key = "TowerPendulum " + length.ToString("0.0", CultureInfo.InvariantCulture);
        PropKit.Part(world, root.Transform, "Pivot", "TowerPendulumPivot", () => new MeshBuilder()
            .Cylinder(new Vector3(0, 0, 0.2f), new Vector3(0, 0, -0.2f), 0.16f, 0.16f, BrassDark, 12)
            .Box(new Vector3(0, 0.25f, 0.2f), new Vector3(0.9f, 0.5f, 0.3f), PropPalette.Iron).Build("TowerPendulumPivot"));
        // The arm's origin is the pivot and the rod's mesh hangs from it down to -length, so
        // turning this node alone swings rod and bob. At 24 degrees the bob is about 0.41 × length
        // to the side, or 4.9 metres for the longest.
        var arm = PropKit.Node(world, root.Transform, "Arm");
        PropKit.Part(world, arm.Transform, "Rod", key, () => new MeshBuilder()
            .Box(new Vector3(0, -length * 0.5f, 0), new Vector3(0.07f, length, 0.05f), Brass)
            .Cylinder(new Vector3(0, -length, 0.09f), new Vector3(0, -length, -0.09f), 0.55f, 0.55f, Brass, 24)
            .Torus(new Vector3(0, -length, -0.09f), Vector3.UnitZ, 0.5f, 0.05f, Palette.Gold, 24, 6)
            .Build(key));
        // The clip holds only angles, so pendulums of different lengths can share it under one
        // key.
        Loop(root, PendulumSwing, () => new AnimationClip(PendulumSwing, 0f, WrapMode.Loop).Rotation("Arm", Interpolation.Smooth,
            (0f, new Vector3(0, 0, -24)), (1.2f, new Vector3(0, 0, 24)), (2.4f, new Vector3(0, 0, -24))));
        PropKit.Backdrop(root);
        return root;
    }

    /// <summary>The great clock face, radius metres across its dial, softly lit from behind; the hands go round.</summary>
    public static GameObject Dial(World world, Transform? parent, float radius)
    {
        // This is a true radius: at 3 the face is 6 metres wide, with the rim's thickness beyond
        // that.
        radius = Math.Clamp(radius, 0.5f, 8f);
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "TowerDial");
        string key = "TowerDial " + radius.ToString("0.0", CultureInfo.InvariantCulture);
        PropKit.Drawn(world, root.Transform, "Face", cache.Mesh(key, () => DialMesh(radius, key)), PropKit.Glow(world, "TowerDialGlow", Color.White, 0.35f));
        PropKit.Part(world, root.Transform, "Rim", key + " rim", () => new MeshBuilder()
            .Torus(new Vector3(0, 0, -0.06f), Vector3.UnitZ, radius, radius * 0.06f, BrassDark, 40, 8).Build(key + " rim"));
        // The hands are stacked towards the viewer: the hour marks end at z = -0.08, the hour hand
        // lies around -0.12 and the minute hand around -0.16, so they cross without touching.
        var hour = PropKit.Node(world, root.Transform, "HandHour", new Vector3(0, 0, -0.12f));
        PropKit.Part(world, hour.Transform, "Hand", key + " hour", () => Hand(radius * 0.5f, radius * 0.07f, key + " hour"));
        var minute = PropKit.Node(world, root.Transform, "HandMinute", new Vector3(0, 0, -0.16f));
        PropKit.Part(world, minute.Transform, "Hand", key + " minute", () => Hand(radius * 0.78f, radius * 0.045f, key + " minute"));
        // Nearly midnight: the minute hand creeps round; the hour hand waits just short of twelve.
        Loop(root, HandsTurn, () => new AnimationClip(HandsTurn, 0f, WrapMode.Loop)
            .Rotation("HandMinute", (0f, new Vector3(0, 0, 60)), (30f, new Vector3(0, 0, -120)), (60f, new Vector3(0, 0, -300)))
            .Rotation("HandHour", (0f, new Vector3(0, 0, 8)), (60f, new Vector3(0, 0, -22))));
        PropKit.Backdrop(root);
        return root;
    }

    /// <summary>A full moon: a glowing disc facing the camera.</summary>
    public static GameObject Moon(World world, Transform? parent, float radius)
    {
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "Moon");
        PropKit.Drawn(world, root.Transform, "Disc", cache.Mesh("TowerMoon", () => new MeshBuilder()
            .Cylinder(new Vector3(0, 0, 0.05f), new Vector3(0, 0, -0.05f), 1f, 1f, new Color(0.98f, 0.96f, 0.86f), 40)
            .Cylinder(new Vector3(0.3f, 0.25f, -0.06f), new Vector3(0.3f, 0.25f, -0.07f), 0.22f, 0.22f, new Color(0.86f, 0.84f, 0.76f), 16)
            .Cylinder(new Vector3(-0.35f, -0.2f, -0.06f), new Vector3(-0.35f, -0.2f, -0.07f), 0.15f, 0.15f, new Color(0.88f, 0.86f, 0.78f), 16)
            .Build("TowerMoon")), PropKit.Glow(world, "TowerMoonGlow", Color.White, 0.9f));
        // The disc is modelled with radius 1, so the scale is the radius in metres and one cached
        // mesh serves moons of different sizes.
        root.Transform.LocalScale = new Vector3(Math.Clamp(radius, 0.5f, 40f));
        PropKit.Backdrop(root);
        return root;
    }

    /// <summary>
    /// Adds a clip player to the root and starts it. The clip comes from the cache by key, with
    /// build as the recipe for a missing one, so whatever changes the clip's contents must also
    /// change the key.
    /// </summary>
    private static void Loop(GameObject root, string key, Func<AnimationClip> build)
    {
        var player = root.AddComponent<ClipPlayer>();
        player.DefaultClip = root.World.GetSystem<PropClipCache>().Get(key, build);
        player.AddClip(player.DefaultClip);
        player.PlayAutomatically = true;
        player.Play();
    }

    /// <summary>
    /// The teeth reach past the nominal radius, to about 1.09 × radius, which matters when spacing
    /// two gears. The wheel lies in the xy plane and turns about z.
    /// </summary>
    private static Mesh GearMesh(float radius, string name)
    {
        float rim = radius * 0.16f;
        var mb = new MeshBuilder()
            .Torus(Vector3.Zero, Vector3.UnitZ, radius - rim * 0.5f, rim * 0.55f, Brass, 24, 6)
            .Cylinder(new Vector3(0, 0, -0.12f), new Vector3(0, 0, 0.12f), radius * 0.2f, radius * 0.2f, BrassDark, 16)
            .Sphere(new Vector3(0, 0, -0.12f), radius * 0.08f, Palette.Gold, 5, 8);
        // Twelve teeth for each metre of radius, within limits: radius 1 gives 12, 0.3 gives 3
        // raised to 10, and 4 gives 48 cut to 32.
        int teeth = Math.Clamp((int)(radius * 12f), 10, 32);
        for (int i = 0; i < teeth; i++)
        {
            float a = i / (float)teeth * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
            // Each tooth is half a pitch wide, leaving gaps as wide as the teeth: at radius 1,
            // 6.28 / 12 × 0.5 is about 0.26. The rotation points the box's x side outward.
            mb.Box(dir * (radius + rim * 0.1f), new Vector3(rim * 0.9f, MathF.Tau * radius / teeth * 0.5f, 0.16f), Brass, q);
        }
        // Five spokes, each starting at 0.175 × radius, inside the hub's 0.2, so the joint is
        // hidden.
        for (int i = 0; i < 5; i++)
        {
            float a = i / 5f * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            mb.Box(dir * radius * 0.5f, new Vector3(radius * 0.65f, radius * 0.09f, 0.08f), BrassDark, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a));
        }
        return mb.Build(name);
    }

    private static Mesh DialMesh(float radius, string name)
    {
        var mb = new MeshBuilder().Cylinder(Vector3.Zero, new Vector3(0, 0, -0.05f), radius, radius, PropPalette.Cream, 40);
        for (int i = 0; i < 12; i++)
        {
            // Measured from +y towards +x, so i = 0 is twelve o'clock and i = 3 lies on +x. The
            // box turns by -a to point its long side at the centre; every third mark is twice as
            // long.
            float a = i * MathF.Tau / 12f;
            float len = radius * (i % 3 == 0 ? 0.2f : 0.1f);
            mb.Box(new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * radius * 0.82f + new Vector3(0, 0, -0.07f),
                new Vector3(radius * 0.05f, len, 0.02f), Palette.Boot, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -a));
        }
        return mb.Build(name);
    }

    /// <summary>
    /// The box is centred at 0.4 of its length, so a tenth of it sticks out behind the pivot and
    /// the tip reaches 0.9. The minute hand thus ends at about 0.70 × radius, just short of the
    /// long marks, which begin at 0.72.
    /// </summary>
    private static Mesh Hand(float length, float width, string name) => new MeshBuilder()
        .Box(new Vector3(0, length * 0.4f, 0), new Vector3(width, length, 0.03f), Palette.Boot)
        .Sphere(Vector3.Zero, width * 0.9f, Palette.Gold, 4, 6)
        .Build(name);
}
