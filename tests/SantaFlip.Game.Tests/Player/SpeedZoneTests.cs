/*
 * Places a trigger box with a SpeedZone in Santa's way and checks that it sets a living runner's
 * speed and leaves a dead one's alone. Zone builds the box, and SantaCase supplies the floor, the
 * runner and the stepping.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class SpeedZoneTests
{
    private static void Zone(SantaCase c, float x, float speed)
    {
        var go = c.W.CreateObject("Faster");
        go.Transform.Position = new Vector3(x, 1.5f, 0);
        var box = go.AddComponent<BoxCollider>();
        // Centred at 1.5 and 6 high, it spans -1.5 to 4.5, so a runner on the floor cannot miss
        // it.
        box.Size = new Vector3(0.5f, 6f, 3f);
        box.IsTrigger = true;
        go.AddComponent<SpeedZone>().speedRun = speed;
    }

    [Fact]
    public void A_runner_entering_the_zone_runs_on_at_its_speed_and_covers_ground_faster()
    {
        var c = new SantaCase();
        Zone(c, 3f, 8.5f);
        Assert.True(c.StepUntil(() => c.S.speed == 8.5f, 200), "the zone never set the speed");
        float x0 = c.Pos.X;
        c.Step(50);
        // One second at the new speed, give or take a step.
        Assert.InRange(c.Pos.X - x0, 8.3f, 8.7f);
    }

    [Fact]
    public void A_dead_runner_is_not_pushed_on()
    {
        var c = new SantaCase();
        Zone(c, 3f, 8.5f);
        c.S.death = true;
        c.S.speed = 2f;
        // Put straight inside the box, as a dead runner may not get there by himself.
        c.S.Transform.Position = new Vector3(3f, 0.1f, 0);
        c.Step(5);
        Assert.Equal(2f, c.S.speed);
    }
}
