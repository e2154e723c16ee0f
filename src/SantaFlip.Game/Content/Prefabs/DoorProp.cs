using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A door opened by its clips: the root "Door" carries the clip player ("DoorOpen", and "Open" and
/// "Close" for the house's spots) and a box across the opening (a trigger until a scene makes it
/// solid); "Frame" stands still, "Hinge" turns and carries the painted "Leaf".
/// </summary>
public static class DoorProp
{
    public const string OpenClip = "DoorOpen";
    public static readonly Vector3 OpeningSize = new(DoorParts.Width, DoorParts.Height, 0.3f);

    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Door");
        PropKit.Part(world, root.Transform, "Frame", "DoorFrame", () => DoorParts.Frame("DoorFrame"));
        var hinge = PropKit.Node(world, root.Transform, "Hinge", new Vector3(-DoorParts.Width * 0.5f, 0, 0));
        PropKit.Part(world, hinge.Transform, "Leaf", "DoorLeafRed", () => DoorParts.Leaf(Palette.SantaRed, "DoorLeafRed"));
        PropPhysics.Trigger(root, OpeningSize, new Vector3(0, OpeningSize.Y * 0.5f, 0));
        PropAnimations.Door(root);
        return root;
    }
}
