/*
 * Checks the scripted triggers that open and close levels, plus the see-through house and the
 * timer, on a small TriggerRig instead of whole levels. A test creates the trigger, sets its role
 * flags and references, moves Santa into it, then steps the world and reads his rotation, control
 * flag and requested jump. Flags and references must be set before Santa enters, because the entry
 * starts the sequence. Loops that wait for a flag are capped, so a sequence that does not finish
 * ends in a failed assertion.
 */
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

public sealed class LevelSequenceTests
{
    [Fact]
    public void Level2_opening_takes_control_at_0_6_s_requests_an_8_jump_and_gives_control_and_pause_button_back_at_2_9_s()
    {
        var r = new TriggerRig();
        var pause = r.W.CreateObject("PausedButtt");
        pause.SetActive(false);
        var intro = r.W.CreateObject("Intro").AddComponent<IntroLevel2>();
        (intro.pl, intro.pausedB) = (r.Santa, pause);
        // Times are measured from here and not from zero, since the rig may already have run the
        // clock.
        float start = r.W.Time.Seconds;
        bool tookControl = false;
        float? gaveBack = null;
        for (int i = 0; i < 200; i++)
        {
            r.Steps(1);
            float t = r.W.Time.Seconds - start;
            // Records the first step with control off. The window opens just under 0.6 s and
            // closes at 0.66 s, leaving room for the few steps in which the threshold is noticed;
            // control missing from the start would fail it too.
            if (!r.Go.cntrlOn && !tookControl) { tookControl = true; Assert.InRange(t, 0.59f, 0.66f); Assert.Equal(8f, r.Go.jumpQTE); }
            if (tookControl && r.Go.cntrlOn && gaveBack == null) gaveBack = t;
        }
        Assert.True(tookControl);
        Assert.InRange(gaveBack!.Value, 2.89f, 2.96f);
        Assert.True(pause.ActiveSelf);
    }

