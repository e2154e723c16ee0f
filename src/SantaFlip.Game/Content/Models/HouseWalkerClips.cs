using System.Numerics;
using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Content.Models;

/// <summary>The house walker's poses: flat against the wall, a clock's hands, reaching for a vase or a window.</summary>
public static class HouseWalkerClips
{
    private static Vector3 V(float x, float y = 0f, float z = 0f) => new(x, y, z);

    /// <summary>Back pressed to the wall, arms spread flat on it, looking one way and then the other.</summary>
    public static AnimationClip Podsteny(string prefix, float hipHeight)
    {
        var flat = new HumanPose
        {
            HipsOffset = V(0, -0.02f, -0.06f), Spine = V(-5), Head = V(-6, 55),
            ArmL = V(14, 0, -38), ForearmL = V(6, 0, -10), ArmR = V(14, 0, 38), ForearmR = V(6, 0, 10),
            ThighL = V(0, 0, -5), ShinL = V(3), ThighR = V(0, 0, 5), ShinR = V(3),
        };
        var other = flat with { Head = V(-6, -55) };
        return HumanClip.Build("podsteny", prefix, hipHeight, true,
            (0f, flat), (1.2f, flat), (1.6f, other), (2.8f, other), (3.2f, flat));
    }

    /// <summary>Standing stiff as a clock: one arm straight up, the other a hand that ticks round while the head swings like a pendulum.</summary>
    public static AnimationClip Clock(string prefix, float hipHeight)
    {
        HumanPose Hands(float hour, float swing) => HumanPose.Stand with
        {
            ArmR = V(0, 0, 178), ForearmR = V(0), ArmL = V(0, 0, -hour), ForearmL = V(0), Head = V(0, 0, swing),
        };
        return HumanClip.Build("clock", prefix, hipHeight, false,
            (0f, HumanPose.Stand), (0.3f, Hands(90, 10)), (1.3f, Hands(90, -10)), (1.4f, Hands(75, -10)),
            (2.3f, Hands(75, 10)), (2.4f, Hands(60, 10)), (3.3f, Hands(60, -10)), (3.4f, Hands(45, -10)),
            (3.9f, Hands(45, 0)), (4.2f, HumanPose.Stand));
    }

    /// <summary>A step forward and a reach with both hands: touching the vase, opening or closing a window.</summary>
    public static AnimationClip Vaza(string prefix, float hipHeight)
    {
        var reach = new HumanPose
        {
            HipsOffset = V(0, -0.04f), Spine = V(24), Head = V(-14),
            ArmR = V(-82, 0, 6), ForearmR = V(-12), ArmL = V(-62, 0, -10), ForearmL = V(-32),
            ThighL = V(-22), ShinL = V(12), ThighR = V(10), ShinR = V(8),
        };
        return HumanClip.Build("vaza", prefix, hipHeight, false,
            (0f, HumanPose.Stand), (0.3f, reach), (0.9f, reach with { ArmR = V(-90, 0, 4) }), (1.2f, HumanPose.Stand));
    }
}
