using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Obstacle walls of any size: origin at the middle of the base (of the top for a hanging wall on
/// the ceiling), a trigger box exactly the wall's size, and one mesh shared by walls of equal size
/// and kind. A hanging wall is the standing one turned upside down, snow toward the ceiling runner.
/// </summary>
public static class WallProp
{
    /// <summary>Heights that suit each kind: below the trip limit of half a metre, well above it.</summary>
    public static readonly Vector3 TripSize = new(0.5f, 0.4f, 2f);
    public static readonly Vector3 CrashSize = new(0.8f, 2.6f, 2f);

    public static GameObject Build(World world, Transform? parent, Vector3 size, WallKind kind, bool hanging = false)
    {
        size = PropKit.AtLeast(size, 0.05f);
        string key = PropKit.SizedKey((kind == WallKind.Trip ? "WallTrip" : "WallCrash") + (hanging ? "Hang" : ""), size);
        var root = PropKit.Node(world, parent, kind == WallKind.Trip ? "WallTrip" : "WallCrash");
        var go = PropKit.Part(world, root.Transform, "Mesh", key, () =>
        {
            var m = kind == WallKind.Trip ? TripMesh(size, key) : CrashMesh(size, key);
            return hanging ? PropKit.Turned(m, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), key) : m;
        });
        go.GetComponent<MeshRenderer>()!.IsStatic = true;
        PropPhysics.Trigger(root, size, new Vector3(0, hanging ? -size.Y * 0.5f : size.Y * 0.5f, 0));
        return root;
    }

    private static Mesh CrashMesh(Vector3 s, string name)
    {
        var h = s * 0.5f;
        var mb = new MeshBuilder().Box(new Vector3(0, h.Y, 0), s, PropPalette.Mortar);
        Masonry.Bricks(mb, -h.X, h.X, 0, s.Y, -h.Z);
        // The ends Santa runs into and past are bricked too.
        Masonry.Bricks(mb, -h.Z, h.Z, 0, s.Y, -h.X, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f));
        Masonry.Bricks(mb, -h.Z, h.Z, 0, s.Y, -h.X, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI * 0.5f));
        Masonry.SnowCap(mb, -h.X, h.X, s.Y, s.Z);
        return mb.Build(name);
    }

    private static Mesh TripMesh(Vector3 s, string name)
    {
        var h = s * 0.5f;
        float rail = MathF.Min(0.12f, s.Y * 0.3f);
        var mb = new MeshBuilder().Box(new Vector3(0, (s.Y - rail) * 0.5f, 0), new Vector3(s.X, s.Y - rail, s.Z), PropPalette.PlankDark);
        Masonry.Boards(mb, -h.X, h.X, 0, s.Y - rail, -h.Z);
        // Red and white stripes on the rail say "obstacle" at a glance.
        int stripes = System.Math.Max(2, (int)(s.Z / 0.3f));
        float sz = s.Z / stripes;
        for (int i = 0; i < stripes; i++)
            mb.Box(new Vector3(0, s.Y - rail * 0.5f, -h.Z + (i + 0.5f) * sz), new Vector3(s.X + 0.02f, rail, sz), i % 2 == 0 ? Palette.SantaRed : Palette.Fur);
        Masonry.SnowCap(mb, -h.X, h.X, s.Y, s.Z, 0.05f);
        return mb.Build(name);
    }
}
