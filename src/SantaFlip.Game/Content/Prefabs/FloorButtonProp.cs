using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The floor button Santa presses by running over it: "Base" plate, "Knopka" the red cap that
/// moves down, "PosTarget" the cap's pressed position, and a trigger box over it on the root.
/// </summary>
public static class FloorButtonProp
{
    public const float Travel = 0.09f;
    public static readonly Vector3 TriggerSize = new(1.2f, 1.2f, 1.6f);

    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "FloorButton");
        PropKit.Part(world, root.Transform, "Base", "ButtonBase", BaseMesh);
        PropKit.Drawn(world, root.Transform, "Knopka", world.GetSystem<ModelCache>().Mesh("ButtonCap", CapMesh),
            PropKit.Glow(world, "ButtonCap", Color.White, 0.35f), new Vector3(0, 0.08f, 0));
        PropKit.Node(world, root.Transform, "PosTarget", new Vector3(0, 0.08f - Travel, 0));
        PropPhysics.Trigger(root, TriggerSize, new Vector3(0, TriggerSize.Y * 0.5f, 0));
        return root;
    }

    private static Mesh BaseMesh()
    {
        var mb = new MeshBuilder()
            .Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.06f, 0), 0.6f, 0.56f, PropPalette.Iron, 24)
            .Torus(new Vector3(0, 0.06f, 0), Vector3.UnitY, 0.5f, 0.03f, Palette.Gold, 24, 6);
        // Hazard stripes around the rim.
        for (int i = 0; i < 12; i++)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.Tau / 12f);
            mb.Box(Vector3.Transform(new Vector3(0.58f, 0.03f, 0), q), new Vector3(0.04f, 0.07f, 0.14f), i % 2 == 0 ? Palette.Gold : Palette.Boot, q);
        }
        return mb.Build("ButtonBase");
    }

    private static Mesh CapMesh() => new MeshBuilder()
        .Cylinder(new Vector3(0, -0.08f, 0), new Vector3(0, 0.06f, 0), 0.4f, 0.37f, Palette.SantaRed, 24)
        .Sphere(new Vector3(0, 0.06f, 0), new Vector3(0.37f, 0.06f, 0.37f), PropKit.Shade(Palette.SantaRed, 1.2f), 4, 20)
        .Build("ButtonCap");
}
