using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Obstacle walls of any size, in the warning look (<see cref="HazardLook"/>): origin at the
/// middle of the base (of the top for a hanging wall on the ceiling), a trigger box exactly the
/// wall's size, and one mesh shared by walls of equal size and kind. A low wall is a striped
/// barrier on trestles; a tall one a banded panel with teeth along its top; hung from the ceiling,
/// a tall wall is a braced girder with its teeth along its foot, and a low one the barrier upside down.
/// </summary>
public static class WallProp
{
    /// <summary>Metres of cable a hanging wall hangs from, up out of the picture.</summary>
    public const float CableLength = 9f;

    /// <summary>Heights that suit each kind: below the trip limit of half a metre, well above it.</summary>
    public static readonly Vector3 TripSize = new(0.5f, 0.4f, 2f);
    public static readonly Vector3 CrashSize = new(0.8f, 2.6f, 2f);

    public static GameObject Build(World world, Transform? parent, Vector3 size, WallKind kind, bool hanging = false)
    {
        size = PropKit.AtLeast(size, 0.05f);
        bool beam = kind == WallKind.Crash && hanging;
        string look = kind == WallKind.Trip ? "WallTrip" : beam ? "WallBeam" : "WallCrash";
        string key = PropKit.SizedKey(look + (hanging ? "Hang" : ""), size);
        var root = PropKit.Node(world, parent, kind == WallKind.Trip ? "WallTrip" : "WallCrash");
        var flip = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var go = PropKit.Part(world, root.Transform, "Mesh", key, () =>
        {
            var m = kind == WallKind.Trip ? TripMesh(size, key) : beam ? BeamMesh(size, key) : CrashMesh(size, key);
            return hanging ? PropKit.Turned(m, flip, key) : m;
        });
        go.GetComponent<MeshRenderer>()!.IsStatic = true;
        var cache = world.GetSystem<ModelCache>();
        var strip = PropKit.Drawn(world, root.Transform, "Glow", cache.Mesh("Strip " + key, () =>
        {
            var m = StripMesh(size, kind, beam, "Strip " + key);
            return hanging ? PropKit.Turned(m, flip, "Strip " + key) : m;
        }), HazardLook.GlowMaterial(world));
        strip.GetComponent<MeshRenderer>()!.IsStatic = true;
        // Nothing hangs from thin air: two cables run up from a hanging wall out of the picture.
        if (hanging) PropKit.Part(world, root.Transform, "Cables", PropKit.SizedKey("Cables", size), () => CableMesh(size)).GetComponent<MeshRenderer>()!.IsStatic = true;
        float mid = hanging ? -size.Y * 0.5f : size.Y * 0.5f;
        PropPhysics.Trigger(root, size, new Vector3(0, mid, 0));
        HazardLook.Mark(root, kind == WallKind.Trip ? HazardKind.LowWall : beam ? HazardKind.HangingBeam : HazardKind.TallWall);
        // The glow stands just behind the wall, as wide as the camera sees it (its long side turned a little toward the view).
        HazardLook.Halo(root, new Vector3(0, mid, size.Z * 0.5f + 0.15f), new Vector2(size.X + size.Z * 0.45f, size.Y));
        return root;
    }

    // A chunky striped bar on two low feet: the daylight under it says it is low, jumpable.
    private static Mesh TripMesh(Vector3 s, string name)
    {
        var h = s * 0.5f;
        float foot = MathF.Min(0.12f, s.Y * 0.28f);
        var mb = new MeshBuilder();
        float footZ = h.Z - MathF.Min(0.2f, s.Z * 0.12f);
        foreach (float z in new[] { -footZ, footZ })
        {
            mb.Box(new Vector3(0, foot * 0.5f, z), new Vector3(s.X, foot, 0.16f), HazardLook.Ink);
            mb.Box(new Vector3(0, 0.015f, z), new Vector3(s.X, 0.03f, 0.34f), HazardLook.Ink);
        }
        float bar = s.Y - foot - 0.04f;
        float t = s.X * 0.8f;
        mb.Box(new Vector3(0, foot + bar * 0.5f, 0), new Vector3(t, bar, s.Z), HazardLook.Ink);
        HazardLook.BandsAlongZ(mb, -t * 0.5f, t, -h.Z, h.Z, foot + 0.03f, foot + bar - 0.03f);
        HazardLook.BandsAlongX(mb, -h.Z, s.Z, -t * 0.5f, t * 0.5f, foot + 0.03f, foot + bar - 0.03f);
        return mb.Build(name);
    }

