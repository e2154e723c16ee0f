/*
 * Checks how an Animator steps through an AnimatorController's states: taking transitions, firing
 * clip events, posing the rig and reporting bad names. Setup gives a test a seeded world holding
 * one rig, whose root carries both the Animator and the EventLog that clip events call. A test
 * then sets parameters, advances time with Frame or Run, and reads the state name, the arm's
 * position, the recorded calls or the log sink. Expected values are worked out from frame counts
 * times the step, so changing a clip length, an event time or Dt means working them out again.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Tests.Support;

namespace SantaFlip.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    // 1/8 s frames are exact in binary, so "the step an event falls on" is exact too.
    private const float Dt = 0.125f;

    /// <summary>
    /// The controller is attached before the first frame, so the first step already plays its first
    /// state. The EventLog comes from Rigs.Build, which puts it on the same root object. Tests that
    /// count warnings read them from the returned sink.
    /// </summary>
    private static (World W, Animator A, EventLog Log, MemoryLogSink Sink) Setup(AnimatorController c)
    {
        var w = TestWorlds.Create(out var sink, seed: 3);
        var rig = Rigs.Build(w);
        var a = rig.AddComponent<Animator>();
        a.Controller = c;
        return (w, a, rig.GetComponent<EventLog>()!, sink);
    }

    /// <summary>
    /// Jump is left only when "jump" is false and the clip has played through once; the exit time
    /// counts clip lengths, so 1 means 0.5 s here. "jump" is a Bool, which other tests rely on when
    /// they misuse it as an int.
    /// </summary>
    private static AnimatorController RunJump()
    {
        var c = new AnimatorController("santa").AddBool("jump").AddInt("AnimNum");
        var run = c.AddState("Run", Rigs.Slide("run", 1f, WrapMode.Loop));
        var jump = c.AddState("Jump", Rigs.Slide("jump", 0.5f));
        run.To(jump).When("jump");
        jump.To(run).When("jump", false).AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// Both any-state conditions hold throughout the first loop, so an animator that kept
    /// re-evaluating them would alternate between Rot and Slide1.
    /// </summary>
    [Fact]
    public void Two_raised_any_state_parameters_play_the_first_to_its_end_instead_of_bouncing_between_them()
    {
        var c = new AnimatorController("santa").AddBool("rot").AddBool("slide1");
        var run = c.AddState("Run", Rigs.Slide("run", 1f, WrapMode.Loop));
        var rot = c.AddState("Rot", Rigs.Slide("rot", 0.5f));
        var slide = c.AddState("Slide1", Rigs.Slide("slide", 1f).Event(0.95f, "Unslide"));
        c.FromAnyState(rot).When("rot");
        c.FromAnyState(slide).When("slide1");
        rot.To(run).When("rot", false);
        slide.To(run).When("slide1", false);
        var (w, a, log, _) = Setup(c);
        w.Run(2, Dt);
        a.SetBool("rot", true);
        a.SetBool("slide1", true);
        var seen = new List<string>();
        // Six frames are 0.75 s, longer than Rot's 0.5 s clip, so the state is also held after its
        // clip has ended, as long as "rot" stays true.
        for (int i = 0; i < 6; i++) { w.Frame(Dt); seen.Add(a.CurrentStateName!); }
        Assert.All(seen, s => Assert.Equal("Rot", s));
        a.SetBool("rot", false);
        // Twelve frames are 1.5 s, enough to leave Rot and still pass the event at 0.95 s of the
        // slide.
        for (int i = 0; i < 12; i++) w.Frame(Dt);
        // With the flip done, the slide plays through and its end event comes.
        Assert.Contains(log.Calls, l => l.StartsWith("Unslide@"));
    }

    [Fact]
    public void A_bool_transition_is_taken_in_the_frame_the_parameter_is_set()
    {
        var (w, a, _, _) = Setup(RunJump());
        w.Run(3, Dt);
        Assert.True(a.IsInState("Run"));
        a.SetBool("jump", true);
        // Setting the bool only stores it; the state changes when the next frame evaluates
        // transitions.
        Assert.True(a.IsInState("Run"));
        w.Frame(Dt);
        Assert.True(a.IsInState("Jump"));
        Assert.Equal("Jump", a.CurrentStateName);
        Assert.True(a.GetBool("jump"));
    }

    [Fact]
    public void An_exit_time_holds_the_state_until_its_clip_has_played_through()
    {
        var (w, a, _, _) = Setup(RunJump());
        a.SetBool("jump", true);
        w.Frame(Dt);
        // Clearing the bool right after entering Jump leaves the exit time as the one condition
        // still holding the state.
        a.SetBool("jump", false);
        // The jump clip is 0.5 s: four frames of 1/8 s, the transition is taken on the fourth.
        for (int i = 1; i <= 3; i++)
        {
            w.Frame(Dt);
            Assert.True(a.IsInState("Jump"), $"frame {i}");
        }
        w.Frame(Dt);
        Assert.True(a.IsInState("Run"));
    }

    /// <summary>
    /// The first Ask may write log lines and allocate; the byte and line counts taken after it must
    /// then stay level through twenty more rounds. SetInteger and GetInteger both misuse the Bool
    /// "jump", yet together they leave a single line.
    /// </summary>
    [Fact]
    public void A_bad_parameter_asked_for_every_frame_warns_once_and_allocates_nothing_after()
    {
        var (w, a, _, sink) = Setup(RunJump());
        void Ask()
        {
            a.SetBool("Missing", true);
            a.SetInteger("jump", 2);
            a.GetInteger("jump");
            a.Play("Nowhere");
        }
        Ask();
        w.Frame(Dt);
        int lines = sink.Lines.Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Ask();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(lines, sink.Lines.Count);
        Assert.Single(sink.Lines, l => l.Contains("is asked for a Int but has a Bool parameter 'jump'"));
        Assert.Single(sink.Lines, l => l.Contains("has no state 'Nowhere'"));
    }

    /// <summary>
    /// For a given integer exactly one of the three conditions holds, so the order in which the
    /// transitions are added does not affect the result. The states have no clips, which shows that
    /// transitions work without one.
    /// </summary>
    [Theory]
    [InlineData(0, "Glide")]
    [InlineData(1, "Flap")]
    [InlineData(2, "Flap")]
    [InlineData(-1, "Dive")]
    public void Int_conditions_pick_the_state(int animNum, string expected)
    {
        var c = new AnimatorController("bird").AddInt("AnimNum");
        var idle = c.AddState("NewAnim", null);
        var glide = c.AddState("Glide", null);
        var flap = c.AddState("Flap", null);
        var dive = c.AddState("Dive", null);
        idle.To(flap).When("AnimNum", ConditionMode.Greater, 0);
        idle.To(dive).When("AnimNum", ConditionMode.Less, 0);
        idle.To(glide).When("AnimNum", ConditionMode.Equals, 0);
        var (w, a, _, _) = Setup(c);
        a.SetInteger("AnimNum", animNum);
        w.Frame(Dt);
        Assert.Equal(expected, a.CurrentStateName);
        Assert.Equal(animNum, a.GetInteger("AnimNum"));
    }

    /// <summary>
    /// The number after @ is the frame count. Eight frames make one loop of the 1 s clip, so the
    /// event seen in frame 3 returns in frame 11, when time goes from 1.25 to 1.375 and passes 1.3.
    /// </summary>
    [Fact]
    public void An_event_fires_once_at_its_step_and_once_per_loop()
    {
        var clip = Rigs.Slide("run", 1f, WrapMode.Loop).Event(0.3f, "Jair1");
        var c = new AnimatorController("c");
        c.AddState("Run", clip);
        var (w, _, log, _) = Setup(c);
        w.Run(2, Dt);
        Assert.Empty(log.Calls);
        w.Frame(Dt); // 0.375 passes 0.3
        Assert.Equal(new[] { "Jair1@3" }, log.Calls);
        w.Run(8, Dt); // 1.375: one loop later
        Assert.Equal(new[] { "Jair1@3", "Jair1@11" }, log.Calls);
    }

    [Fact]
    public void A_long_frame_that_steps_over_events_still_fires_each_pass()
    {
        // The later event is added first on purpose: the expected calls are in order of time, 0.1
        // s before 0.25 s, though one frame covers both.
        var once = Rigs.Slide("slide", 0.25f).Event(0.25f, "Unslide").Event(0.1f, "Step", MethodArgument.Of(7));
        var loop = new AnimationClip("flap", 0.2f, WrapMode.Loop).Event(0.1f, "Say", MethodArgument.Of("flap"));
        var c = new AnimatorController("c").AddInt("n");
        var s = c.AddState("Slide", once);
        var f = c.AddState("Flap", loop);
        s.To(f).When("n", ConditionMode.Equals, 1);
        var (w, a, log, _) = Setup(c);
        w.Frame(0.3f);
        Assert.Equal(new[] { "Step(7)", "Unslide@1" }, log.Calls);
        a.SetInteger("n", 1);
        w.Frame(Dt);
        // The list still holds the slide's two calls, so it is emptied to leave only what the loop
        // fires.
        log.Calls.Clear();
        // 0.3 s over a 0.2 s loop passes 0.1 twice.
        w.Frame(0.3f);
        Assert.Equal(new[] { "Say(flap)", "Say(flap)" }, log.Calls);
    }

    [Fact]
    public void Speed_zero_freezes_pose_state_and_events_until_speed_returns()
    {
        var c = RunJump();
        var (w, a, _, _) = Setup(c);
        // Two frames bring the clip to 0.25 s, short of this event. The twenty frozen frames would
        // add 2.5 s and pass it three times if time still ran.
        c.FindState("Run")!.Clip!.Event(0.5f, "Jair1");
        var log = a.GetComponent<EventLog>()!;
        w.Run(2, Dt);
        var arm = Rigs.Arm(a.GameObject);
        float x = arm.LocalPosition.X;
        a.Speed = 0f;
        a.SetBool("jump", true);
        w.Run(20, Dt);
        Assert.True(a.IsInState("Run"));
        Assert.Equal(x, arm.LocalPosition.X);
        Assert.Empty(log.Calls);
        a.Speed = 1f;
        w.Frame(Dt);
        // The bool raised during the freeze was kept, so the first frame at normal speed takes the
        // transition.
        Assert.True(a.IsInState("Jump"));
    }

    /// <summary>
    /// Four frames put the arm at 0.5. Going on for another four would complete the loop, and a
    /// reset would return the arm to 0, so an unchanged 0.5 rules out both.
    /// </summary>
    [Fact]
    public void Switching_the_animator_off_keeps_the_pose()
    {
        var (w, a, _, _) = Setup(RunJump());
        w.Run(4, Dt);
        var arm = Rigs.Arm(a.GameObject);
        Assert.Equal(0.5f, arm.LocalPosition.X, 4);
        a.Enabled = false;
        w.Run(4, Dt);
        Assert.Equal(0.5f, arm.LocalPosition.X, 4);
    }

    /// <summary>
    /// Each clip has a single key, so the arm's height depends on the blend alone. Two frames are
    /// 0.25 s of the 0.5 s fade, a weight of one half between 0 and 2, giving about 1; three more
    /// frames go past the fade's end.
    /// </summary>
    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_to_the_new()
    {
        var c = new AnimatorController("c").AddBool("go");
        var stand = c.AddState("Stand", new AnimationClip("stand").Position("Body/Arm", (0f, Vector3.Zero)));
        var up = c.AddState("Up", new AnimationClip("up").Position("Body/Arm", (0f, new Vector3(0, 2, 0))));
        stand.To(up).When("go").Fade(0.5f);
        var (w, a, _, _) = Setup(c);
        w.Frame(Dt);
        a.SetBool("go", true);
        w.Frame(Dt);
        Assert.True(a.IsInTransition);
        w.Run(2, Dt); // half way through the fade
        var y = Rigs.Arm(a.GameObject).LocalPosition.Y;
        Assert.InRange(y, 0.9f, 1.1f);
        w.Run(3, Dt);
        Assert.False(a.IsInTransition);
        Assert.Equal(2f, Rigs.Arm(a.GameObject).LocalPosition.Y, 4);
    }

    [Fact]
    public void Events_reach_methods_with_their_argument_and_a_missing_method_is_logged_once()
    {
        var clip = new AnimationClip("c", 1f, WrapMode.Loop)
            .Event(0.1f, "Step", MethodArgument.Of(3))
            .Event(0.2f, "Nowhere")
            .Event(0.3f, "Boom");
        var c = new AnimatorController("c");
        c.AddState("S", clip);
        var (w, _, log, sink) = Setup(c);
        // Each event time is passed in three loops, for example 0.1, 1.1 and 2.1 s, which gives
        // three Step calls and three exceptions but one line for the missing method.
        w.Run(20, Dt); // two and a half loops
        Assert.Equal(new[] { "Step(3)", "Step(3)", "Step(3)" }, log.Calls);
        Assert.Single(sink.Lines, l => l.Contains("public method Nowhere()"));
        // A throwing receiver is caught and logged each time; play goes on.
        Assert.Equal(3, w.ExceptionCount);
    }

    /// <summary>
    /// Parameter names are case-sensitive: "Jump" is unknown while "jump" exists as a Bool. The
    /// integer write to it is refused, so Run is not left on the next frame.
    /// </summary>
    [Fact]
    public void Unknown_parameters_are_logged_once_and_read_as_zero()
    {
        var (w, a, _, sink) = Setup(RunJump());
        a.SetBool("Jump", true);
        a.SetBool("Jump", true);
        a.SetInteger("jump", 4);
        Assert.False(a.GetBool("Jump"));
        Assert.Single(sink.Lines, l => l.Contains("no parameter 'Jump'"));
        Assert.Single(sink.Lines, l => l.Contains("'jump'"));
        w.Frame(Dt);
        Assert.True(a.IsInState("Run"));
    }

    /// <summary>
    /// The copy starts its clip from zero instead of taking over the source's 0.25 s, so after two
    /// more frames the arms stand at 0.5 and 0.25. Differing values also show that neither animator
    /// moves the other's arm.
    /// </summary>
    [Fact]
    public void A_copied_rig_animates_its_own_parts()
    {
        var (w, a, _, _) = Setup(RunJump());
        w.Run(2, Dt);
        var copy = w.Instantiate(a.GameObject);
        w.Run(2, Dt);
        Assert.Equal(0.5f, Rigs.Arm(a.GameObject).LocalPosition.X, 4);
        Assert.Equal(0.25f, Rigs.Arm(copy).LocalPosition.X, 4);
    }

    [Fact]
    public void A_steady_animator_frame_allocates_nothing()
    {
        var clip = Rigs.Slide("run", 1f, WrapMode.Loop).Event(0.5f, "Tick")
            .Rotation("Body", Interpolation.Smooth, (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)))
            .Color("Body", (0f, SantaFlip.Engine.Rendering.Color.Red), (1f, SantaFlip.Engine.Rendering.Color.White));
        var c = new AnimatorController("c").AddBool("go");
        c.AddState("Run", clip);
        var (w, a, log, _) = Setup(c);
        // The long warm-up lets one-time allocations happen before measuring. The 40 measured
        // frames are 5 s, five loops, hence five more ticks; Tick only raises a counter because
        // the string-building receivers would allocate themselves.
        w.Run(130, Dt);
        int ticks = log.Ticks;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++)
        {
            a.SetBool("go", (i & 1) == 0);
            w.Frame(Dt);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(ticks + 5, log.Ticks);
    }
}
