/*
 * Checks how many particles an emitter spawns, how they move and fade, and that they repeat for a
 * given seed. Emitter places one at y 10 and applies the settings, then Run advances the world in
 * equal frames. Expected counts and positions follow from rate, lifetime and speed, with narrow
 * ranges for the frame in which a particle is born.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// The settings are applied before the first frame, so a start burst set here is in place when
    /// the emitter first runs.
    /// </summary>
    private static ParticleEmitter Emitter(World world, Action<ParticleEmitter> setup)
    {
        var go = world.CreateObject("Snow");
        go.Transform.Position = new Vector3(0, 10, 0);
        var e = go.AddComponent<ParticleEmitter>();
        setup(e);
        return e;
    }

    /// <summary>
    /// Each frame lasts 0.02 s, so 50 frames make one second.
    /// </summary>
    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Frame(0.02f);
    }

    [Fact]
    public void Rate_over_time_spawns_that_many_per_second_and_lifetime_removes_them()
    {
        var world = SceneKit.NewWorld();
        var e = Emitter(world, p => { p.RateOverTime = 100f; p.LifetimeMin = p.LifetimeMax = 0.5f; });
        Run(world, 20); // 0.4 s: nothing has died yet
        Assert.InRange(e.Count, 38, 40);
        Run(world, 50); // 1.4 s: steady state of rate × lifetime
        Assert.InRange(e.Count, 48, 51);
        e.Emitting = false;
        // These 0.6 s outlast the 0.5 s lifetime, so with no new spawns the last particle must be
        // gone.
        Run(world, 30);
        Assert.Equal(0, e.Count);
    }

    [Fact]
    public void Burst_is_capped_by_max_particles()
    {
        var world = SceneKit.NewWorld();
        var e = Emitter(world, p => { p.RateOverTime = 0f; p.StartBurst = 500; p.MaxParticles = 120; });
        Run(world, 1);
        Assert.Equal(120, e.Count);
        // The emitter is already full, so a request for more must add none.
        e.Emit(10);
        Assert.Equal(120, e.Count);
    }

    [Fact]
    public void Particles_move_with_speed_and_gravity_and_fade_over_life()
    {
        var world = SceneKit.NewWorld();
        var e = Emitter(world, p =>
        {
            // One particle with no spread, gravity or range in speed makes the path exact: 2 m/s
            // along x for one second is 2 m, with y still at 10. That second is half its life, so
            // age, alpha and size must all be near 0.5.
            p.RateOverTime = 0f; p.StartBurst = 1; p.Spread = 0f; p.Direction = Vector3.UnitX;
            p.SpeedMin = p.SpeedMax = 2f; p.LifetimeMin = p.LifetimeMax = 2f; p.Gravity = 0f;
            p.StartColor = new Color(1, 0, 0, 1); p.EndColor = new Color(0, 0, 1, 0);
            p.StartSize = 1f; p.EndSize = 0f;
        });
        // The first frame fires the burst, and the flight is timed from there.
        Run(world, 1);
        Run(world, 50); // one second of flight
        Assert.Equal(1, e.Count);
        var pos = e.GetPosition(0);
        Assert.InRange(pos.X, 1.9f, 2.1f);
        Assert.Equal(10f, pos.Y, 3);
        Assert.InRange(e.GetAgeFraction(0), 0.49f, 0.52f);
        Assert.InRange(e.GetColor(0).A, 0.48f, 0.51f);
        Assert.InRange(e.GetSize(0), 0.48f, 0.51f);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles_and_quality_zero_spawns_half()
    {
        // Builds a new world for each call, so runs share no state and differ only in seed and
        // quality. The x positions are compared exactly, with turbulence on, so any stray random
        // draw would show.
        float[] Positions(ulong seed, int quality, out int count)
        {
            var world = SceneKit.NewWorld(seed, quality);
            var e = Emitter(world, p => { p.RateOverTime = 200f; p.ShapeSize = new Vector3(10, 0, 10); p.Turbulence = 1f; });
            Run(world, 25);
            count = e.Count;
            var xs = new float[e.Count];
            for (int i = 0; i < xs.Length; i++) xs[i] = e.GetPosition(i).X;
            return xs;
        }
        var a = Positions(5, 1, out int n1);
        var b = Positions(5, 1, out _);
        var c = Positions(6, 1, out _);
        Positions(5, 0, out int n0);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // The slack of one allows for rounding when the spawn count is halved.
        Assert.InRange(n0, n1 / 2 - 1, n1 / 2 + 1);
    }

    [Fact]
    public void Particles_do_not_shift_the_games_random_draws_beyond_one_seed()
    {
        var quiet = SceneKit.NewWorld(9);
        var busy = SceneKit.NewWorld(9);
        quiet.CreateObject("E").AddComponent<ParticleEmitter>().RateOverTime = 1f;
        busy.CreateObject("E").AddComponent<ParticleEmitter>().RateOverTime = 5000f;
        Run(quiet, 10);
        Run(busy, 10);
        // In 0.2 s one emitter is due less than one particle and the other a thousand. The next
        // number from both worlds must still match, so the draws taken from the world's generator
        // cannot depend on how many particles are spawned.
        Assert.Equal(quiet.Random.NextUInt(), busy.Random.NextUInt());
    }
}
