/*
 * Checks that pausing an emitter freezes the number, place and age of its particles, and that they
 * carry on from there once it is released.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.Tests.Rendering;

public class ParticleEmitterPauseTests
{
    [Fact]
    public void A_paused_emitter_holds_its_particles_in_the_air_spawns_none_and_goes_on_when_released()
    {
        var world = SceneKit.NewWorld();
        var e = world.CreateObject("Snow").AddComponent<ParticleEmitter>();
        (e.RateOverTime, e.LifetimeMin, e.LifetimeMax, e.Direction, e.Spread) = (50f, 3f, 3f, -Vector3.UnitY, 0f);
        for (int i = 0; i < 20; i++) world.Frame(0.02f);
        int count = e.Count;
        var first = e.GetPosition(0);
        float age = e.GetAgeFraction(0);
        e.Paused = true;
        // These 200 frames make 4 s, longer than the 3 s lifetime, so particles that still aged
        // would be gone.
        for (int i = 0; i < 200; i++) world.Frame(0.02f);
        Assert.Equal(count, e.Count);
        Assert.Equal(first, e.GetPosition(0));
        Assert.Equal(age, e.GetAgeFraction(0));
        Assert.True(e.IsActiveAndEnabled, "it is still drawn");
        e.Paused = false;
        // The oldest particles are only about 0.6 s old by the end, so none has died and the count
        // can only grow.
        for (int i = 0; i < 10; i++) world.Frame(0.02f);
        Assert.True(e.Count > count);
        Assert.True(e.GetPosition(0).Y < first.Y);
    }
}
