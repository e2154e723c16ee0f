/*
 * Runs the physics bench scene and checks its work, its repeatability and its memory use. The
 * first two tests go through Simulate, which drives the scene by the simulator's command-line
 * options and hands back the summary with the finished world. The allocation test builds the scene
 * straight into a World instead, so that it can warm it up and measure chosen frames.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Samples;
using SantaFlip.Game;
using SantaFlip.Sim;

namespace SantaFlip.Host.Tests.Samples;

public sealed class PhysicsBenchTests
{
    private static (SimSummary summary, World world) Simulate(int frames)
    {
        var runner = new SimRunner(Catalogs.WithSamples());
        var options = SimOptions.Parse(new[] { "--scene", "PhysicsBench", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frame-dt", "0.02", "--seed", "3" });
        var summary = runner.Run(options, TextWriter.Null);
        return (summary, runner.LastGame!);
    }

    [Fact]
    public void The_bench_scene_runs_its_runner_through_the_triggers_and_throws_its_ragdoll()
    {
        var (summary, world) = Simulate(700);
        Assert.Equal(0, summary.Exceptions);
        // At 0.02 s a frame each frame carries one fixed step, so 700 frames make 700 steps, or 14
        // s.
        Assert.Equal(700, summary.FixedSteps);
        var physics = world.GetSystem<PhysicsWorld>();
        Assert.Equal(PhysicsBench.StaticBoxes + PhysicsBench.Triggers + 1 + 10, physics.ColliderCount);
        var runner = world.Find("Runner")!.GetComponent<BenchRunner>()!;
        // 14 s at 6 m/s crosses a trigger every 1.9 m.
        Assert.InRange(runner.Transform.Position.X, 70f, 86f);
        // 14 s at 6 m/s is 84 m, and 84 / 1.9 is about 44 triggers; the range leaves room for the
        // start.
        Assert.InRange(runner.Enters, 38, 46);
        // The run may end with the runner still inside a trigger, so exits may trail enters by
        // one.
        Assert.InRange(runner.Exits, runner.Enters - 1, runner.Enters);
        Assert.True(world.Find("RagdollStage")!.GetComponent<RagdollThrower>()!.Throws >= 2);
    }

    [Fact]
    public void The_same_run_twice_ends_in_the_same_place()
    {
        static string Snapshot(World w)
        {
            var sb = new System.Text.StringBuilder();
            sb.Append(w.Find("Runner")!.Transform.Position).Append(';');
            var bodies = w.Find("RagdollStage")!.GetComponent<RagdollThrower>()!.Bodies;
            foreach (var b in bodies) sb.Append(b.Transform.Position).Append(b.Transform.Rotation).Append(';');
            return sb.ToString();
        }
        var a = Snapshot(Simulate(300).world);
        var b = Snapshot(Simulate(300).world);
        Assert.Equal(a, b);
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        var world = new World(new WorldOptions { Seed = 5 });
        PhysicsBench.Build(world);
        var thrower = world.Find("RagdollStage")!.GetComponent<RagdollThrower>()!;
        // At 0 the thrower does not repeat, so no new throw lands in the measured frames; the
        // count of 1 at the end confirms it.
        thrower.Every = 0f;
        // These 8 s let one-time costs, such as compiling methods and growing lists, happen before
        // the measurement.
        for (int i = 0; i < 400; i++) world.Frame(0.02f);
        var runner = world.Find("Runner")!.GetComponent<BenchRunner>()!;
        int enters = runner.Enters;
        // The counter covers this thread alone, so allocations made on other threads would not
        // show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) world.Frame(0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // The steps measured did real work: the runner kept crossing triggers.
        Assert.True(runner.Enters > enters + 20);
        Assert.Equal(1, thrower.Throws);
    }
}
