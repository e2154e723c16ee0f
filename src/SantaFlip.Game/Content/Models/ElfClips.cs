using System.Numerics;
using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Content.Models;

/// <summary>The elf's clips: bending for the gifts, rising with them, and a cheerful wave.</summary>
public static class ElfClips
{
    private static Vector3 V(float x, float y = 0f, float z = 0f) => new(x, y, z);

    public static readonly HumanPose Bent = new()
    {
        HipsOffset = V(0, -0.08f), Hips = V(15), Spine = V(58), Head = V(-38),
        ThighL = V(-38), ShinL = V(72), ThighR = V(-30), ShinR = V(66),
        ArmL = V(-58, 0, -22), ForearmL = V(-10), ArmR = V(-58, 0, 22), ForearmR = V(-10),
    };

    /// <summary>The pose in which the elf holds the gifts against his chest.</summary>
    public static readonly HumanPose Holding = new()
    {
        Spine = V(-5), Head = V(-4),
        ArmL = V(-62, 0, -14), ForearmL = V(-55), ArmR = V(-62, 0, 14), ForearmR = V(-55),
    };

    /// <summary>Bends down and closes his arms round the gifts on the ground.</summary>
    public static AnimationClip PickUp(string prefix, float hipHeight) => HumanClip.Build("pickup", prefix, hipHeight, false,
        (0f, HumanPose.Stand), (0.5f, Bent), (1.2f, Bent with { ArmL = V(-66, 0, -8), ArmR = V(-66, 0, 8) }));

    /// <summary>Straightens up with the gifts held to his chest, and holds that.</summary>
    public static AnimationClip PickUp2(string prefix, float hipHeight) => HumanClip.Build("pickup2", prefix, hipHeight, false,
        (0f, Bent with { ArmL = V(-66, 0, -8), ArmR = V(-66, 0, 8) }), (0.8f, Holding));

    /// <summary>Hops on the spot waving his right hand over his head.</summary>
    public static AnimationClip Wave(string prefix, float hipHeight)
    {
        var a = HumanPose.Stand with { ArmR = V(-10, 0, 160), ForearmR = V(0, 0, 25), Head = V(-6, 0, -8), HipsOffset = V(0, 0.03f) };
        var b = a with { ForearmR = V(0, 0, -25), Head = V(-6, 0, 8), HipsOffset = V(0, -0.01f), ShinL = V(14), ShinR = V(14), ThighL = V(-7), ThighR = V(-7) };
        return HumanClip.Build("wave", prefix, hipHeight, true, (0f, a), (0.3f, b), (0.6f, a));
    }
}
