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
        Assert.Equal("240", world.Find("Counter")!.GetComponent<SantaFlip.Engine.UI.Text>()!.Value);
        world.Shutdown();
    }
}
