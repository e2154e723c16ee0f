using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Santa's runner clips besides the run: the tucked jump, two slides low enough for the slide
/// capsule, the curl of a gravity flip, pumping the handcar and two death poses. Event times are
/// where the runner's shape changes must happen; they come from <see cref="SantaTuning"/>, which the
/// autoplayer's model of Santa reads too.
/// </summary>
public static class SantaClips
{
    /// <summary>Hip height of Santa's rig, metres.</summary>
    public const float HipHeight = 0.92f;

    private static Vector3 V(float x, float y = 0f, float z = 0f) => new(x, y, z);

    public static AnimationClip Jump(string prefix)
    {
        var crouch = new HumanPose
        {
            HipsOffset = V(0, -0.06f), Spine = V(28), Head = V(-15),
            ThighL = V(-38), ShinL = V(65), ThighR = V(-38), ShinR = V(65),
            ArmL = V(35, 0, -10), ForearmL = V(-30), ArmR = V(35, 0, 10), ForearmR = V(-30),
        };
        var tuck = new HumanPose
        {
            Spine = V(18), Head = V(-12),
            ThighL = V(-88, 0, -6), ShinL = V(118), ThighR = V(-80, 0, 6), ShinR = V(112),
            ArmL = V(-150, 0, -25), ForearmL = V(-25), ArmR = V(-150, 0, 25), ForearmR = V(-25),
        };
        var reach = tuck with
        {
            ThighL = V(-30), ShinL = V(30), ThighR = V(-20), ShinR = V(35),
            ArmL = V(-70, 0, -35), ForearmL = V(-30), ArmR = V(-70, 0, 35), ForearmR = V(-30),
        };
        return HumanClip.Build("jump", prefix, HipHeight, false,
                (0f, crouch), (0.12f, tuck), (0.6f, tuck with { Spine = V(12) }), (0.8f, reach), (0.9f, HumanClips.RunContact))
            .Event(SantaTuning.TuckAt, "Jair1")
            .Event(SantaTuning.StandAt, "Jair2");
    }

    /// <summary>Feet first, leaning back on one hand, one knee tucked.</summary>
    public static AnimationClip Slide1(string prefix)
    {
        var low = new HumanPose
        {
            HipsOffset = V(0, -0.5f), Hips = V(-65), Spine = V(-9), Head = V(14),
            ThighL = V(-22), ShinL = V(6), ThighR = V(-40), ShinR = V(110),
            ArmL = V(35, 0, -22), ForearmL = V(-10), ArmR = V(-35, 0, 35), ForearmR = V(-35),
        };
        return Slide("slide1", prefix, low, low with { Head = V(8), ArmR = V(-45, 0, 40) });
    }

    /// <summary>Flat on the back, legs together, arms thrown out wide.</summary>
    public static AnimationClip Slide2(string prefix)
    {
        var low = new HumanPose
        {
            HipsOffset = V(0, -0.52f), Hips = V(-74), Spine = V(-4), Head = V(55),
            ThighL = V(-12, 0, -6), ShinL = V(10), ThighR = V(-12, 0, 6), ShinR = V(10),
            ArmL = V(-25, 0, -82), ForearmL = V(-20), ArmR = V(-25, 0, 82), ForearmR = V(-20),
        };
        return Slide("slide2", prefix, low, low with { ArmL = V(-30, 0, -70), ArmR = V(-30, 0, 70) });
    }

    private static AnimationClip Slide(string name, string prefix, HumanPose low, HumanPose held)
    {
        var rise = new HumanPose
        {
            HipsOffset = V(0, -0.3f), Hips = V(-20), Spine = V(20), Head = V(-5),
            ThighL = V(-40), ShinL = V(70), ThighR = V(-10), ShinR = V(60),
            ArmL = V(-20, 0, -20), ForearmL = V(-40), ArmR = V(-20, 0, 20), ForearmR = V(-40),
        };
        // The runner stands up when the event fires, so the clip is low until just before it.
        return HumanClip.Build(name, prefix, HipHeight, false,
                (0f, HumanClips.RunContact), (0.15f, low), (0.8f, held), (1f, rise))
            .Event(SantaTuning.SlideSeconds, "Unslide");
    }

