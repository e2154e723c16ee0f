using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Tests.Physics;

namespace SantaFlip.Engine.Tests.Loop;

public sealed class WarmupTests
{
    [Fact]
    public void The_warm_up_world_touches_every_hot_path_and_runs_clean()
    {
        var world = Warmup.Build();
        var sink = new MemoryLogSink();
        world.Log.AddSink(sink);
        float startY = world.Find("BodyB")!.Transform.Position.Y;
        Warmup.Run(world);
        var walker = world.FindObjectOfType<WarmupWalker>()!;
        Assert.Equal(0, world.ExceptionCount);
        Assert.Empty(sink.Lines);
        Assert.Equal(Warmup.Frames, world.Time.FrameCount);
        Assert.True(walker.Ticks > 0, "the clip event never fired");
        Assert.True(walker.Beats > 0, "the sequence never ran");
        Assert.True(walker.Transform.Position.X > 0.5f, $"walker at {walker.Transform.Position}");
        Assert.Equal(1, walker.Gates);
        Assert.True(walker.GetComponent<Animator>()!.IsInState("Run"));
        Assert.True(world.Find("BodyB")!.Transform.Position.Y < startY, "the bodies did not fall");
        Assert.Equal((Warmup.Frames * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), world.Find("Counter")!.GetComponent<SantaFlip.Engine.UI.Text>()!.Value);
        // Bodies come to rest on the ground within the warm-up, so contacts are made and solved
        // (a level's first crash otherwise compiles all of that in one frame), and the hinge is built.
        float restY = world.Find("BodyC")!.Transform.Position.Y;
        Assert.InRange(restY, 0.2f, 0.3f);
        Assert.InRange(world.Find("BodyA")!.Transform.Position.Y, 0.2f, 0.45f);
        Assert.True(world.Find("BodyD")!.GetComponent<SantaFlip.Engine.Physics.HingeJoint>()!.IsActive, "the hinge was never built");
        world.Shutdown();
    }

    [Fact]
    public void Without_the_interface_the_warm_up_world_still_plays_its_physics_clean()
    {
        // The desktop game plays this one on a worker while its first scene runs.
        var world = Warmup.Build(withInterface: false);
        Warmup.Run(world);
        Assert.Equal(0, world.ExceptionCount);
        Assert.Null(world.Find("Interface"));
        Assert.InRange(world.Find("BodyC")!.Transform.Position.Y, 0.2f, 0.3f);
        world.Shutdown();
    }
}