    // A solid panel with broad bands and a row of teeth on top: too tall to jump, flip past it.
    private static Mesh CrashMesh(Vector3 s, string name)
    {
        var h = s * 0.5f;
        float teeth = MathF.Min(0.28f, s.Y * 0.12f);
        float top = s.Y - teeth * 0.5f;
        var mb = new MeshBuilder().Box(new Vector3(0, top * 0.5f, 0), new Vector3(s.X, top, s.Z), HazardLook.Ink);
        // Two broad bands, each striped, at a third and two thirds of the height.
        float band = MathF.Min(0.42f, top * 0.16f);
        foreach (float k in new[] { 0.3f, 0.66f })
        {
            float y = top * k;
            HazardLook.BandsAlongZ(mb, -h.X, s.X, -h.Z, h.Z, y - band * 0.5f, y + band * 0.5f, k > 0.5f ? 1 : 0);
            HazardLook.BandsAlongX(mb, -h.Z, s.Z, -h.X, h.X, y - band * 0.5f, y + band * 0.5f, k > 0.5f ? 1 : 0);
        }
        HazardLook.Teeth(mb, s.X * 0.9f, -h.Z, h.Z, top, teeth * 2f);
        return mb.Build(name);
    }

    // A girder braced with orange diagonals, teeth along the edge that faces the runner (built standing, then hung).
    private static Mesh BeamMesh(Vector3 s, string name)
    {
        var h = s * 0.5f;
        float teeth = MathF.Min(0.28f, s.Y * 0.12f);
        float top = s.Y - teeth * 0.5f;
        var mb = new MeshBuilder().Box(new Vector3(0, top * 0.5f, 0), new Vector3(s.X, top, s.Z), HazardLook.Ink);
        // Cross-bracing: diagonals on both long faces, in bays as tall as the beam is deep.
        int bays = System.Math.Max(1, (int)MathF.Round(top / s.Z));
        float bay = top / bays;
        float diag = MathF.Sqrt(bay * bay + s.Z * s.Z);
        float angle = MathF.Atan2(s.Z, bay);
        for (int i = 0; i < bays; i++)
        {
            float y = (i + 0.5f) * bay;
            foreach (float sign in new[] { -1f, 1f })
            {
                var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, sign * angle);
                mb.Box(new Vector3(-h.X - 0.012f, y, 0), new Vector3(0.024f, diag * 0.92f, 0.16f), HazardLook.Stripe, q);
                mb.Box(new Vector3(h.X + 0.012f, y, 0), new Vector3(0.024f, diag * 0.92f, 0.16f), HazardLook.Stripe, q);
            }
        }
        HazardLook.BandsAlongX(mb, -h.Z, s.Z, -h.X, h.X, 0, top);
        HazardLook.Teeth(mb, s.X * 0.9f, -h.Z, h.Z, top, teeth * 2f);
        return mb.Build(name);
    }

    private static Mesh CableMesh(Vector3 s)
    {
        var mb = new MeshBuilder();
        foreach (float z in new[] { -s.Z * 0.3f, s.Z * 0.3f })
            mb.Box(new Vector3(0, CableLength * 0.5f, z), new Vector3(0.05f, CableLength, 0.05f), HazardLook.Ink);
        return mb.Build(PropKit.SizedKey("Cables", s));
    }

    // The glowing strip: along the barrier's top, under a panel's teeth, above a girder's teeth.
    private static Mesh StripMesh(Vector3 s, WallKind kind, bool beam, string name)
    {
        var h = s * 0.5f;
        var mb = new MeshBuilder();
        if (kind == WallKind.Trip)
            mb.Box(new Vector3(0, s.Y - 0.02f, 0), new Vector3(s.X * 0.8f + 0.02f, 0.04f, s.Z), HazardLook.Glow);
        else
        {
            float teeth = MathF.Min(0.28f, s.Y * 0.12f);
            float y = s.Y - teeth * 0.5f - 0.05f;
            mb.Box(new Vector3(0, y, 0), new Vector3(s.X + 0.03f, 0.08f, s.Z + 0.03f), HazardLook.Glow);
        }
        return mb.Build(name);
    }
}
