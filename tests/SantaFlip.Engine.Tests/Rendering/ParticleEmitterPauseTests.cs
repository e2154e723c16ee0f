using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.Tests.Rendering;

public class ParticleEmitterPauseTests
{
    [Fact]
    public void A_paused_emitter_holds_its_particles_where_they_are_and_bears_none_until_it_goes_on()
    {
        var world = SceneKit.NewWorld();
        var go = world.CreateObject("Snow");
        go.Transform.Position = new Vector3(0, 10, 0);
        var e = go.AddComponent<ParticleEmitter>();
        e.RateOverTime = 50f;
        e.LifetimeMin = e.LifetimeMax = 3f;
        e.Direction = -Vector3.UnitY;
        e.SpeedMin = e.SpeedMax = 1f;
        for (int i = 0; i < 25; i++) world.Frame(0.02f);
        int count = e.Count;
        var first = e.GetPosition(0);
        float age = e.GetAgeFraction(0);

        e.Paused = true;
        for (int i = 0; i < 100; i++) world.Frame(0.02f);
        Assert.Equal(count, e.Count);
        Assert.Equal(first, e.GetPosition(0));
        Assert.Equal(age, e.GetAgeFraction(0));

        e.Paused = false;
        for (int i = 0; i < 10; i++) world.Frame(0.02f);
        Assert.True(e.Count > count, "it bears flakes again");
        Assert.True(e.GetPosition(0).Y < first.Y, "the flakes fall again");
    }
}
