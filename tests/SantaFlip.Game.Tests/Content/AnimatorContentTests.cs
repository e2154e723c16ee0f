/*
 * Checks the rigs' animator controllers against the names and timings that the game relies on. The
 * theories run once per RigCase: ControllerOf builds the rig in a new world, and the case's Bools,
 * Ints, States and Events lists are compared with the controller's parameters, states and clip
 * events. The facts check that the case list matches the catalogue, and pin details of the runner,
 * cutscene and bird controllers.
 */
using SantaFlip.Engine.Animation;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Tests.Content;

public class AnimatorContentTests
{
    /// <summary>
    /// Returns the controller and, through animated, the object that carries the Animator, from
    /// which track paths are resolved.
    /// </summary>
    private static AnimatorController ControllerOf(RigCase c, out SantaFlip.Engine.Objects.GameObject animated)
    {
        var w = RigCase.NewWorld();
        animated = c.Build(w);
        return animated.GetComponent<Animator>()!.Controller!;
    }

    [Theory]
    [MemberData(nameof(RigCase.Cases), MemberType = typeof(RigCase))]
    public void Every_parameter_and_state_the_game_names_exists(RigCase c)
    {
        var ctl = ControllerOf(c, out _);
        foreach (var name in c.Bools)
        {
            int i = ctl.ParameterIndex(name);
            Assert.True(i >= 0, $"{c}: no parameter '{name}'");
            Assert.Equal(ParameterType.Bool, ctl.Parameters[i].Type);
        }
        foreach (var name in c.Ints)
        {
            int i = ctl.ParameterIndex(name);
            Assert.True(i >= 0, $"{c}: no parameter '{name}'");
            Assert.Equal(ParameterType.Int, ctl.Parameters[i].Type);
        }
        foreach (var name in c.States) Assert.True(ctl.FindState(name) != null, $"{c}: no state '{name}'");
    }

    /// <summary>
    /// Checks both ways: a clip event must name a method in c.Events, and a method listed there
    /// must be reached by some clip, so a misspelled name on either side fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(RigCase.Cases), MemberType = typeof(RigCase))]
    public void Every_clip_event_names_a_method_of_the_rigs_component_and_every_method_is_called(RigCase c)
    {
        var ctl = ControllerOf(c, out _);
        var used = new HashSet<string>();
        foreach (var s in ctl.States)
            foreach (var e in s.Clip?.Events ?? Array.Empty<ClipEvent>())
            {
                Assert.True(Array.IndexOf(c.Events, e.Method) >= 0, $"{c}: state '{s.Name}' calls '{e.Method}', which its component lacks");
                Assert.InRange(e.Time, 0f, s.Clip!.Length);
                used.Add(e.Method);
            }
        foreach (var m in c.Events) Assert.True(used.Contains(m), $"{c}: no clip calls '{m}'");
    }

    [Theory]
    [MemberData(nameof(RigCase.Cases), MemberType = typeof(RigCase))]
    public void Every_track_drives_a_part_of_the_rig(RigCase c)
    {
        var ctl = ControllerOf(c, out var animated);
        foreach (var s in ctl.States)
        {
            Assert.NotNull(s.Clip);
            Assert.True(s.Clip!.Length > 0f, $"{c}: state '{s.Name}' has an empty clip");
            // Track paths are relative to the animated object, so renaming or reparenting a part
            // breaks the clips that key it.
            foreach (var t in s.Clip.Tracks)
                Assert.True(animated.Transform.Find(t.Path) != null, $"{c}: clip '{s.Clip.Name}' keys '{t.Path}', which the rig lacks");
        }
    }

    [Fact]
    public void Every_rig_of_the_catalogue_is_checked_here()
    {
        // The comparison includes order, so a rig added to the catalogue must be added to
        // RigCase.All at the same position.
        Assert.Equal(RigCatalog.All.Select(e => e.Name), RigCase.All.Select(c => c.Name));
    }

    [Fact]
    public void Runner_events_sit_where_the_runners_shapes_need_them()
    {
        var runner = SantaAnimator.Runner();
        var jump = runner.FindState("Jump")!.Clip!;
        Assert.Equal(new[] { "Jair1", "Jair2" }, jump.Events.Select(e => e.Method).ToArray());
        Assert.True(jump.Events[0].Time < 0.2f && jump.Events[1].Time < jump.Length, "the tuck starts at take-off and ends before landing");
        foreach (var slide in new[] { "Slide1", "Slide2" })
        {
            var clip = runner.FindState(slide)!.Clip!;
            var e = Assert.Single(clip.Events);
            Assert.Equal("Unslide", e.Method);
            // The event must fall in the last tenth: for a 1 s clip, at 0.9 s or later.
            Assert.True(e.Time >= 0.9f * clip.Length, $"{slide}: Unslide ends the slide, at {e.Time} of {clip.Length} s");
        }
        Assert.Equal("UnrotGrav", Assert.Single(runner.FindState("Rot")!.Clip!.Events).Method);
        var what = SantaAnimator.Cutscene().FindState("what")!.Clip!;
        Assert.Equal("StartFaza4", Assert.Single(what.Events).Method);
    }

    [Fact]
    public void The_bird_chooses_among_as_many_clips_as_it_says()
    {
        var ctl = BirdAnimator.Controller();
        var hub = ctl.FindState("NewAnim")!;
        for (int n = 0; n < BirdAnimator.ClipCount; n++)
        {
            // Picks the first transition whose only condition is Equals n; First throws when there
            // is none. The target state must also have a transition back to the hub, from which
            // the next choice is made.
            var t = hub.Transitions.First(x => x.Conditions.Length == 1 && x.Conditions[0].Threshold == n && x.Conditions[0].Mode == ConditionMode.Equals);
            Assert.Equal(BirdClips.Chosen[n], t.Target.Name);
            Assert.Contains(t.Target.Transitions.ToArray(), back => back.Target == hub);
        }
    }
}
