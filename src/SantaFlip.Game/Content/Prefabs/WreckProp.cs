using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Where the handcar's ride ends in a wreck: a buffer stop across its rails in the warning look
/// (<see cref="HazardLook"/>), a striped beam on two posts with glowing lamps. Origin on the rails'
/// bed under its middle; the cart meets it travelling along +x. No collider: the wreck is the cart's.
/// </summary>
public static class WreckProp
{
    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Wreck");
        var mesh = PropKit.Part(world, root.Transform, "Mesh", "BufferStop", BufferMesh);
        mesh.GetComponent<MeshRenderer>()!.IsStatic = true;
        var cache = world.GetSystem<ModelCache>();
        PropKit.Drawn(world, root.Transform, "Glow", cache.Mesh("BufferLamps", LampsMesh), HazardLook.GlowMaterial(world)).GetComponent<MeshRenderer>()!.IsStatic = true;
        HazardLook.Mark(root, HazardKind.Wreck);
        HazardLook.Halo(root, new Vector3(0.5f, 0.7f, 0.4f), new Vector2(1.4f, 1.4f), 0.45f);
        return root;
    }

    private static Mesh BufferMesh()
    {
        var mb = new MeshBuilder();
        // Two posts braced back from the beam, and the striped beam across the rails.
        foreach (float z in new[] { -0.7f, 0.7f })
        {
            mb.Box(new Vector3(0.25f, 0.45f, z), new Vector3(0.22f, 0.9f, 0.22f), HazardLook.Ink);
            mb.Box(new Vector3(0.55f, 0.3f, z), new Vector3(0.7f, 0.12f, 0.14f), HazardLook.Ink,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f));
        }
        mb.Box(new Vector3(0.05f, 0.75f, 0), new Vector3(0.26f, 0.34f, 1.9f), HazardLook.Ink);
        HazardLook.BandsAlongZ(mb, -0.08f, 0.26f, -0.95f, 0.95f, 0.58f, 0.92f);
        HazardLook.BandsAlongX(mb, -0.95f, 1.9f, -0.08f, 0.18f, 0.58f, 0.92f);
        return mb.Build("BufferStop");
    }

    private static Mesh LampsMesh() => new MeshBuilder()
        .Sphere(new Vector3(0.05f, 1.02f, -0.7f), 0.1f, HazardLook.Glow, 6, 8)
        .Sphere(new Vector3(0.05f, 1.02f, 0.7f), 0.1f, HazardLook.Glow, 6, 8)
        .Build("BufferLamps");
}
