/*
 * Checks what a pause does to time, input focus and level machinery, and what resuming restores.
 * The first class drives the flow with key presses and window focus, and measures paused time from
 * the press to the moment the pause panel has left. The second hangs cars, trains, a handcar, a
 * clip and a conveyor on the controller, then pauses and resumes under different level switches.
 * In both, Settle lets a panel finish sliding, and it has to come before a key or a resume that a
 * moving panel would ignore.
 */
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Flow;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

public sealed class PauseAccountingTests
{
    [Fact]
    public void Time_paused_adds_up_over_several_pauses_from_each_pause_to_the_resume_panel_leaving()
    {
        // Speed 0 and a far finish keep Santa from ending the level while the clock runs.
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, speed: 0f));
        var m = rig.Flow;
        float expected = 0f;
        for (int i = 0; i < 3; i++)
        {
            rig.Seconds(0.5f);
            rig.Press(Key.Escape);
            // runnerTimeMinus holds the clock reading at which this pause began; runnerTimeMinus2
            // is the running total.
            float pausedAt = m.runnerTimeMinus;
            Assert.True(m.IsPaused);
            Assert.Equal(0f, rig.Santa.speed);
            // The three pauses last 1, 2 and 3 s, so a total that was overwritten instead of added
            // to could not match.
            rig.Seconds(1f + i);
            rig.Press(Key.Escape);
            Assert.True(m.Unpausedb);
            Assert.True(rig.Until(() => !m.Unpausedb, 2f));
            // Read as soon as Unpausedb clears, so the expected time includes the slide of the
            // panel leaving.
            expected += rig.World.Time.Seconds - pausedAt;
            Assert.Equal(expected, m.runnerTimeMinus2, 3);
        }
        // The waits alone make 6 s. Each of the three slides may add up to 0.7 s, which puts the
        // upper limit at 8.1 s.
        Assert.InRange(m.runnerTimeMinus2, 1f + 2f + 3f, 1f + 2f + 3f + 3 * 0.7f);
    }

    [Fact]
    public void Losing_window_focus_in_play_pauses_and_not_again_while_paused()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        rig.World.SetFocus(false);
        Assert.True(rig.Flow.IsPaused);
        rig.Settle();
        float pausedAt = rig.Flow.runnerTimeMinus;
        // Focus returns and is lost again with the panel up. A second pause would move the
        // starting time forward and drop the time already spent paused.
        rig.World.SetFocus(true);
        rig.World.SetFocus(false);
        Assert.Equal(pausedAt, rig.Flow.runnerTimeMinus);
    }

    [Fact]
    public void Escape_on_the_options_panel_goes_back_to_the_pause_panel_and_a_panel_in_mid_slide_ignores_keys()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        var m = rig.Flow;
        rig.Press(Key.Escape);
        // Still sliding in: Escape does not resume yet.
        rig.Press(Key.Escape);
        Assert.False(m.Unpausedb);
        rig.Settle();
        rig.Press(Key.DownArrow);   // shows the focus on the first button
        rig.Press(Key.DownArrow);   // Options
        Assert.Equal("OptionsButton", m.Focused!.Name);
        rig.Press(Key.Return);
        Assert.True(m.IsOptionsOpen);
        rig.Settle();
        rig.Press(Key.Escape);
        Assert.True(m.OpttoMenu);
        rig.Settle();
        Assert.False(m.IsOptionsOpen);
        // The pause panel is back at the centre, so the next back key is taken by it and resumes
        // play, where the earlier Escape only closed the options.
        Assert.Equal(System.Numerics.Vector2.Zero, rig.Rect("PauseMain").AnchoredPosition);
        rig.Press(Key.GamepadEast);
        Assert.True(m.Unpausedb);
    }

    [Fact]
    public void The_pad_pauses_walks_the_options_and_moves_a_slider_through_its_value_changed_call()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        var m = rig.Flow;
        rig.Press(Key.GamepadStart);
        Assert.True(m.IsPaused);
        rig.Settle();
        rig.Press(Key.GamepadDown);  // shows the focus on Resume
        rig.Press(Key.GamepadDown);  // Options
        rig.Press(Key.GamepadSouth);
        rig.Settle();
        Assert.True(m.IsOptionsOpen);
        // The focus opens on "30" (at 60 the other choice is hidden); then Low, then the resolution slider.
        Assert.Equal("fps30", m.Focused!.Name);
        for (int i = 0; i < 2; i++) rig.Press(Key.GamepadDown);
        Assert.Equal("ResolSlider", m.Focused!.Name);
        // Read before the press, so the check is on one step of 0.15 and not on the slider's
        // starting value.
        float before = m.ResolutionDpi;
        rig.Press(Key.GamepadLeft);
        Assert.Equal(before - 0.15f, m.ResolutionDpi, 3);
        Assert.True(rig.World.Find("Focus")!.ActiveInHierarchy);
        rig.Press(Key.GamepadEast);
        Assert.True(m.OpttoMenu);
    }
}

public sealed class LevelHookTests
{
    /// <summary>
    /// Keeps typed hold of the objects given to the controller, so that a test can see which of
    /// them a pause touched.
    /// </summary>
    private sealed record Hazards(CarAI Car1, CarAI Car2, CarAI Car3, TraineLvl2 Tr1, TraineLvl2 Tr4, Drezina Handcar, ClipPlayer Press, ConveerPrizeSpawn Belt);