    [Fact]
    public void Level3_opening_straightens_Santa_and_launches_him_with_control_off()
    {
        var r = new TriggerRig();
        // Santa is given a parent so that the test can see the trigger detach him from it.
        var holder = r.W.CreateObject("Platform");
        r.Santa.Transform.SetParent(holder.Transform);
        r.Santa.Transform.Rotation = Rotations.Euler(0, 40, 0);
        var trig = r.Trigger("Intro3");
        trig.AddComponent<IntroLevel3>();
        // Placed half a unit off the centre line, so that a z of 0 afterwards proves the trigger
        // moved him back onto it.
        r.Santa.Transform.Position = new Vector3(0, 0.05f, 0.5f);
        r.Steps(1);
        Assert.Null(r.Santa.Transform.Parent);
        Assert.False(r.Go.cntrlOn);
        Assert.Equal(12f, r.Go.jumpQTE);
        Assert.Equal(1, r.Go.go);
        Assert.Equal(0f, r.Santa.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(typeof(Level3_endTrig))]
    [InlineData(typeof(EndTrigLevel5))]
    [InlineData(typeof(EndTrigerLeve4))]
    public void End_triggers_turn_Santa_a_tenth_of_the_way_to_yaw_270_each_step(Type kind)
    {
        var r = new TriggerRig();
        var trig = r.Trigger("End");
        trig.AddComponent(kind);
        r.EnterAt(0);
        // Measured after the entry, so the ratio covers exactly one step: turning a tenth of the
        // remaining angle leaves 0.9 of it, whatever the starting angle.
        float before = Rotations.Angle(r.Santa.Transform.Rotation, EndTurn.Facing);
        r.Steps(1);
        float after = Rotations.Angle(r.Santa.Transform.Rotation, EndTurn.Facing);
        Assert.Equal(0.9f, after / before, 2);
        // After 100 more steps about 0.9^100, or 0.00003, of the angle is left, which is far below
        // the one decimal compared.
        r.Steps(100);
        Assert.Equal(270f, r.Santa.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void Level4_finish_jumps_for_joy_four_seconds_after_the_turn_begins()
    {
        var r = new TriggerRig();
        r.Trigger("End").AddComponent<EndTrigerLeve4>();
        r.EnterAt(0);
        // Brackets the four seconds: at 0.02 s a step, 195 steps come to 3.9 s and 205 to 4.1 s,
        // so control must still be on at the first check and off at the second.
        r.Steps(195);
        Assert.True(r.Go.cntrlOn);
        r.Steps(10);
        Assert.False(r.Go.cntrlOn);
        Assert.Equal(8f, r.Go.jumpQTE);
    }

    [Fact]
    public void Level4_third_role_clears_the_run_in_walls_gives_control_squares_Santa_up_and_switches_itself_off()
    {
        var r = new TriggerRig();
        var w1 = r.Box("RunIn1", new Vector3(5, 1, 2), Vector3.One).GetComponent<Engine.Physics.BoxCollider>()!;
        var w2 = r.Box("RunIn2", new Vector3(5, 1, -2), Vector3.One).GetComponent<Engine.Physics.BoxCollider>()!;
        // The walls are made solid, as barriers in Santa's way, before the trigger is asked to
        // clear them.
        w1.IsTrigger = w2.IsTrigger = false;
        var trig = r.Trigger("Start3");
        // The component serves several roles, and the na4alo3 flag selects the one tested here;
        // the two colliders name the walls it switches off.
        var l4 = trig.AddComponent<Level4Na4alo>();
        (l4.na4alo3, l4.bxCol1, l4.bxCol2) = (true, w1, w2);
        // Control starts off and Santa starts 0.4 off centre, so both results checked below must
        // come from the trigger.
        r.Go.cntrlOn = false;
        r.Santa.Transform.Rotation = Rotations.Euler(0, 60, 0);
        r.Santa.Transform.Position = new Vector3(0, 0.05f, 0.4f);
        r.Steps(1);
        Assert.False(w1.GameObject.ActiveSelf);
        Assert.False(w2.GameObject.ActiveSelf);
        Assert.True(r.Go.cntrlOn);
        Assert.Equal(0f, r.Santa.Transform.Position.Z, 3);
        Assert.False(trig.ActiveSelf);
    }

    [Fact]
    public void Level5_opening_slants_Santa_then_straightens_him_within_0_2_degrees_and_gives_control()
    {
        var r = new TriggerRig();
        var first = r.Trigger("Slant", 0f);
        var a = first.AddComponent<Level5_Na4alo>();
        a.na4alo1 = true;
        r.Santa.Transform.Rotation = Quaternion.Identity;
        r.EnterAt(0);
        r.Steps(80);
        Assert.Equal(27.831f, r.Santa.Transform.EulerAngles.Y, 1);
        // Placed 10 units away so that Santa, still at 0, does not set off the second role while
        // the first is turning him.
        var second = r.Trigger("Straight", 10f);
        var b = second.AddComponent<Level5_Na4alo>();
        (b.na4alo2, b.bxCol1) = (true, first);
        r.Go.cntrlOn = false;
        r.EnterAt(10);
        Assert.False(first.ActiveSelf);
        for (int i = 0; i < 200 && second.ActiveSelf; i++) r.Steps(1);
        Assert.False(second.ActiveSelf);
        // Exact equality works because the turn ends by snapping to the identity once it is close;
        // a turn that merely kept approaching would leave a remainder.
        Assert.Equal(Quaternion.Identity, r.Santa.Transform.Rotation);
        Assert.True(r.Go.cntrlOn);
    }

    [Fact]
    public void House_front_turns_see_through_going_in_and_opaque_coming_out_with_the_room_switched()
    {
        var r = new TriggerRig();
        var shell = r.W.CreateObject("Shell");
        var mat = new Material("Shell", new Color(0.8f, 0.3f, 0.2f, 1f));
        shell.AddComponent<MeshRenderer>().Material = mat;
        var room = r.W.CreateObject("Room");
        room.SetActive(false);
        var led = r.W.CreateObject("Lights");
        // Both colours share their red, green and blue and differ in alpha alone, so comparing the
        // whole colour also shows that the fade leaves the tint untouched.
        var inside = new Color(0.8f, 0.3f, 0.2f, 0f);
        var outside = new Color(0.8f, 0.3f, 0.2f, 1f);
        var door = r.Trigger("In", 0f).AddComponent<Level10_HouseIn_Out>();
        (door.Room, door.Led, door.House, door.col1, door.col2) = (room, led, shell, outside, inside);
        // Given the same two colours in the same order as the door; obratka is what reverses the
        // direction, so the exit fades back to opaque and swaps room and lights the other way.
        var exit = r.Trigger("Out", 10f).AddComponent<Level10_HouseIn_Out>();
        (exit.Room, exit.Led, exit.House, exit.col1, exit.col2, exit.obratka) = (room, led, shell, outside, inside, true);
        r.EnterAt(0);
        Assert.True(room.ActiveSelf);
        Assert.False(led.ActiveSelf);
        // The prozr flag stays true while the fade runs, so the loop waits for its end, at most 40
        // steps.
        for (int i = 0; i < 40 && door.prozr; i++) r.Steps(1);
        Assert.Equal(inside, mat.Color);
        r.EnterAt(10);
        for (int i = 0; i < 40 && exit.prozr; i++) r.Steps(1);
        Assert.Equal(outside, mat.Color);
        Assert.False(room.ActiveSelf);
        Assert.True(led.ActiveSelf);
    }

    [Fact]
    public void Timer_trigger_logs_the_time_inside_and_nothing_for_a_Santa_still_inside()
    {
        var r = new TriggerRig();
        var timer = r.Trigger("Timer").AddComponent<TimerTrig>();
        r.EnterAt(0);
        // Fifty steps are about one second, which is the stay expected in Time1 after leaving; the
        // extra 0.1 allows for the steps spent entering and leaving.
        r.Steps(50);
        Assert.DoesNotContain(r.Log.Lines, l => l.StartsWith("Time = "));
        r.Leave();
        Assert.InRange(timer.Time1, 1f, 1.1f);
        Assert.Contains(r.Log.Lines, l => l.StartsWith("Time = ") && l.Contains(" In = ") && l.Contains(" Out = "));
    }
}
