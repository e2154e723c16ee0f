using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A door that swings about its vertical axis when Santa comes near: "SwingDoorway" holds the fixed
/// "Frame" and the turning "SwingDoor", whose origin is the hinge and whose own trigger box notices
/// Santa (the door component goes on it). The leaf faces the camera; turn the doorway by a yaw of 90
/// degrees to stand it across the track.
/// </summary>
public static class SwingDoorProp
{
    public static readonly Vector3 TriggerSize = new(3f, 2.6f, 3f);

    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "SwingDoorway");
        PropKit.Part(world, root.Transform, "Frame", "DoorFrame", () => DoorParts.Frame("DoorFrame"));
        var door = PropKit.Part(world, root.Transform, "SwingDoor", "DoorLeafGreen",
            () => DoorParts.Leaf(Palette.ElfGreen, "DoorLeafGreen"), new Vector3(-DoorParts.Width * 0.5f, 0, 0));
        PropPhysics.Trigger(door, TriggerSize, new Vector3(DoorParts.Width * 0.5f, TriggerSize.Y * 0.5f, 0));
        return root;
    }
}
