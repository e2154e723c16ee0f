using System.Numerics;
using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// The humanoids' everyday clips: standing, walking, running, sneaking, carrying and sitting.
/// Each takes the path to the rig's Model node and the rig's hip height (and thigh length for
/// sitting), so Santa, the elf and the residents share them.
/// </summary>
public static class HumanClips
{
    private static Vector3 V(float x, float y = 0f, float z = 0f) => new(x, y, z);

    /// <summary>Run contact: right foot reaching forward, left arm forward.</summary>
    public static readonly HumanPose RunContact = new()
    {
        HipsOffset = V(0, -0.12f), Hips = V(0, 10), Spine = V(14, -8), Head = V(-10),
        ThighR = V(-48), ShinR = V(18), ThighL = V(28), ShinL = V(55),
        ArmR = V(40, 0, 8), ForearmR = V(-45), ArmL = V(-50, 0, -8), ForearmL = V(-90),
    };

    /// <summary>Run passing: right leg under the body, left leg tucked and swinging through, body up.</summary>
    public static readonly HumanPose RunPass = new()
    {
        HipsOffset = V(0, 0.03f), Spine = V(14), Head = V(-10),
        ThighR = V(8), ShinR = V(30), ThighL = V(-35), ShinL = V(115),
        ArmR = V(5, 0, 8), ForearmR = V(-75), ArmL = V(-5, 0, -8), ForearmL = V(-75),
    };

    public static AnimationClip Idle(string prefix, float hipHeight, string name = "Idle")
    {
        var inhale = HumanPose.Stand with
        {
            HipsOffset = V(0, -0.01f), Spine = V(-3, 3), Head = V(-6, 8),
            ArmL = V(4, 0, -12), ArmR = V(4, 0, 12), ForearmL = V(-16), ForearmR = V(-16),
        };
        return HumanClip.Build(name, prefix, hipHeight, true,
            (0f, HumanPose.Stand with { Spine = V(2) }), (1f, inhale), (2f, HumanPose.Stand with { Spine = V(2) }));
    }

    public static AnimationClip Run(string prefix, float hipHeight, string name = "Run") =>
        Cycle(name, prefix, hipHeight, 0.6f, RunContact, RunPass);

    public static AnimationClip Walk(string prefix, float hipHeight, string name = "Walk", float period = 1f)
    {
        var contact = new HumanPose
        {
            HipsOffset = V(0, -0.02f), Hips = V(0, 5), Spine = V(3, -4), Head = V(-2),
            ThighR = V(-26), ShinR = V(6), ThighL = V(18), ShinL = V(22),
            ArmR = V(18, 0, 5), ForearmR = V(-15), ArmL = V(-20, 0, -5), ForearmL = V(-25),
        };
        var pass = new HumanPose
        {
            HipsOffset = V(0, 0.012f), Spine = V(3), Head = V(-2),
            ThighR = V(4), ShinR = V(6), ThighL = V(-16), ShinL = V(48),
            ArmR = V(0, 0, 5), ForearmR = V(-18), ArmL = V(0, 0, -5), ForearmL = V(-18),
        };
        return Cycle(name, prefix, hipHeight, period, contact, pass);
    }

    /// <summary>Tiptoeing with a forward lean and hands raised: the house walker sneaking past residents.</summary>
    public static AnimationClip Sneak(string prefix, float hipHeight, string name = "Walk")
    {
        var contact = new HumanPose
        {
            HipsOffset = V(0, -0.08f), Hips = V(0, 6), Spine = V(22, -5), Head = V(-18),
            ThighR = V(-42), ShinR = V(40), ThighL = V(14), ShinL = V(35),
            ArmR = V(-25, 0, 22), ForearmR = V(-105), ArmL = V(-35, 0, -22), ForearmL = V(-100),
        };
        var pass = new HumanPose
        {
            HipsOffset = V(0, -0.04f), Spine = V(22), Head = V(-18),
            ThighR = V(2), ShinR = V(25), ThighL = V(-48), ShinL = V(85),
            ArmR = V(-30, 0, 22), ForearmR = V(-100), ArmL = V(-30, 0, -22), ForearmL = V(-100),
        };
        return Cycle(name, prefix, hipHeight, 1.2f, contact, pass);
    }

    /// <summary>A brisk walk with both arms held forward round a load at chest height.</summary>
    public static AnimationClip Carry(string prefix, float hipHeight, string name = "Go")
    {
        var arms = new HumanPose { ArmL = V(-62, 0, -14), ForearmL = V(-55), ArmR = V(-62, 0, 14), ForearmR = V(-55) };
        var contact = arms with { HipsOffset = V(0, -0.03f), Spine = V(-4), Head = V(-4), ThighR = V(-32), ShinR = V(8), ThighL = V(22), ShinL = V(28) };
        var pass = arms with { HipsOffset = V(0, 0.02f), Spine = V(-4), Head = V(-4), ThighR = V(5), ShinR = V(8), ThighL = V(-20), ShinL = V(60) };
        return Cycle(name, prefix, hipHeight, 0.5f, contact, pass);
    }

    /// <summary>Seated on a chair or a ledge as high as the knees: thighs level, shins down, hands on the knees.</summary>
    public static AnimationClip Sit(string prefix, float hipHeight, float thigh, string name = "Sit")
    {
        var sit = new HumanPose
        {
            HipsOffset = V(0, -thigh * SantaClips.HipHeight / hipHeight), Spine = V(-6), Head = V(4),
            ThighL = V(-88, 0, -4), ShinL = V(86), ThighR = V(-88, 0, 4), ShinR = V(86),
            ArmL = V(-32, 0, -6), ForearmL = V(-42), ArmR = V(-32, 0, 6), ForearmR = V(-42),
            // The skirt lies over the thighs instead of through the seat.
            Skirt = V(-80), SkirtLength = 0.6f,
        };
        var breathe = sit with { Spine = V(-3), Head = V(0, 12), ArmL = V(-30, 0, -7) };
        return HumanClip.Build(name, prefix, hipHeight, true, (0f, sit), (1.5f, breathe), (3f, sit));
    }

    /// <summary>A loop of two mirrored strides from a contact and a passing pose.</summary>
    public static AnimationClip Cycle(string name, string prefix, float hipHeight, float period, HumanPose contact, HumanPose pass)
    {
        float q = period * 0.25f;
        return HumanClip.Build(name, prefix, hipHeight, true, Interpolation.Linear,
            (0f, contact), (q, pass), (2f * q, contact.Mirror()), (3f * q, pass.Mirror()), (period, contact));
    }
}
