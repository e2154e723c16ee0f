/*
 * Builds one of three workshop machines, chosen by number, and starts it moving at once. Each
 * branch of Build follows the same pattern: a still part, an empty node as pivot, the moving part
 * hung on that node, and a looping clip that drives the node. The clip finds its node by name, so
 * the name in the clip and the name given to the node must stay equal. The lines after the switch
 * are common to the three and hand the chosen clip to the player.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The toy workshop's machinery behind the track, each moving on a looping clip of its own (so a
/// level's pause can freeze it): 0 a turning gear wheel, 1 a swinging hammer, 2 a stamping press.
/// </summary>
public static class WorkshopMachineProp
{
    /// <summary>
    /// Each string is both the key in the clip cache and the clip's own name.
    /// </summary>
    public const string Turn = "MachineTurn", Swing = "MachineSwing", Stamp = "MachineStamp";

    public static GameObject Build(World world, Transform? parent, int kind = 0)
    {
        var root = PropKit.Node(world, parent, "Machine");
        var clips = world.GetSystem<PropClipCache>();
        var player = root.AddComponent<ClipPlayer>();
        // Numbers out of range still give a machine: -1 becomes the gear and 7 the press, which is
        // the default branch.
        switch (Math.Clamp(kind, 0, 2))
        {
            case 0:
                PropKit.Part(world, root.Transform, "Stand", "MachineStand", () => new MeshBuilder()
                    .Box(new Vector3(0, 1.1f, 0.2f), new Vector3(0.3f, 2.2f, 0.3f), PropPalette.Iron)
                    .Box(new Vector3(0, 0.06f, 0.2f), new Vector3(1.2f, 0.12f, 0.8f), PropPalette.Iron).Build("MachineStand"));
                // The pivot is at the top of the stand, 2.2 up, and the wheel is built around its
                // own centre.
                var gear = PropKit.Node(world, root.Transform, "Gear", new Vector3(0, 2.2f, 0));
                PropKit.Part(world, gear.Transform, "Wheel", "MachineGear", GearMesh);
                // One turn in four seconds. 360 degrees is the same pose as 0, so the loop
                // restarts without a jump.
                player.DefaultClip = clips.Get(Turn, () => new AnimationClip(Turn, 0f, WrapMode.Loop)
                    .Rotation("Gear", (0f, Vector3.Zero), (2f, new Vector3(0, 0, 180)), (4f, new Vector3(0, 0, 360))));
                break;
            case 1:
                PropKit.Part(world, root.Transform, "Post", "MachinePost", () => new MeshBuilder()
                    .Box(new Vector3(0, 1.4f, 0.3f), new Vector3(0.35f, 2.8f, 0.35f), PropPalette.PlankDark)
                    .Box(new Vector3(0, 0.15f, 0f), new Vector3(1.4f, 0.3f, 0.9f), PropPalette.Iron).Build("MachinePost"));
                var arm = PropKit.Node(world, root.Transform, "Arm", new Vector3(0, 2.7f, 0));
                // The hammer is modelled downward from y = 0, so its upper end stays at the pivot
                // while the head swings.
                PropKit.Part(world, arm.Transform, "Hammer", "MachineHammer", () => new MeshBuilder()
                    .Box(new Vector3(0, -1.1f, 0), new Vector3(0.12f, 2.2f, 0.12f), PropPalette.Plank)
                    .Box(new Vector3(0, -2.25f, 0), new Vector3(0.7f, 0.35f, 0.45f), Palette.SantaRed)
                    .Box(new Vector3(0, -2.25f, 0), new Vector3(0.74f, 0.1f, 0.5f), Palette.Gold).Build("MachineHammer"));
                // Swings from -35 to 35 degrees and back in 1.8 seconds, ending on the pose it
                // began with.
                player.DefaultClip = clips.Get(Swing, () => new AnimationClip(Swing, 0f, WrapMode.Loop)
                    .Rotation("Arm", Interpolation.Smooth, (0f, new Vector3(0, 0, -35)), (0.9f, new Vector3(0, 0, 35)), (1.8f, new Vector3(0, 0, -35))));
                break;
            default:
                PropKit.Part(world, root.Transform, "Frame", "MachinePressFrame", () => new MeshBuilder()
                    .Box(new Vector3(-0.8f, 1.6f, 0), new Vector3(0.25f, 3.2f, 0.6f), PropPalette.Iron)
                    .Box(new Vector3(0.8f, 1.6f, 0), new Vector3(0.25f, 3.2f, 0.6f), PropPalette.Iron)
                    .Box(new Vector3(0, 3.25f, 0), new Vector3(1.9f, 0.3f, 0.7f), PropPalette.Iron)
                    .Box(new Vector3(0, 0.25f, 0), new Vector3(1.5f, 0.5f, 0.9f), PropPalette.Steel).Build("MachinePressFrame"));
                // The clip sets this node's whole position, so its 2.4 has to be changed along
                // with the keys below.
                var head = PropKit.Node(world, root.Transform, "Head", new Vector3(0, 2.4f, 0));
                PropKit.Part(world, head.Transform, "Block", "MachinePressHead", () => new MeshBuilder()
                    .Box(Vector3.Zero, new Vector3(1.3f, 0.45f, 0.7f), Palette.ElfGreen)
                    .Box(new Vector3(0, 0.55f, 0), new Vector3(0.2f, 0.7f, 0.2f), PropPalette.Steel).Build("MachinePressHead"));
                // Waits half a second, drops in 0.2, rests for 0.2 and rises slowly in 0.7. At
                // 0.78 the block's underside is at 0.555, just above the bed's top at 0.5.
                player.DefaultClip = clips.Get(Stamp, () => new AnimationClip(Stamp, 0f, WrapMode.Loop)
                    .Position("Head", (0f, new Vector3(0, 2.4f, 0)), (0.5f, new Vector3(0, 2.4f, 0)), (0.7f, new Vector3(0, 0.78f, 0)),
                        (0.9f, new Vector3(0, 0.78f, 0)), (1.6f, new Vector3(0, 2.4f, 0))));
                break;
        }
        // Every branch has set DefaultClip by now; a new branch has to do so too.
        player.AddClip(player.DefaultClip!);
        player.PlayAutomatically = true;
        player.Play();
        return root;
    }

    // A toothed wheel facing the camera with a gold hub and spokes.
    private static Mesh GearMesh()
    {
        // The rim reaches out to 0.94 and the teeth run from 0.87 to 1.09, so their roots are
        // buried in it.
        var mb = new MeshBuilder().Torus(Vector3.Zero, Vector3.UnitZ, 0.8f, 0.14f, PropPalette.Steel, 28, 8)
            .Cylinder(new Vector3(0, 0, -0.12f), new Vector3(0, 0, 0.12f), 0.18f, 0.18f, Palette.Gold, 16);
        for (int i = 0; i < 12; i++)
        {
            // Teeth stand 30 degrees apart, and q turns each box so that its long side points
            // outward.
            float a = i / 12f * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
            mb.Box(dir * 0.98f, new Vector3(0.22f, 0.18f, 0.2f), PropPalette.Steel, q);
            // Every third tooth also gets a spoke, which makes four at right angles, each from
            // inside the hub at 0.1 to the rim at 0.8.
            if (i % 3 == 0) mb.Box(dir * 0.45f, new Vector3(0.7f, 0.08f, 0.08f), PropPalette.Iron, q);
        }
        return mb.Build("MachineGear");
    }
}
