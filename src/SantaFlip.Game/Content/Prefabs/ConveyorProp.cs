using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A conveyor belt along +x carrying gifts. Origin on the floor at the entry end; "Belt" is the
/// machine, "Prize1".."PrizeN" ride on it facing +x (they move along their own forward), and
/// "Point1" (half way) and "PointEnd" (the far end, the last waypoint) give the prizes' headings.
/// </summary>
public static class ConveyorProp
{
    public const float BeltTop = 1f;

    public static GameObject Build(World world, Transform? parent, float length = 8f, int prizes = 5)
    {
        length = MathF.Max(2f, length);
        prizes = System.Math.Clamp(prizes, 1, 32);
        var root = PropKit.Node(world, parent, "Conveyor");
        PropKit.Part(world, root.Transform, "Belt", PropKit.SizedKey("Conveyor", new Vector3(length, BeltTop, 1f)), () => BeltMesh(length));
        var heading = new Vector3(0, 90, 0);
        for (int i = 0; i < prizes; i++)
        {
            var gift = GiftProp.Build(world, root.Transform, i);
            gift.Name = "Prize" + (i + 1);
            gift.Transform.LocalPosition = new Vector3(0.5f + (length - 1f) * i / prizes, BeltTop + 0.3f, 0);
            gift.Transform.LocalEulerAngles = heading;
        }
        PropKit.Node(world, root.Transform, "Point1", new Vector3(length * 0.5f, BeltTop + 0.3f, 0), heading);
        PropKit.Node(world, root.Transform, "PointEnd", new Vector3(length - 0.2f, BeltTop + 0.3f, 0), heading);
        return root;
    }

    private static Mesh BeltMesh(float length)
    {
        var mb = new MeshBuilder()
            .Box(new Vector3(length * 0.5f, BeltTop - 0.04f, 0), new Vector3(length, 0.08f, 0.9f), PropPalette.Rubber);
        // Cross ribs on the belt and rollers under it show which way it runs.
        for (float x = 0.2f; x < length; x += 0.4f)
            mb.Box(new Vector3(x, BeltTop + 0.005f, 0), new Vector3(0.06f, 0.01f, 0.88f), PropPalette.Iron);
        for (float x = 0.3f; x < length; x += 0.6f)
            mb.Cylinder(new Vector3(x, BeltTop - 0.14f, -0.5f), new Vector3(x, BeltTop - 0.14f, 0.5f), 0.08f, 0.08f, PropPalette.Steel, 10);
        for (int e = -1; e <= 1; e += 2)
        {
            mb.Box(new Vector3(length * 0.5f, BeltTop - 0.1f, e * 0.52f), new Vector3(length + 0.1f, 0.26f, 0.08f), Palette.SantaRed)
              .Box(new Vector3(length * 0.5f, BeltTop - 0.1f, e * 0.565f), new Vector3(length + 0.1f, 0.05f, 0.02f), Palette.Gold);
            for (float x = 0.3f; x < length; x += MathF.Max(1.5f, length / 6f))
                mb.Box(new Vector3(x, (BeltTop - 0.2f) * 0.5f, e * 0.45f), new Vector3(0.12f, BeltTop - 0.2f, 0.12f), PropPalette.Iron);
        }
        return mb.Build("ConveyorBelt");
    }
}
