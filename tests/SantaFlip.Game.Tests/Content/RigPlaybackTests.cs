/*
 * Plays the rigs' animators frame by frame and checks the result: the current state, the events
 * raised, and how far parts really turn or where the drawn vertices end up. Each test gets a fresh
 * world and rig from Make, sets animator parameters as the game's code would, then advances time
 * with Run or w.Frame before it reads anything. Many checks therefore depend on the clips'
 * lengths, and a change in a clip's timing can move a check into the wrong state. Poses and
 * extents come from RigExtents, and event calls are read from the probe that Make adds.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Tests.Content;

public class RigPlaybackTests
{
    private const float Dt = 1f / 60f;

    private static (World W, GameObject Go, Animator Anim, EventProbe Probe) Make(string rig)
    {
        var w = RigCase.NewWorld();
        var go = RigCase.Named(rig).Build(w);
        // The probe is added before the first frame, so it is in place for any event the rig
        // raises. That one frame is already played when Make returns, which is why tests can check
        // the starting state straight away.
        var probe = go.AddComponent<EventProbe>();
        w.Frame(Dt);
        return (w, go, go.GetComponent<Animator>()!, probe);
    }

    private static void Run(World w, float seconds)
    {
        // Time is played in whole frames, so a duration is rounded up, and float rounding in the
        // sum can add one more frame. Checks should leave a margin of a frame or two around a
        // state change.
        for (float t = 0; t < seconds; t += Dt) w.Frame(Dt);
    }

    private static float Pitch(GameObject go, string path)
    {
        float x = go.Transform.Find(path)!.LocalEulerAngles.X;
        // Angles above 180 are folded to negative ones, so 350 reads as -10. Without this a leg
        // swinging through zero would seem to jump by almost a full turn.
        return x > 180f ? x - 360f : x;
    }

    [Theory]
    [MemberData(nameof(RigCase.Cases), MemberType = typeof(RigCase))]
    public void Every_state_moves_the_rig_when_played(RigCase c)
    {
        var (w, go, anim, _) = Make(c.Name);
        foreach (var s in anim.Controller!.States)
        {
            // Each state is entered by name, so the test needs no knowledge of the parameters that
            // lead to it. The frame after it lets the state pose the rig before the reference pose
            // is taken.
            anim.Play(s.Name);
            w.Frame(Dt);
            var before = RigExtents.Pose(go);
            float most = 0f;
            // Watches half the clip but at most 0.6 s: a 1 s clip is watched for 0.5 s, a 2 s clip
            // for 0.6 s.
            for (float t = 0f; t < MathF.Min(0.5f * s.Clip!.Length, 0.6f); t += Dt)
            {
                w.Frame(Dt);
                var now = RigExtents.Pose(go);
                // Keeps the largest turn of any part at any moment against the reference pose, so
                // a part that swings out and back still counts. Both poses are keyed by path, so a
                // part must keep its name and parent while playing.
                foreach (var (path, q) in before) most = MathF.Max(most, Rotations.Angle(q, now[path]));
            }
            Assert.True(most > 3f, $"{c}: state '{s.Name}' turned no part more than {most:0.0} degrees");
        }
    }

    [Fact]
    public void Santa_runs_on_go_with_legs_swinging_in_turn_and_feet_on_the_ground()
    {
        var (w, go, anim, _) = Make("santa runner");
        Assert.Equal("Idle", anim.CurrentStateName);
        anim.SetBool("go", true);
        Run(w, 0.5f);
        Assert.Equal("Run", anim.CurrentStateName);
        float lo = 99f, hi = -99f, ground = 99f, corr = 0f;
        for (int i = 0; i < 60; i++)
        {
            w.Frame(0.01f);
            float l = Pitch(go, "visibleChar/Model/Hips/ThighL"), r = Pitch(go, "visibleChar/Model/Hips/ThighR");
            lo = MathF.Min(lo, l);
            hi = MathF.Max(hi, l);
            // Sums the product of both thighs' pitch, each measured from -10 degrees. Opposite
            // legs give a negative product, for instance -40 and 20 give -30 * 30 = -900, while
            // legs moving together give positive ones.
            corr += (l + 10f) * (r + 10f);
            var (min, _) = RigExtents.Of(go);
            // Holds the lowest vertex over all 60 samples (0.6 s). Too low a result means a foot
            // sinks into the ground, too high means that no foot ever comes down to it.
            ground = MathF.Min(ground, min.Y);
        }
        Assert.True(hi - lo > 60f, $"the thigh swings only {hi - lo:0} degrees");
        Assert.True(corr < 0f, "the legs swing together instead of in turn");
        Assert.InRange(ground, -0.06f, 0.04f);
    }

    [Fact]
    public void A_jump_calls_Jair1_then_Jair2_and_lands_in_the_run()
    {
        var (w, _, anim, probe) = Make("santa runner");
        anim.SetBool("go", true);
        Run(w, 0.4f);
        anim.SetBool("jump", true);
        Run(w, 0.3f);
        // Cleared while the jump is still playing, so the rest of the jump and the landing must
        // happen without the parameter. A second jump would add calls to the list and fail the
        // comparison.
        anim.SetBool("jump", false);
        Assert.Equal("Jump", anim.CurrentStateName);
        Run(w, 1f);
        Assert.Equal(new[] { "Jair1", "Jair2" }, probe.Calls);
        Assert.Equal("Run", anim.CurrentStateName);
    }

    [Theory]
    [InlineData("slide1", "Slide1")]
    [InlineData("slide2", "Slide2")]
    public void A_slide_keeps_under_the_slide_capsule_and_its_end_calls_Unslide(string parameter, string state)
    {
        var (w, go, anim, probe) = Make("santa runner");
        anim.SetBool("go", true);
        Run(w, 0.4f);
        anim.SetBool(parameter, true);
        // The start values lie outside the accepted ranges, so a slide that is never sampled
        // fails. The capsule's top is at 0.5 + 0.95 / 2 = 0.975, which leaves 0.075 of tolerance
        // below the 1.05 limit.
        float top = -99f, bottom = 99f;
        for (int i = 0; i < 90 && probe.Calls.Count == 0; i++)
        {
            w.Frame(0.01f);
            // Samples only the settled middle of the slide. While blending in or out the rig is
            // partly upright and would exceed the height limit.
            if (anim.IsInState(state) && !anim.IsInTransition && anim.CurrentNormalizedTime is > 0.2f and < 0.8f)
            {
                var (min, max) = RigExtents.Of(go);
                top = MathF.Max(top, max.Y);
                bottom = MathF.Min(bottom, min.Y);
            }
        }
        // The slide capsule is 0.95 high round a centre 0.5 above the feet.
        Assert.InRange(top, 0.5f, 1.05f);
        Assert.InRange(bottom, -0.08f, 0.3f);
        Run(w, 0.4f);
        Assert.Equal(new[] { "Unslide" }, probe.Calls);
        Assert.Equal("Run", anim.CurrentStateName);
    }

    [Fact]
    public void The_flip_curl_calls_UnrotGrav_and_runs_on()
    {
        var (w, _, anim, probe) = Make("santa runner");
        anim.SetBool("go", true);
        Run(w, 0.4f);
        anim.SetBool("rot", true);
        Run(w, 0.2f);
        Assert.Equal("Rot", anim.CurrentStateName);
        Run(w, 0.7f);
        Assert.Equal(new[] { "UnrotGrav" }, probe.Calls);
        Assert.Equal("Run", anim.CurrentStateName);
    }

    [Fact]
    public void The_handcar_pose_holds_while_riding_and_run_takes_over_after()
    {
        var (w, _, anim, _) = Make("santa runner");
        anim.SetBool("drez", true);
        Run(w, 2f);
        Assert.Equal("Drez", anim.CurrentStateName);
        anim.SetBool("drez", false);
        // All three parameters change between two frames, so the animator meets them together.
        anim.SetBool("run", true);
        anim.SetBool("go", true);
        Run(w, 0.5f);
        Assert.Equal("Run", anim.CurrentStateName);
    }

    [Fact]
    public void Cutscene_Santa_looks_back_on_obor_then_is_surprised_and_walks_off()
    {
        var (w, _, anim, probe) = Make("santa cutscene");
        anim.SetBool("obor", true);
        w.Frame(Dt);
        Assert.True(anim.IsInState("obor"));
        // The cutscene clears it as soon as Santa is looking back; the look still plays out.
        anim.SetBool("obor", false);
        // The look must still be playing 1 s after the parameter is cleared and be over after 3 s.
        Run(w, 1f);
        Assert.True(anim.IsInState("obor"));
        Run(w, 2f);
        Assert.Equal("Idle", anim.CurrentStateName);
        anim.SetBool("what", true);
        Run(w, 0.5f);
        Assert.Equal("what", anim.CurrentStateName);
        Run(w, 3f);
        Assert.Equal(new[] { "StartFaza4" }, probe.Calls);
        Assert.Equal("Walk", anim.CurrentStateName);
    }

    [Fact]
    public void The_intro_elf_walks_up_bends_for_the_gifts_reaches_PickUp2_and_goes()
    {
        var (w, go, anim, _) = Make("elf intro");
        Assert.Equal("Walk", anim.CurrentStateName);
        Assert.NotNull(go.Transform.Find("Model/Hips/Spine"));
        anim.SetBool("pickup", true);
        Run(w, 0.6f);
        Assert.Equal("PickUp", anim.CurrentStateName);
        Run(w, 1.2f);
        Assert.True(anim.IsInState("PickUp2"));
        Run(w, 1f);
        Assert.True(anim.IsInState("PickUp2"), "PickUp2 holds the gifts until told to go");
        anim.SetBool("pickup", false);
        anim.SetBool("pickup2", true);
        anim.SetBool("go", true);
        Run(w, 0.5f);
        Assert.Equal("Go", anim.CurrentStateName);
    }

    [Theory]
    [InlineData("clock", "Clock", 0.5f, 3.5f)]
    [InlineData("vaza", "Vaza", 0.3f, 0.8f)]
    public void The_walkers_pose_plays_out_after_its_short_pulse(string parameter, string state, float pulse, float holds)
    {
        var (w, _, anim, _) = Make("house walker");
        anim.SetBool(parameter, true);
        Run(w, pulse);
        // For the clock, the parameter is set for 0.5 s and clear for 3 s; the state must still be
        // current at 3.5 s and back in Idle by 4.5 s.
        anim.SetBool(parameter, false);
        Run(w, holds - pulse);
        Assert.Equal(state, anim.CurrentStateName);
        Run(w, 1f);
        Assert.Equal("Idle", anim.CurrentStateName);
    }

    [Theory]
    [InlineData("walk", "Walk")]
    [InlineData("walkZ", "WalkZ")]
    [InlineData("podsteny", "Podsteny")]
    public void The_walker_holds_a_state_while_its_parameter_is_set(string parameter, string state)
    {
        var (w, _, anim, _) = Make("house walker");
        anim.SetBool(parameter, true);
        Run(w, 3f);
        Assert.Equal(state, anim.CurrentStateName);
        anim.SetBool(parameter, false);
        Run(w, 0.5f);
        Assert.Equal("Idle", anim.CurrentStateName);
    }

    [Theory]
    [InlineData("elf")]
    [InlineData("resident man")]
    [InlineData("resident woman")]
    public void Siting_seats_the_rig_with_its_hips_at_knee_height(string rig)
    {
        var (w, go, anim, _) = Make(rig);
        var hips = go.Transform.Find("Model/Hips")!;
        float standing = RigParts.FindDeep(go.Transform, "ShinL")!.Position.Y;
        anim.SetBool("siting", true);
        Run(w, 1.5f);
        Assert.Equal("Sit", anim.CurrentStateName);
        float knee = RigParts.FindDeep(go.Transform, "ShinL")!.Position.Y;
        Assert.InRange(hips.Position.Y - knee, -0.05f, 0.15f);
        // Keeps the knee within a fifth of its standing height, so hips level with the knees
        // cannot come from the whole rig sinking.
        Assert.InRange(knee, standing * 0.8f, standing * 1.2f);
    }

    [Fact]
    public void The_bird_flies_each_clip_chosen_by_AnimNum_in_NewAnim()
    {
        var (w, go, anim, _) = Make("bird");
        var seen = new HashSet<string>();
        // Allows a single draw per visit: cleared by the draw and set again once the bird has left
        // NewAnim. Otherwise AnimNum would be drawn anew on each frame spent there.
        bool canChange = true;
        float wingLo = 99f, wingHi = -99f;
        // 1800 frames make 30 s. The world's fixed seed repeats the same draws, so a change to the
        // seed, the clip lengths or this count can leave a clip unseen.
        for (int i = 0; i < 60 * 30; i++)
        {
            // As the bird's component does: one draw per pass through the hub.
            if (!anim.IsInState("NewAnim")) canChange = true;
            else if (canChange)
            {
                anim.SetInteger("AnimNum", w.Random.Range(0, BirdAnimator.ClipCount));
                canChange = false;
            }
            w.Frame(Dt);
            seen.Add(anim.CurrentStateName!);
            float roll = go.Transform.Find("Model/Body/WingR")!.LocalEulerAngles.Z;
            roll = roll > 180f ? roll - 360f : roll;
            wingLo = MathF.Min(wingLo, roll);
            wingHi = MathF.Max(wingHi, roll);
        }
        foreach (var name in BirdClips.Chosen) Assert.Contains(name, seen);
        Assert.True(wingHi - wingLo > 80f, $"the wings beat through only {wingHi - wingLo:0} degrees");
    }
}
