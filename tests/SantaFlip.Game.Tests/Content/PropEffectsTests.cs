/*
 * Runs the snow and the sparkle for set times and inspects their live particles by count and world
 * position. The snow test checks a steady emitter: that it fills its area, falls, and empties once
 * its rate is zero. The sparkle test checks a burst emitter through two rounds of the pool cycle
 * of switching off, moving and switching on.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

public class PropEffectsTests
{
    private static void Run(World world, float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60f) world.Frame(1f / 60f);
    }

    [Fact]
    public void Snow_falls_through_its_area_at_the_full_rate_the_cover_trigger_ramps_to()
    {
        var world = PropFixture.NewWorld();
        var area = new Vector3(20, 8, 6);
        var snow = SnowProp.Build(world, null, area);
        // Moved off the origin so that the bounds below prove the flakes follow the emitter: X
        // must lie within -6.5 to 16.5, which is 5 plus or minus half of 20 and a margin of 1.5.
        snow.Transform.Position += new Vector3(5, 0, 0);
        var e = snow.GetComponent<ParticleEmitter>()!;
        Assert.Equal(SnowProp.FullRate, e.RateOverTime);
        Run(world, 4f);
        Assert.InRange(e.Count, 100, e.MaxParticles);
        float lowest = float.MaxValue;
        for (int i = 0; i < e.Count; i++)
        {
            var p = e.GetPosition(i);
            Assert.InRange(p.X, 5 - area.X / 2 - 1.5f, 5 + area.X / 2 + 1.5f);
            Assert.InRange(p.Z, -area.Z / 2 - 1.5f, area.Z / 2 + 1.5f);
            Assert.InRange(p.Y, -1f, area.Y + 0.2f);
            lowest = MathF.Min(lowest, p.Y);
        }
        Assert.True(lowest < area.Y * 0.5f, "the flakes do not fall");
        // Switched to zero, as the snow-off ramp ends, no new flakes come and the old ones melt away.
        e.RateOverTime = 0;
        // Waiting longer than the longest lifetime guarantees that even a flake born in the last
        // frame before the switch has expired.
        Run(world, e.LifetimeMax + 0.5f);
        Assert.Equal(0, e.Count);
    }

    [Fact]
    public void A_pooled_sparkle_bursts_again_wherever_it_is_switched_on()
    {
        var world = PropFixture.NewWorld();
        var template = SparkleProp.Build(world, null);
        // Parked far away, so a burst let off at the parking place would fail the distance checks.
        var copy = world.Instantiate(template, new Vector3(-500, 500, 500), Quaternion.Identity);
        copy.SetActive(false);
        Run(world, 0.1f);
        var sparks = copy.Transform.Find("Sparks")!.GameObject.GetComponent<ParticleEmitter>()!;

        // The position is set before switching on, because the burst comes out where the object is
        // at that moment.
        copy.Transform.Position = new Vector3(10, 1, 0);
        copy.SetActive(true);
        Run(world, 0.2f);
        Assert.Equal(24, sparks.Count);
        for (int i = 0; i < sparks.Count; i++) Assert.True(Vector3.Distance(sparks.GetPosition(i), new Vector3(10, 1, 0)) < 1.5f);

        // Back to the pool and out again at the next pickup.
        copy.SetActive(false);
        copy.Transform.Position = new Vector3(-4, 2, 0);
        copy.SetActive(true);
        Run(world, 0.1f);
        // Still 24 and not 48: the sparks of the first burst, only 0.2 s old when switched off, do
        // not carry over into the second.
        Assert.Equal(24, sparks.Count);
        for (int i = 0; i < sparks.Count; i++) Assert.True(Vector3.Distance(sparks.GetPosition(i), new Vector3(-4, 2, 0)) < 1.5f);
        // With no further switching the sparks die out and no second burst follows.
        Run(world, 1.3f);
        Assert.Equal(0, sparks.Count);
    }
}
