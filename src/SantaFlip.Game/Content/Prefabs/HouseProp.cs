using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A house Santa runs through along +x, origin on the floor in the middle. "Shell" (front wall with
/// windows, side walls with door openings, snowy roof) has a material of its own so that it can fade
/// to see-through while Santa is inside; "Room" is the interior (back wall, fireplace, floor and
/// ceiling slabs on the ground layer); "Led" holds the lit windows and icicles seen from outside.
/// "Entrance" and "Exit" are triggers at the two doors.
/// </summary>
public static class HouseProp
{
    public static readonly Vector3 DefaultSize = new(10f, 4.2f, 6f);
    public const float DoorHeight = 2.7f;
    public const float DoorHalfWidth = 1.1f;

    public static GameObject Build(World world, Transform? parent, Vector3 size)
    {
        size = Vector3.Max(size, new Vector3(4f, DoorHeight + 0.6f, 3f));
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "House");
        string key = PropKit.SizedKey("House", size);
        // One material per house: fading this house must leave the others solid.
        var shellMat = new Material("HouseShell", Color.White);
        PropKit.Drawn(world, root.Transform, "Shell", cache.Mesh(key + "Shell", () => ShellMesh(size)), shellMat);

        var room = PropKit.Node(world, root.Transform, "Room");
        PropKit.Part(world, room.Transform, "Interior", key + "Interior", () => InteriorMesh(size));
        PropKit.Drawn(world, room.Transform, "Fire", cache.Mesh(key + "Fire", () => FireMesh(size)), PropKit.Glow(world, "Fire", new Color(1f, 0.55f, 0.15f), 0.9f));
        var inner = new Vector3(size.X, 0.3f, size.Z - 0.4f);
        var floor = PropKit.Node(world, room.Transform, "Floor");
        floor.Layer = PropPhysics.GroundLayer;
        PropPhysics.Solid(floor, inner, new Vector3(0, -0.15f, 0));
        var ceiling = PropKit.Node(world, room.Transform, "Ceiling", new Vector3(0, size.Y, 0));
        ceiling.Layer = PropPhysics.GroundLayer;
        PropPhysics.Solid(ceiling, inner, new Vector3(0, 0.15f, 0));

        // The houses stand back from the track with the sun in front of them: their shadows fall where the camera hardly looks.
        PropKit.Backdrop(root, casts: false);

        var led = PropKit.Node(world, root.Transform, "Led");
        PropKit.Drawn(world, led.Transform, "Windows", cache.Mesh(key + "Lit", () => LitWindowsMesh(size)), PropKit.Glow(world, "WindowLight", PropPalette.WarmLight, 0.8f));
        PropKit.Part(world, led.Transform, "Icicles", key + "Icicles", () => IciclesMesh(size));

        var doorTrigger = new Vector3(1f, DoorHeight, DoorHalfWidth * 2f);
        var entrance = PropKit.Node(world, root.Transform, "Entrance", new Vector3(-size.X * 0.5f, 0, 0));
        PropPhysics.Trigger(entrance, doorTrigger, new Vector3(0, DoorHeight * 0.5f, 0));
        var exit = PropKit.Node(world, root.Transform, "Exit", new Vector3(size.X * 0.5f, 0, 0));
        PropPhysics.Trigger(exit, doorTrigger, new Vector3(0, DoorHeight * 0.5f, 0));
        return root;
    }

    /// <summary>Centres of the front windows (x, y) for a house of this size.</summary>
    public static Vector2[] WindowCentres(Vector3 size)
    {
        int n = System.Math.Max(1, (int)(size.X / 3.2f));
        var at = new Vector2[n];
        for (int i = 0; i < n; i++) at[i] = new Vector2(-size.X * 0.5f + size.X * (i + 0.5f) / n, size.Y * 0.55f);
        return at;
    }

    private static Mesh ShellMesh(Vector3 s)
    {
        var h = s * 0.5f;
        const float t = 0.2f;
        var mb = new MeshBuilder().Box(new Vector3(0, h.Y, -h.Z), new Vector3(s.X, s.Y, t), PropPalette.Cream);
        // Timber framing on the front.
        mb.Box(new Vector3(0, 0.15f, -h.Z - 0.1f), new Vector3(s.X + 0.1f, 0.3f, 0.12f), PropPalette.BrickDark)
          .Box(new Vector3(0, s.Y - 0.1f, -h.Z - 0.1f), new Vector3(s.X, 0.2f, 0.1f), Palette.Wood);
        // Window frames and shutters stand proud of the wall's face; the lit panes sit in front of the frames.
        float face = -h.Z - t * 0.5f;
        foreach (var w in WindowCentres(s))
        {
            var c = new Vector3(w.X, w.Y, face - 0.03f);
            mb.Box(c, new Vector3(1.3f, 1.3f, 0.06f), Palette.Wood)
              .Box(c + new Vector3(0, -0.72f, -0.06f), new Vector3(1.5f, 0.12f, 0.2f), Palette.Snow)
              .Box(c + new Vector3(-0.86f, 0, 0), new Vector3(0.36f, 1.3f, 0.06f), Palette.ElfGreen)
              .Box(c + new Vector3(0.86f, 0, 0), new Vector3(0.36f, 1.3f, 0.06f), Palette.ElfGreen);
        }
        // Side walls with a door-sized opening around the running line.
        float side = (s.Z - 2f * DoorHalfWidth) * 0.5f;
        for (int e = -1; e <= 1; e += 2)
        {
            float x = e * (h.X - t * 0.5f);
            mb.Box(new Vector3(x, h.Y, -DoorHalfWidth - side * 0.5f), new Vector3(t, s.Y, side), PropPalette.Cream)
              .Box(new Vector3(x, h.Y, DoorHalfWidth + side * 0.5f), new Vector3(t, s.Y, side), PropPalette.Cream)
              .Box(new Vector3(x, (DoorHeight + s.Y) * 0.5f, 0), new Vector3(t, s.Y - DoorHeight, 2f * DoorHalfWidth), PropPalette.Cream)
              .Box(new Vector3(x, DoorHeight + 0.08f, 0), new Vector3(t + 0.06f, 0.16f, 2f * DoorHalfWidth + 0.3f), Palette.Wood);
        }
        // A gable roof along x, its front slope toward the camera.
        float rise = MathF.Min(2.4f, s.Z * 0.4f);
        float slope = MathF.Atan2(rise, h.Z);
        float slant = MathF.Sqrt(rise * rise + h.Z * h.Z) + 0.5f;
        for (int e = -1; e <= 1; e += 2)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, e * slope);
            var mid = new Vector3(0, s.Y + rise * 0.5f, e * h.Z * 0.5f);
            mb.Box(mid, new Vector3(s.X + 0.8f, 0.22f, slant), PropPalette.BrickDark, q)
              .Box(mid + Vector3.Transform(new Vector3(0, 0.16f, 0), q), new Vector3(s.X + 0.9f, 0.12f, slant), Palette.Snow, q);
        }
        mb.Box(new Vector3(h.X * 0.5f, s.Y + rise * 0.8f, h.Z * 0.3f), new Vector3(0.7f, 1.6f, 0.7f), PropPalette.Brick)
          .Box(new Vector3(h.X * 0.5f, s.Y + rise * 0.8f + 0.85f, h.Z * 0.3f), new Vector3(0.85f, 0.14f, 0.85f), Palette.Snow);
        return mb.Build("HouseShell");
    }

    private static Mesh InteriorMesh(Vector3 s)
    {
        var h = s * 0.5f;
        var mb = new MeshBuilder()
            .Box(new Vector3(0, h.Y, h.Z - 0.1f), new Vector3(s.X, s.Y, 0.2f), PropPalette.Wallpaper)
            .Box(new Vector3(0, 0.5f, h.Z - 0.22f), new Vector3(s.X, 1f, 0.05f), PropPalette.PlankDark)
            .Box(new Vector3(0, -0.15f, 0), new Vector3(s.X, 0.3f, s.Z), PropPalette.Plank)
            .Box(new Vector3(0, s.Y + 0.15f, 0), new Vector3(s.X, 0.3f, s.Z), PropPalette.Cream);
        // Wallpaper stripes and boards on the floor.
        for (float x = -h.X + 0.4f; x < h.X; x += 0.8f)
            mb.Box(new Vector3(x, (s.Y + 1f) * 0.5f, h.Z - 0.21f), new Vector3(0.2f, s.Y - 1f, 0.02f), PropKit.Shade(PropPalette.Wallpaper, 1.2f));
        for (float z = -h.Z + 0.3f; z < h.Z; z += 0.6f)
            mb.Box(new Vector3(0, 0.005f, z), new Vector3(s.X, 0.01f, 0.03f), PropPalette.PlankDark);
        // A fireplace with stockings in the middle of the back wall.
        float bz = h.Z - 0.45f;
        mb.Box(new Vector3(0, 0.7f, bz), new Vector3(2f, 1.4f, 0.5f), PropPalette.Brick)
          .Box(new Vector3(0, 0.45f, bz - 0.2f), new Vector3(1.1f, 0.8f, 0.2f), Palette.Boot)
          .Box(new Vector3(0, 1.45f, bz - 0.05f), new Vector3(2.3f, 0.12f, 0.6f), Palette.Wood);
        for (int i = -1; i <= 1; i++)
            mb.Box(new Vector3(i * 0.6f, 1.2f, bz - 0.32f), new Vector3(0.22f, 0.4f, 0.06f), i == 0 ? Palette.ElfGreen : Palette.SantaRed)
              .Box(new Vector3(i * 0.6f, 1.36f, bz - 0.35f), new Vector3(0.24f, 0.1f, 0.06f), Palette.Fur);
        // A framed picture either side.
        for (int e = -1; e <= 1; e += 2)
            mb.Box(new Vector3(e * h.X * 0.55f, s.Y * 0.62f, h.Z - 0.22f), new Vector3(1.2f, 0.9f, 0.04f), Palette.Gold)
              .Box(new Vector3(e * h.X * 0.55f, s.Y * 0.62f, h.Z - 0.25f), new Vector3(1f, 0.7f, 0.03f), new Color(0.35f, 0.55f, 0.75f));
        return mb.Build("HouseInterior");
    }

    private static Mesh FireMesh(Vector3 s)
    {
        float bz = s.Z * 0.5f - 0.45f;
        return new MeshBuilder()
            .Cylinder(new Vector3(0, 0.1f, bz - 0.25f), new Vector3(0, 0.6f, bz - 0.25f), 0.3f, 0f, new Color(1f, 0.6f, 0.1f), 8)
            .Cylinder(new Vector3(-0.2f, 0.1f, bz - 0.28f), new Vector3(-0.2f, 0.45f, bz - 0.28f), 0.16f, 0f, new Color(1f, 0.85f, 0.3f), 8)
            .Cylinder(new Vector3(0.2f, 0.1f, bz - 0.28f), new Vector3(0.2f, 0.4f, bz - 0.28f), 0.15f, 0f, new Color(1f, 0.35f, 0.1f), 8)
            .Build("HouseFire");
    }

    private static Mesh LitWindowsMesh(Vector3 s)
    {
        var mb = new MeshBuilder();
        foreach (var w in WindowCentres(s))
        {
            // In front of the frame (the wall's face is 0.1 m before its middle, the frame 0.06 m more).
            var c = new Vector3(w.X, w.Y, -s.Z * 0.5f - 0.1f - 0.075f);
            mb.Box(c, new Vector3(1.1f, 1.1f, 0.02f), PropPalette.WarmLight)
              .Box(c + new Vector3(0, 0, -0.02f), new Vector3(0.07f, 1.1f, 0.02f), Palette.Wood)
              .Box(c + new Vector3(0, 0, -0.02f), new Vector3(1.1f, 0.07f, 0.02f), Palette.Wood);
        }
        return mb.Build("HouseLitWindows");
    }

    private static Mesh IciclesMesh(Vector3 s)
    {
        var mb = new MeshBuilder();
        float edge = -s.Z * 0.5f - 0.35f;
        int n = System.Math.Clamp((int)(s.X / 0.35f), 2, 60);
        for (int i = 0; i < n; i++)
        {
            float x = -s.X * 0.5f + (i + 0.5f) * s.X / n;
            float len = 0.2f + 0.18f * ((i * 7) % 3);
            mb.Cylinder(new Vector3(x, s.Y + 0.02f, edge), new Vector3(x, s.Y + 0.02f - len, edge), 0.05f, 0f, PropPalette.Ice, 6);
        }
        return mb.Build("HouseIcicles");
    }
}
