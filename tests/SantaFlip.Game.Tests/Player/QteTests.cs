/*
 * Plays quick-time events: a ring shrinks over a target, a click inside the window counts as a
 * hit, and three hits arm an action that a later trigger performs by name. Make wires QTEScriptQTE
 * to a small canvas; the tests then either call strtImg, Check and ZapyskDeustviya directly or let
 * Santa run into TrigQTE boxes. The state they watch is numbervd1 for hits, numbervd for the next
 * action, str for a ring in progress and checkFail for a failed event. A failure lasts: no ring
 * starts after it.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class QteTests
{
    private sealed record Qte(SantaCase C, QTEScriptQTE Q, Image Ring, Image Target, Button But);

    private static Qte Make(params string[] actions)
    {
        var c = new SantaCase();
        var canvas = UiBuilder.CreateCanvas(c.W, "Prompts");
        var but = UiBuilder.CreateButton(canvas.Transform, "QteButton", Vector2.Zero, new Vector2(220, 220));
        var target = UiBuilder.CreateImage(but.Transform, "Target", Vector2.Zero, new Vector2(220, 220), Color.White);
        // Ring and target have the same size, so scaling the target to 0.5 puts the ring inside it
        // once the ring's own scale is below 0.5.
        target.Transform.LocalScale = new Vector3(0.5f);
        var ring = UiBuilder.CreateImage(but.Transform, "Ring", Vector2.Zero, new Vector2(220, 220), Color.White);
        but.GameObject.SetActive(false);
        var q = c.S.GetComponent<QTEScriptQTE>()!;
        q.firstImg = ring;
        q.secondImg = target;
        q.but = but.GameObject;
        q.actions.AddRange(actions);
        c.Step();
        return new Qte(c, q, ring, target, but);
    }

    [Fact]
    public void A_ring_shows_the_button_at_a_random_spot_at_half_time_and_times_out_at_the_44th_step()
    {
        var t = Make();
        t.Q.strtImg();
        Assert.True(t.But.GameObject.ActiveSelf);
        Assert.Equal(0.5f, t.C.W.Time.TimeScale);
        var at = t.But.GetComponent<RectTransform>()!.AnchoredPosition;
        Assert.InRange(at.X, -845, 844);
        Assert.InRange(at.Y, -415, 414);
        long start = t.C.W.Time.FixedStepCount;
        // The limit counts frames while the result counts physics steps. At half time a step comes
        // about every second frame, so 44 steps take some 88 frames.
        Assert.True(t.C.StepUntil(() => !t.Q.str, 400));
        Assert.Equal(44, t.C.W.Time.FixedStepCount - start);
        Assert.True(t.Q.checkFail);
        Assert.Equal(1, t.C.Count("Fail"));
        Assert.Equal(1f, t.C.W.Time.TimeScale);
        Assert.False(t.But.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, t.Ring.Transform.LocalScale);
    }

    /// <summary>
    /// The cases sit on both edges of the window. They fit a ring that keeps 0.9 of its scale each
    /// step: 0.53 after 6 steps and 0.48 after 7, then 0.042 after 30 and 0.038 after 31.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void A_click_hits_while_the_ring_is_inside_the_target_and_above_0_04(int steps, bool hit)
    {
        var t = Make();
        t.Q.strtImg();
        long start = t.C.W.Time.FixedStepCount;
        while (t.C.W.Time.FixedStepCount - start < steps) t.C.Step();
        t.Q.Check();
        Assert.Equal(hit ? 1 : 0, t.Q.numbervd1);
        Assert.Equal(!hit, t.Q.checkFail);
        // A hit starts the next ring at once.
        Assert.Equal(hit, t.Q.str);
        // The scale is 1 in both cases, after a hit because the next ring has begun and after a
        // miss because the ring is put back.
        Assert.Equal(1f, t.Ring.Transform.LocalScale.X);
    }

    private static void Hit(Qte t)
    {
        // Below 0.3 the ring is well inside the window of 0.5 to 0.04. The result of the wait is
        // not checked here; a ring that never got there shows up in the caller's asserts.
        t.C.StepUntil(() => t.Ring.Transform.LocalScale.X < 0.3f, 60);
        // Through the button, as a player clicks it.
        var b = t.But;
        // Click is not public, so it is reached by reflection, and renaming it makes this throw at
        // run time instead of failing the build.
        typeof(Button).GetMethod("Click", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.Invoke(b, null);
    }

    [Fact]
    public void A_hit_rings_on_the_step_of_the_click_and_a_ring_let_go_sounds_its_miss_once()
    {
        var t = Make();
        var record = t.C.W.GetSystem<SantaFlip.Engine.Audio.AudioSystem>().Record;
        t.Q.strtImg();
        Hit(t);
        Assert.True(record.TryFindLast(SantaFlip.Game.Content.Sounds.SoundNames.QteHit, out var hit));
        // Hit takes no step after its click, so the current step count is still that of the click.
        Assert.Equal(t.C.W.Time.FixedStepCount, hit.FixedStep);
        Assert.False(record.TryFindLast(SantaFlip.Game.Content.Sounds.SoundNames.QteMiss, out _));
        // The next ring shrinks away unclicked.
        Assert.True(t.C.StepUntil(() => !t.Q.str, 400));
        Assert.True(record.TryFindLast(SantaFlip.Game.Content.Sounds.SoundNames.QteMiss, out var miss));
        Assert.Equal(t.C.W.Time.FixedStepCount, miss.FixedStep);
        // An action trigger reached after the failure adds no second miss.
        long started = record.Started;
        t.Q.ZapyskDeustviya();
        // Started counts sounds of every kind, so an equal count rules out any new sound, not just
        // a second miss.
        Assert.Equal(started, record.Started);
    }

    [Fact]
    public void Three_hits_arm_the_action_and_the_action_trigger_performs_it_by_name()
    {
        var t = Make("jjjjjp", "ChangeGrav");
        t.Q.strtImg();
        Hit(t);
        Hit(t);
        Hit(t);
        Assert.Equal(3, t.Q.numbervd1);
        Assert.False(t.Q.str);
        Assert.False(t.But.GameObject.ActiveSelf);
        Assert.Equal(1f, t.C.W.Time.TimeScale);
        t.Q.ZapyskDeustviya();
        Assert.True(t.C.S.jmnytQTE);
        // Performing the action spends the three hits and moves on to the next name, so ChangeGrav
        // would need three new ones.
        Assert.Equal((0, 1), (t.Q.numbervd1, t.Q.numbervd));
        // Reached unarmed, the next action trigger fails the events of the scene.
        t.Q.ZapyskDeustviya();
        Assert.True(t.Q.checkFail);
        t.Q.strtImg();
        Assert.False(t.Q.str);
        Assert.False(t.But.GameObject.ActiveSelf);
    }

    /// <summary>
    /// ToString and get_Jmp can both be found by a plain lookup of the name, yet they must be
    /// turned down like a name that does not exist.
    /// </summary>
    [Theory]
    [InlineData("Explode")]
    [InlineData("ToString")]
    [InlineData("StopAllSequences")]
    [InlineData("ReturnGrav")]
    [InlineData("get_Jmp")]
    [InlineData("")]
    public void An_action_that_is_not_a_public_operation_of_SantaGo_without_arguments_only_logs(string name)
    {
        var t = Make(name);
        // Arms the action directly, without playing three rings.
        t.Q.numbervd1 = 3;
        int before = t.C.LogLines.Lines.Count;
        t.Q.ZapyskDeustviya();
        Assert.Equal(before + 1, t.C.LogLines.Lines.Count);
        Assert.Equal(0, t.C.W.ExceptionCount);
        // A refused name still uses up its turn, so the next trigger goes on to the following
        // action.
        Assert.Equal(1, t.Q.numbervd);
    }

    [Fact]
    public void A_quick_time_event_without_its_ring_is_skipped_with_one_line_and_time_runs_on()
    {
        var t = Make();
        t.Q.firstImg = null;
        t.Q.strtImg();
        Assert.False(t.Q.str);
        // The check for the ring has to come before time is slowed, or the scene would stay at
        // half speed with no ring to end it.
        Assert.Equal(1f, t.C.W.Time.TimeScale);
        Assert.Single(t.C.LogLines.Lines, l => l.Contains("no firstImg"));
    }

    [Fact]
    public void An_armed_trigger_with_no_action_left_logs_one_line()
    {
        var t = Make();
        t.Q.numbervd1 = 3;
        t.Q.ZapyskDeustviya();
        Assert.Contains(t.C.LogLines.Lines, l => l.Contains("no action left at 0"));
        // Running out of actions is logged but does not count as a failed event.
        Assert.False(t.Q.checkFail);
    }

    private static TrigQTE Trigger(Qte t, float x, bool start, GameObject pause)
    {
        var go = t.C.W.CreateObject(start ? "QteStart" : "QteAction");
        go.Transform.Position = new Vector3(x, 1, 0);
        // The box is 2 high and centred at y 1, so it reaches from the floor to y 2 across Santa's
        // path.
        PropPhysics.Trigger(go, new Vector3(0.5f, 2, 2), Vector3.Zero);
        var trig = go.AddComponent<TrigQTE>();
        trig.StartQTEBox = start;
        trig.jmpQTE = 11f;
        trig.QTESpeed = 0.08f;
        trig.PausedButtt = pause;
        return trig;
    }

    [Fact]
    public void The_start_trigger_poses_the_event_and_hides_the_pause_button_until_the_action_trigger_ends_it()
    {
        var t = Make("jjjjjp");
        var pause = t.C.W.CreateObject("PauseButton");
        Trigger(t, 3f, true, pause);
        Trigger(t, 10f, false, pause);
        Assert.True(t.C.StepUntil(() => t.Q.str, 200));
        Assert.False(pause.ActiveSelf);
        Assert.False(t.C.S.cntrlOn);
        Assert.Equal(11f, t.C.S.jumpQTE);
        Assert.Equal(0.08f, t.Q.speedQTE);
        Hit(t);
        Hit(t);
        Hit(t);
        // The third hit ends the rings but not the event; the button stays hidden until he reaches
        // the action trigger.
        Assert.False(pause.ActiveSelf);
        Assert.True(t.C.StepUntil(() => t.Q.numbervd == 1, 400));
        Assert.True(pause.ActiveSelf);
        Assert.True(t.C.StepUntil(() => !t.C.S.Grounded, 60), "the armed jump was not made");
    }

    [Fact]
    public void A_missed_event_brings_the_pause_button_back()
    {
        var t = Make("jjjjjp");
        var pause = t.C.W.CreateObject("PauseButton");
        // There is no action trigger here, so only the failure itself can bring the button back.
        Trigger(t, 3f, true, pause);
        Assert.True(t.C.StepUntil(() => t.Q.str, 200));
        Assert.False(pause.ActiveSelf);
        Assert.True(t.C.StepUntil(() => t.Q.checkFail, 200));
        Assert.True(pause.ActiveSelf);
    }
}
