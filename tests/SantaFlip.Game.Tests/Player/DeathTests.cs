/*
 * Runs Santa into obstacles and checks how he dies: a crash stops him at once, a trip lets his
 * speed run down. Wall places an obstacle with a StenaDeath component, and RunInto steps the world
 * until death and tells the two outcomes apart by speed. Other tests cover what follows a death,
 * namely one report, the ragdoll and the controller switching off, and two ways to take control
 * from a living Santa.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class DeathTests
{
    /// <summary>
    /// These worlds have no flow controller, so each reported failure leaves this line; counting it
    /// counts the reports.
    /// </summary>
    private const string NoController = "SantaGo on 'Santa': no level flow controller to report the failure to";

    /// <summary>
    /// The outcome comes from the StenaDeath flags and the geometry, not from the wall's kind: a
    /// wall 0.7 high is built as Trip, yet crashes him. A hanging wall has its origin at the
    /// ceiling.
    /// </summary>
    private static StenaDeath Wall(SantaCase c, float x, float height, bool stena = true, bool spotk = false, bool hanging = false)
    {
        var w = WallProp.Build(c.W, null, new Vector3(0.6f, height, 2f), height < 1f ? WallKind.Trip : WallKind.Crash, hanging);
        w.Transform.Position = new Vector3(x, hanging ? SantaCase.CeilingY : 0f, 0);
        var s = w.AddComponent<StenaDeath>();
        s.Stena = stena;
        s.Spotk = spotk;
        return s;
    }

    /// <summary>Runs Santa into what lies ahead until he dies; true for a crash (speed 0 at once), false for a trip.</summary>
    private static bool RunInto(SantaCase c)
    {
        Assert.True(c.StepUntil(() => c.S.death, 300), "Santa never died");
        float at = c.S.speed;
        c.Step();
        // A trip takes off 0.15 a step, so from above 0.3 it cannot reach zero in one step.
        // Without that bound, a slow trip could pass for a crash.
        return c.S.speed == 0f && at > 0.3f;
    }

    [Theory]
    // Wall tops measured from Santa's origin (0.1 above the floor): under 0.5 trips, higher crashes.
    [InlineData(0.5f, false)]
    [InlineData(0.7f, true)]
    [InlineData(2.6f, true)]
    public void A_wall_trips_a_runner_whose_feet_clear_its_top_by_less_than_half_a_metre_else_he_crashes(float height, bool crash)
    {
        var c = new SantaCase();
        Wall(c, 6f, height);
        Assert.Equal(crash, RunInto(c));
        Assert.True(c.S.death);
        Assert.False(c.Cam.activeCam);
        Assert.Equal(1, c.Count(NoController));
    }

    [Fact]
    public void A_runner_already_past_the_walls_origin_trips_even_on_a_high_wall()
    {
        var c = new SantaCase();
        var w = Wall(c, 6f, 2.6f);
        // A wide wall met from behind its origin.
        w.GetComponent<BoxCollider>()!.Size = new Vector3(6f, 2.6f, 2f);
        // Half a metre beyond the wall's origin at x = 6, where the same height met from the front
        // would crash him.
        c.S.Transform.Position = new Vector3(6.5f, 0.1f, 0);
        Assert.False(RunInto(c));
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(3.5f, true)]
    public void Upside_down_a_hanging_wall_trips_him_when_its_bottom_is_over_a_metre_above_his_origin(float hang, bool crash)
    {
        var c = new SantaCase();
        c.Step(3);
        c.Press(Key.DownArrow);
        // Waits until he has landed on the ceiling and finished turning, since the rule is
        // measured from his settled origin.
        Assert.True(c.StepUntil(() => c.S.Grounded && !c.S.TurningOver, 200));
        float origin = c.Pos.Y;
        var w = Wall(c, c.Pos.X + 4f, hang, hanging: true);
        float bottom = w.GetComponent<BoxCollider>()!.Bounds.Min.Y;
        // Checks the row against the rule first: a bottom edge more than 1 above his origin means
        // a trip. A changed ceiling height then fails here, not in the run.
        Assert.Equal(crash, !(bottom > origin + 1f));
        Assert.Equal(crash, RunInto(c));
    }

    [Fact]
    public void An_obstacle_that_is_both_kinds_kills_once_and_reports_once()
    {
        var c = new SantaCase();
        Wall(c, 6f, 2.6f, stena: true, spotk: true);
        Assert.True(RunInto(c));
        // The extra steps leave time for a second report, should the other flag cause one.
        c.Step(100);
        Assert.Equal(1, c.Count(NoController));
    }

    [Fact]
    public void A_tripping_obstacle_always_trips_and_the_speed_falls_by_0_15_a_step()
    {
        var c = new SantaCase();
        // The same height that crashes him under Stena, so only the flag makes this a trip.
        Wall(c, 6f, 2.6f, stena: false, spotk: true);
        Assert.True(c.StepUntil(() => c.S.death, 300));
        float s0 = c.S.speed;
        c.Step();
        Assert.Equal(s0 - 0.15f, c.S.speed, 4);
        Assert.True(c.StepUntil(() => c.S.speed == 0f, 60));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Death_hands_the_body_to_the_ragdoll_throws_it_back_and_stops_the_controller_later(bool thrown)
    {
        var c = new SantaCase();
        c.S.otkidivat = thrown;
        Wall(c, 6f, 2.6f);
        Assert.True(c.StepUntil(() => c.S.death, 300));
        // Follows one ragdoll body, because the root stays where he died while the body flies.
        var spine = c.S.rbJoint[1];
        var start = spine.Position;
        Assert.All(c.S.TrigtoCol, b => Assert.False(b.IsTrigger));
        Assert.All(c.S.rbJoint, b => Assert.True(!b.IsKinematic && b.UseGravity));
        Assert.False(c.S.Anim!.Enabled);
        // The controller is still on at the moment of death and must be off 45 steps later.
        Assert.True(c.S.Controller!.Enabled);
        var at = c.Pos;
        c.Step(45);
        Assert.False(c.S.Controller.Enabled);
        Assert.Equal(at, c.Pos);
        // He runs towards +x, so a positive value means thrown back.
        float back = start.X - spine.Position.X;
        if (thrown) Assert.True(back > 0.5f, $"the throw carried him back {back:0.00} m");
        else Assert.True(back < 0.5f, $"an unthrown body flew back {back:0.00} m");
    }

    [Fact]
    public void Stopping_keeps_the_fall_and_clears_the_run()
    {
        var c = new SantaCase();
        c.Step(3);
        c.Press(Key.UpArrow);
        c.Step(5);
        // Called in mid-jump: the run is cleared, but the vertical speed has to survive or he
        // would hang in the air.
        c.S.StopSanta();
        Assert.Equal(0, c.S.go);
        Assert.Equal(0f, c.S.MoveDirection.X);
        Assert.True(c.S.MoveDirection.Y != 0f);
        float x = c.Pos.X;
        Assert.True(c.StepUntil(() => c.S.Grounded, 200));
        c.Step(10);
        Assert.Equal(x, c.Pos.X, 2);
        Assert.InRange(c.Pos.Y, 0f, 0.2f);
    }

    [Fact]
    public void A_block_zone_takes_the_input_away()
    {
        var c = new SantaCase();
        var zone = c.W.CreateObject("Block");
        zone.Transform.Position = new Vector3(4, 1, 0);
        PropPhysics.Trigger(zone, new Vector3(1, 2, 2), Vector3.Zero);
        zone.AddComponent<BlockControl>();
        Assert.True(c.StepUntil(() => !c.S.cntrlOn, 200));
        // The zone spans x from 3.5 to 4.5. The lower bound is looser because his body touches it
        // before his origin does.
        Assert.InRange(c.Pos.X, 2.5f, 4.5f);
    }
}