    /// <summary>
    /// Creates every hazard already moving and wires it into the controller's fields. A hazard that
    /// starts stopped could not show whether the pause stopped it; the handcar is the exception,
    /// and its test sets it. Level switches come from the scene text, so the same set serves all
    /// the level tests.
    /// </summary>
    private static Hazards AddHazards(FlowRig rig)
    {
        var w = rig.World;
        CarAI Car(string n) { var c = w.CreateObject(n).AddComponent<CarAI>(); c.dir = true; return c; }
        TraineLvl2 Train(string n) { var t = w.CreateObject(n).AddComponent<TraineLvl2>(); t.go = true; return t; }
        var press = w.CreateObject("Press").AddComponent<ClipPlayer>();
        // A looping one-second clip that only moves its own object; the tests look at its playback
        // speed, not at its motion.
        var clip = new AnimationClip("PressDown", 1f, WrapMode.Loop).Position("", (0f, System.Numerics.Vector3.Zero), (1f, System.Numerics.Vector3.UnitY));
        press.AddClip(clip);
        press.DefaultClip = clip;
        var belt = w.CreateObject("Belt").AddComponent<ConveerPrizeSpawn>();
        var h = new Hazards(Car("Car1"), Car("Car2"), Car("Car3"), Train("tr1"), Train("tr4"), w.CreateObject("Handcar").AddComponent<Drezina>(), press, belt);
        var m = rig.Flow;
        m.Car1 = h.Car1; m.Car2 = h.Car2; m.Car3 = h.Car3; m.tr1 = h.Tr1; m.tr4 = h.Tr4; m.drezlvl3 = h.Handcar;
        m.animationsStop = new[] { press };
        m.convPrize = new[] { belt };
        return h;
    }

    [Fact]
    public void Level_two_pause_stops_its_two_cars_and_first_trains_only_and_resume_starts_them()
    {
        // The extra text is pasted into the scene's JSON after an existing field, which is why it
        // begins with a comma.
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, extra: ", \"Level2CarStop\": true"));
        var h = AddHazards(rig);
        rig.Flow.PausedGame();
        Assert.False(h.Car1.dir);
        Assert.False(h.Car2.dir);
        // Car3, tr4 and the conveyor are wired as well but belong to other levels' switches, so
        // they must keep running.
        Assert.True(h.Car3.dir);
        Assert.False(h.Tr1.go);
        Assert.True(h.Tr4.go);
        Assert.True(h.Belt.Enabled);
        rig.Settle();
        rig.Flow.UNPausedGame();
        // Play comes back only when the pause panel has left.
        Assert.False(h.Car1.dir);
        rig.Settle();
        Assert.True(h.Car1.dir);
        Assert.True(h.Tr1.go);
    }

    [Fact]
    public void Levels_four_and_five_freeze_their_machinery_clips_and_switch_their_conveyors_off()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, extra: ", \"Level4Stop\": true, \"Level5Stop\": true"));
        var h = AddHazards(rig);
        rig.Flow.PausedGame();
        // Freezing sets the clip's speed to 0 and resuming puts it back to 1.
        Assert.Equal(0f, h.Press["PressDown"]!.Speed);
        Assert.False(h.Belt.Enabled);
        rig.Settle();
        rig.Flow.UNPausedGame();
        rig.Settle();
        Assert.Equal(1f, h.Press["PressDown"]!.Speed);
        Assert.True(h.Belt.Enabled);
    }

    /// <summary>
    /// The last column matters only in the rows that are not wrecked; a wrecked handcar is expected
    /// to keep the value it started with.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]    // moving: stopped, started again
    [InlineData(false, false, false)]  // standing: stays standing
    [InlineData(true, true, true)]     // wrecked while moving: left as it is
    [InlineData(false, true, false)]
    public void Level_three_starts_the_handcar_again_only_if_the_pause_stopped_it(bool moving, bool wrecked, bool goAfterResumeIfNotWrecked)
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, extra: ", \"Level3Stop\": true"));
        var h = AddHazards(rig);
        h.Handcar.go = moving;
        h.Handcar.dstrDrez = wrecked;
        rig.Flow.PausedGame();
        Assert.False(h.Car3.dir);
        Assert.False(h.Tr4.go);
        Assert.Equal(moving && wrecked, h.Handcar.go);
        // checkdrezina remembers that this pause stopped the handcar. Moving and whole: go turns
        // false and the flag true, then resume sets go again and clears the flag. Standing: the
        // flag stays false, so resume has nothing to start.
        Assert.Equal(moving && !wrecked, rig.Flow.checkdrezina);
        rig.Settle();
        rig.Flow.UNPausedGame();
        rig.Settle();
        Assert.Equal(wrecked ? moving : goAfterResumeIfNotWrecked, h.Handcar.go);
        Assert.False(rig.Flow.checkdrezina);
        Assert.True(h.Car3.dir);
    }

    [Fact]
    public void A_car_switched_off_is_left_alone_by_the_hooks()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, extra: ", \"Level2CarStop\": true"));
        var h = AddHazards(rig);
        h.Car2.GameObject.SetActive(false);
        rig.Flow.PausedGame();
        // Its dir is still true because the hook passed over the inactive object, while the active
        // Car1 beside it was stopped.
        Assert.True(h.Car2.dir);
        Assert.False(h.Car1.dir);
    }
}
