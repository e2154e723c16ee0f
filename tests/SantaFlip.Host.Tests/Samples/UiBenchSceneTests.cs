/*
 * Checks that settled frames of the interface bench scene allocate no managed memory, and that
 * those frames had enough graphics and real clicks to make the result mean something.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Tests.UI;
using SantaFlip.Engine.UI;

namespace SantaFlip.Host.Tests.Samples;

public sealed class UiBenchSceneTests
{
    [Fact]
    public void A_steady_layout_and_routing_frame_allocates_nothing()
    {
        var w = UiWorlds.Create(1280, 720);
        SantaFlip.Samples.UiBenchScene.Build(w);
        // Warm-up: one-time allocations must be over before the counter is read.
        w.Run(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Run(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var ui = w.GetSystem<UiSystem>();
        Assert.True(ui.DrawCount >= 200, $"{ui.DrawCount} graphics");
        Assert.True(SantaFlip.Samples.UiBenchScene.Clicks(w) > 0);
    }

}