    /// <summary>A curled somersault while the model turns over; it opens up and ends the flip's pose.</summary>
    public static AnimationClip Rot(string prefix)
    {
        var curl = new HumanPose
        {
            HipsOffset = V(0, -0.2f), Spine = V(42), Head = V(25),
            ThighL = V(-98, 0, -6), ShinL = V(125), ThighR = V(-95, 0, 6), ShinR = V(125),
            ArmL = V(-70, 0, -15), ForearmL = V(-65), ArmR = V(-70, 0, 15), ForearmR = V(-65),
        };
        return HumanClip.Build("rot", prefix, HipHeight, false,
                (0f, HumanClips.RunContact), (0.1f, curl), (0.35f, curl with { Spine = V(36) }), (0.5f, HumanClips.RunPass))
            .Event(SantaTuning.FlipPoseSeconds, "UnrotGrav");
    }

    /// <summary>Standing on the handcar, pumping its lever up and down.</summary>
    public static AnimationClip Drez(string prefix)
    {
        var up = new HumanPose
        {
            HipsOffset = V(0, 0.05f), Spine = V(18), Head = V(-12),
            ThighL = V(-18, 0, -4), ShinL = V(28), ThighR = V(8, 0, 4), ShinR = V(22),
            ArmL = V(-75, 0, -10), ForearmL = V(-45), ArmR = V(-75, 0, 10), ForearmR = V(-45),
        };
        var down = up with
        {
            HipsOffset = V(0, 0.04f), Spine = V(38), Head = V(-28),
            ThighL = V(-26, 0, -4), ShinL = V(42), ThighR = V(2, 0, 4), ShinR = V(36),
            ArmL = V(-35, 0, -10), ForearmL = V(-60), ArmR = V(-35, 0, 10), ForearmR = V(-60),
        };
        return HumanClip.Build("drez", prefix, HipHeight, true, (0f, up), (0.6f, down), (1.2f, up));
    }

    /// <summary>Crash: thrown backwards, arms flung up.</summary>
    public static AnimationClip Death1(string prefix) => HumanClip.Build("death1", prefix, HipHeight, false,
        (0f, HumanClips.RunContact),
        (0.5f, new HumanPose
        {
            HipsOffset = V(0, 0.02f), Hips = V(-15), Spine = V(-35), Head = V(-30),
            ThighL = V(-40), ShinL = V(20), ThighR = V(-10), ShinR = V(40),
            ArmL = V(-150, 0, -40), ForearmL = V(-10), ArmR = V(-150, 0, 40), ForearmR = V(-10),
        }));

    /// <summary>Trip: pitching forward, hands out to break the fall.</summary>
    public static AnimationClip Death2(string prefix) => HumanClip.Build("death2", prefix, HipHeight, false,
        (0f, HumanClips.RunContact),
        (0.5f, new HumanPose
        {
            HipsOffset = V(0, -0.02f), Hips = V(30), Spine = V(40), Head = V(-40),
            ThighL = V(35), ShinL = V(60), ThighR = V(-20), ShinR = V(30),
            ArmL = V(-110, 0, -25), ForearmL = V(-20), ArmR = V(-110, 0, 25), ForearmR = V(-20),
        }));

    /// <summary>Looking back over the left shoulder and turning to face front again.</summary>
    public static AnimationClip Obor(string prefix)
    {
        var back = HumanPose.Stand with { Hips = V(0, -12), Spine = V(-4, -32), Head = V(-6, -62), ArmL = V(12, 0, -10), ForearmL = V(-20) };
        return HumanClip.Build("obor", prefix, HipHeight, false,
            (0f, HumanPose.Stand), (0.5f, back), (1.8f, back with { Head = V(2, -70) }), (2.4f, HumanPose.Stand));
    }

    /// <summary>Startled: hands up to the face, leaning back, a shake of the head; then the cutscene walks him off.</summary>
    public static AnimationClip What(string prefix)
    {
        var startle = new HumanPose
        {
            HipsOffset = V(0, -0.05f), Spine = V(-15), Head = V(-15),
            ArmL = V(-40, 0, -60), ForearmL = V(-95), ArmR = V(-40, 0, 60), ForearmR = V(-95),
            ThighL = V(-8), ShinL = V(12), ThighR = V(6), ShinR = V(10),
        };
        return HumanClip.Build("what", prefix, HipHeight, false,
                (0f, HumanPose.Stand), (0.15f, startle), (0.6f, startle with { Head = V(-10, 14) }),
                (0.9f, startle with { Head = V(-10, -14) }), (1.2f, startle), (1.6f, HumanPose.Stand))
            .Event(1.55f, "StartFaza4");
    }
}
