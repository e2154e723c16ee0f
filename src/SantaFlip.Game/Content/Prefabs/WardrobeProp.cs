using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A wardrobe to hide in, standing on its origin with its doors toward the camera: "Body", and the
/// hinges "HingeL" and "HingeR" at the outer edges carrying "DoorL" and "DoorR". Its clips "Open"
/// and "Close" swing both doors; the root's box (a trigger until a scene makes it solid) fills it.
/// </summary>
public static class WardrobeProp
{
    public static readonly Vector3 Size = new(1.5f, 2.4f, 0.8f);

    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Wardrobe");
        PropKit.Part(world, root.Transform, "Body", "WardrobeBody", BodyMesh);
        float front = -Size.Z * 0.5f - 0.03f;
        var hingeL = PropKit.Node(world, root.Transform, "HingeL", new Vector3(-Size.X * 0.5f + 0.05f, 0.2f, front));
        PropKit.Part(world, hingeL.Transform, "DoorL", "WardrobeDoorL", () => DoorMesh(1, "WardrobeDoorL"));
        var hingeR = PropKit.Node(world, root.Transform, "HingeR", new Vector3(Size.X * 0.5f - 0.05f, 0.2f, front));
        PropKit.Part(world, hingeR.Transform, "DoorR", "WardrobeDoorR", () => DoorMesh(-1, "WardrobeDoorR"));
        PropPhysics.Trigger(root, Size, new Vector3(0, Size.Y * 0.5f, 0));
        PropAnimations.Wardrobe(root);
        return root;
    }

    private static Mesh BodyMesh()
    {
        var s = Size;
        var dark = PropPalette.PlankDark;
        return new MeshBuilder()
            .Box(new Vector3(0, s.Y * 0.5f + 0.1f, 0.02f), new Vector3(s.X, s.Y - 0.2f, s.Z - 0.04f), dark)
            .Box(new Vector3(0, s.Y * 0.5f + 0.1f, -s.Z * 0.5f + 0.03f), new Vector3(s.X - 0.1f, s.Y - 0.3f, 0.02f), Palette.Boot)
            .Box(new Vector3(0, s.Y - 0.05f, 0), new Vector3(s.X + 0.12f, 0.14f, s.Z + 0.1f), Palette.Wood)
            .Box(new Vector3(0, 0.1f, 0), new Vector3(s.X + 0.06f, 0.2f, s.Z + 0.04f), Palette.Wood)
            .Box(new Vector3(-s.X * 0.45f, 0.03f, -s.Z * 0.4f), new Vector3(0.12f, 0.06f, 0.12f), dark)
            .Box(new Vector3(s.X * 0.45f, 0.03f, -s.Z * 0.4f), new Vector3(0.12f, 0.06f, 0.12f), dark)
            .Build("WardrobeBody");
    }

    // A door reaching from its hinge toward the middle (dir +1 for the left door, −1 for the right).
    private static Mesh DoorMesh(int dir, string name)
    {
        float w = Size.X * 0.5f - 0.06f, h = Size.Y - 0.42f;
        var mb = new MeshBuilder()
            .Box(new Vector3(dir * w * 0.5f, h * 0.5f, 0), new Vector3(w - 0.01f, h, 0.05f), Palette.Wood)
            .Box(new Vector3(dir * w * 0.5f, h * 0.72f, -0.03f), new Vector3(w * 0.7f, h * 0.36f, 0.02f), PropKit.Shade(Palette.Wood, 1.15f))
            .Box(new Vector3(dir * w * 0.5f, h * 0.28f, -0.03f), new Vector3(w * 0.7f, h * 0.36f, 0.02f), PropKit.Shade(Palette.Wood, 1.15f))
            .Sphere(new Vector3(dir * (w - 0.08f), h * 0.5f, -0.05f), 0.035f, Palette.Gold, 5, 8);
        return mb.Build(name);
    }
}
