using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// What makes a car or a train read as danger in the warning look (<see cref="HazardLook"/>):
/// striped bumpers at both ends, orange warning lamps at the corners and their glow.
/// </summary>
public static class VehicleWarning
{
    /// <summary>Adds the bumpers and lamps to a vehicle of that size (origin on the ground under its middle, driving along +z).</summary>
    public static void Add(World world, GameObject root, Vector3 size, float bumperY)
    {
        string key = PropKit.SizedKey("VehicleBumpers", size);
        var bumpers = PropKit.Part(world, root.Transform, "Bumpers", key, () => BumperMesh(size, bumperY, key));
        var cache = world.GetSystem<ModelCache>();
        string lampsKey = PropKit.SizedKey("VehicleLamps", size);
        PropKit.Drawn(world, root.Transform, "WarningLamps", cache.Mesh(lampsKey, () => LampMesh(size, bumperY, lampsKey)), HazardLook.GlowMaterial(world));
        HazardLook.Mark(root, HazardKind.Vehicle);
        foreach (float z in new[] { -1f, 1f })
        {
            var glow = root.AddComponent<GlowHalo>();
            glow.Color = HazardLook.Glow;
            glow.Intensity = HazardLook.HaloIntensity;
            glow.Shape = HaloShape.Round;
            glow.Offset = new Vector3(0, bumperY + 0.35f, z * (size.Z * 0.5f + 0.1f));
            glow.Size = new Vector2(size.X + 1.2f, size.X + 1.2f);
            glow.Lift = 0.3f;
        }
    }

    private static Mesh BumperMesh(Vector3 s, float y, string name)
    {
        var mb = new MeshBuilder();
        float hx = s.X * 0.5f, hz = s.Z * 0.5f;
        foreach (float z in new[] { -hz - 0.06f, hz + 0.06f })
        {
            mb.Box(new Vector3(0, y, z), new Vector3(s.X, 0.2f, 0.1f), HazardLook.Ink);
            HazardLook.BandsAlongX(mb, z - 0.05f, 0.1f, -hx, hx, y - 0.1f, y + 0.1f);
        }
        return mb.Build(name);
    }

    private static Mesh LampMesh(Vector3 s, float y, string name)
    {
        var mb = new MeshBuilder();
        foreach (float z in new[] { -s.Z * 0.5f - 0.1f, s.Z * 0.5f + 0.1f })
            foreach (float x in new[] { -s.X * 0.5f + 0.12f, s.X * 0.5f - 0.12f })
                mb.Sphere(new Vector3(x, y + 0.22f, z), 0.09f, HazardLook.Glow, 6, 8);
        return mb.Build(name);
    }
}
