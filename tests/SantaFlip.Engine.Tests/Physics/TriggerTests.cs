/*
 * Checks the enter and leave notices that triggers send when characters, bodies and zones move,
 * switch off, change kind or throw. Many tests take a zone and a character from Setup, walk the
 * character along X with RunTo, and read the TriggerCounter on either side. Most notices are
 * looked for after a physics step; the last test expects them within the call that switches an
 * object off. The small Behaviour classes act from inside a notice, to test the sending itself.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private const float Dt = PhysicsStage.Dt;

    /// <summary>
    /// The zone is 1 wide around X = 3, so it covers X from 2.5 to 3.5. The character starts at X =
    /// 0, so stops at 1, 3 and 6 lie before, inside and past it.
    /// </summary>
    private static (PhysicsStage s, CharacterController cc, TriggerCounter zone, TriggerCounter runner) Setup()
    {
        var s = new PhysicsStage();
        var zone = s.Box("Zone", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 4f), trigger: true);
        var cc = s.Character(new Vector3(0f, 0.01f, 0f));
        return (s, cc, zone.GameObject.AddComponent<TriggerCounter>(), cc.GameObject.AddComponent<TriggerCounter>());
    }

    /// <summary>
    /// Walks forward in X, one physics step per move, by at most 6 * Dt; the last move is cut to
    /// the distance left, so the character lands on x. The path must be open, since the loop ends
    /// on position alone and a blocked character would keep it running.
    /// </summary>
    private static void RunTo(PhysicsStage s, CharacterController cc, float x)
    {
        while (cc.Transform.Position.X < x - 1e-4f)
        {
            cc.Move(new Vector3(MathF.Min(6f * Dt, x - cc.Transform.Position.X), 0f, 0f));
            s.Step();
        }
    }

    [Fact]
    public void Running_through_a_trigger_tells_both_objects_once_each_way()
    {
        var (s, cc, zone, runner) = Setup();
        RunTo(s, cc, 1f);
        Assert.Equal(0, zone.Enters);
        RunTo(s, cc, 3f);
        Assert.Equal(new[] { "enter Runner" }, zone.Events);
        Assert.Equal(new[] { "enter Zone" }, runner.Events);
        RunTo(s, cc, 6f);
        Assert.Equal(new[] { "enter Runner", "exit Runner" }, zone.Events);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, runner.Events);
        Assert.Equal(0, s.Physics.TriggerContactCount);
    }

    public enum Leaving { DeactivateRunner, DestroyRunner, DisableController, DeactivateZone }

    [Theory]
    [InlineData(Leaving.DeactivateRunner)]
    [InlineData(Leaving.DestroyRunner)]
    [InlineData(Leaving.DisableController)]
    [InlineData(Leaving.DeactivateZone)]
    public void Going_away_inside_a_trigger_sends_the_leave(Leaving how)
    {
        var (s, cc, zone, runner) = Setup();
        RunTo(s, cc, 3f);
        Assert.Equal(1, zone.Enters);
        switch (how)
        {
            case Leaving.DeactivateRunner: cc.GameObject.SetActive(false); break;
            case Leaving.DestroyRunner: s.World.Destroy(cc.GameObject); break;
            case Leaving.DisableController: cc.Enabled = false; break;
            case Leaving.DeactivateZone: zone.GameObject.SetActive(false); break;
        }
        s.Step(3);
        // The leave is read on the side that stays: the runner when the zone goes, the zone in the
        // other three cases.
        var survivor = how == Leaving.DeactivateZone ? runner : zone;
        Assert.Equal(1, survivor.Exits);
        Assert.Equal(0, s.Physics.TriggerContactCount);
        // Both objects are still in the same place, so switching one back on must bring a second
        // enter, from 1 to 2.
        if (how is Leaving.DeactivateRunner or Leaving.DeactivateZone)
        {
            (how == Leaving.DeactivateRunner ? cc.GameObject : zone.GameObject).SetActive(true);
            s.Step();
            Assert.Equal(2, survivor.Enters);
        }
    }

    [Fact]
    public void A_trigger_turned_solid_sends_the_leave_pushes_out_and_blocks_until_it_is_a_trigger_again()
    {
        var (s, cc, zone, runner) = Setup();
        var box = zone.GetComponent<BoxCollider>()!;
        RunTo(s, cc, 2.8f);
        Assert.Equal(1, zone.Enters);
        // The two still overlap here, so the leave must come from the change of kind and not from
        // movement.
        box.IsTrigger = false;
        s.Step();
        Assert.Equal(1, zone.Exits);
        Assert.Equal(1, runner.Exits);
        // A counted loop, because RunTo would not end against a solid box. The near face is at 3 -
        // 0.5 = 2.5, which the front of the character may pass by no more than 0.001.
        for (int i = 0; i < 50; i++) { cc.Move(new Vector3(6f * Dt, 0f, 0f)); s.Step(); }
        Assert.True(cc.Bounds.Max.X <= 2.5f + 1e-3f, $"inside the solid box: {cc.Bounds.Max.X}");
        box.IsTrigger = true;
        RunTo(s, cc, 6f);
        Assert.Equal(new[] { "enter Runner", "exit Runner", "enter Runner", "exit Runner" }, zone.Events);
    }

    [Fact]
    public void A_trigger_moved_by_code_onto_a_standing_character_tells_both()
    {
        var (s, cc, zone, runner) = Setup();
        s.Step(2);
        // The zone now covers X from -0.3 to 0.7, around a character that has not moved.
        zone.Transform.Position = new Vector3(0.2f, 1f, 0f);
        s.Step();
        Assert.Equal(1, zone.Enters);
        Assert.Equal(1, runner.Enters);
        zone.Transform.Position = new Vector3(0.2f, 1f, 10f);
        s.Step();
        Assert.Equal(1, zone.Exits);
    }

    [Fact]
    public void A_broken_placement_is_skipped_and_the_rest_keeps_working()
    {
        var (s, cc, zone, _) = Setup();
        var bad = s.Box("Bad", new Vector3(9f, 0f, 0f), Vector3.One);
        // Comparisons with NaN are false, so one broken position could upset overlap checks. The
        // run must still meet the zone, with no exception counted.
        bad.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        RunTo(s, cc, 3f);
        Assert.Equal(0, s.World.ExceptionCount);
        Assert.Equal(1, zone.Enters);
    }

    [Fact]
    public void Static_colliders_never_notice_each_other()
    {
        var s = new PhysicsStage();
        var a = s.Box("A", Vector3.Zero, Vector3.One, trigger: true).GameObject.AddComponent<TriggerCounter>();
        // A covers X from -0.5 to 0.5 and B from 0 to 1, so they do overlap; neither has a
        // Rigidbody or a controller, so no notice may come.
        var b = s.Box("B", new Vector3(0.5f, 0f, 0f), Vector3.One).GameObject.AddComponent<TriggerCounter>();
        s.Step(5);
        Assert.Equal(0, a.Enters + b.Enters);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_enters_and_leaves_a_trigger()
    {
        var s = new PhysicsStage();
        var zone = s.Box("Zone", new Vector3(0f, 5f, 0f), new Vector3(2f, 2f, 2f), trigger: true).GameObject.AddComponent<TriggerCounter>();
        var part = s.Box("Part", Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), trigger: true);
        // Both colliders are triggers and no character takes part; the Rigidbody is what sets this
        // pair apart from two static boxes.
        var rb = part.GameObject.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var seen = part.GameObject.AddComponent<TriggerCounter>();
        s.Step();
        part.Transform.Position = new Vector3(0f, 5f, 0f);
        s.Step();
        Assert.Equal(1, zone.Enters);
        Assert.Equal(1, seen.Enters);
        part.Transform.Position = new Vector3(0f, 9f, 0f);
        s.Step();
        Assert.Equal(1, zone.Exits);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_a_notice_is_logged_and_the_other_components_still_hear()
    {
        var (s, cc, zone, runner) = Setup();
        zone.GameObject.AddComponent<Thrower>();
        // Added after Thrower, to show that a component later in the list is still told.
        var after = zone.GameObject.AddComponent<TriggerCounter>();
        RunTo(s, cc, 3f);
        Assert.Equal(1, s.World.ExceptionCount);
        Assert.Equal(1, after.Enters);
        Assert.Equal(1, runner.Enters);
    }

    [Fact]
    public void A_notice_that_switches_off_the_trigger_ends_the_contact_cleanly()
    {
        var (s, cc, zone, runner) = Setup();
        // The zone goes inactive while its own enter is being sent. The runner must still get one
        // enter and one leave, and no contact may stay behind.
        zone.GameObject.AddComponent<SwitchOffOnEnter>();
        RunTo(s, cc, 6f);
        Assert.Equal(1, runner.Enters);
        Assert.Equal(1, runner.Exits);
        Assert.Equal(0, s.Physics.TriggerContactCount);
    }

    private sealed class SwitchOffOnExit : Behaviour
    {
        public GameObject? Target;
        protected internal override void OnTriggerExit(Collider other) => Target?.SetActive(false);
    }

    [Fact]
    public void A_leave_notice_that_switches_off_another_character_sends_that_leave_too()
    {
        var s = new PhysicsStage();
        var zoneA = s.Box("A", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true).GameObject;
        var zoneC = s.Box("C", new Vector3(10f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true).GameObject;
        var first = s.Character(new Vector3(0f, 0.01f, 0f), "First");
        var second = s.Character(new Vector3(10f, 0.01f, 0f), "Second");
        zoneA.AddComponent<SwitchOffOnExit>().Target = second.GameObject;
        var countC = zoneC.AddComponent<TriggerCounter>();
        s.Step();
        Assert.Equal(1, countC.Enters);
        Assert.Equal(2, s.Physics.TriggerContactCount);
        // No step follows, so all of this must happen inside the call: First goes off, zone A
        // hears the leave and switches off Second, and zone C gets its leave while the first one
        // is still being sent. The contact count falls from 2 to 0.
        first.GameObject.SetActive(false);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Equal(new[] { "enter Second", "exit Second" }, countC.Events);
        Assert.Equal(0, s.Physics.TriggerContactCount);
    }

    private sealed class SwitchOffOnEnter : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => GameObject.SetActive(false);
    }
}
