using System.Diagnostics;
using SantaFlip.Game.menus;
using Xunit.Abstractions;

namespace SantaFlip.Game.Tests.menus;

[Collection(Content.PhysicsCollection.Name)]
public sealed class MenuPerformanceTests(ITestOutputHelper output)
{
    [Fact]
    public void The_idle_menu_allocates_nothing_per_frame()
    {
        var rig = new MenuRig(saved: MenuRig.Measured).Start();
        // Long enough for Santa's first hops, whose clip events bind once.
        rig.Run(12f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(10f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Loading_a_level_from_the_menu_keeps_every_frame_well_under_100_ms()
    {
        double worst = 0;
        int frames = 0;
        for (int round = 0; round < 2; round++)
        {
            var rig = new MenuRig(saved: MenuRig.Measured).Start();
            rig.Menu.StoryMode();
            rig.Run(1.5f);
            rig.Menu.LoadingLevel(3);
            worst = 0;
            frames = 0;
            while (rig.World.Scenes.ActiveBuildIndex != 3 && frames < 600)
            {
                var t = Stopwatch.StartNew();
                rig.World.Frame(MenuRig.Dt);
                worst = System.Math.Max(worst, t.Elapsed.TotalMilliseconds);
                frames++;
            }
            output.WriteLine($"round {round}: worst frame {worst:F1} ms over {frames} frames");
            Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
        }
        // The worst frame builds Santa (his rig, ragdoll and sounds are made once per game); the bound
        // catches a load that builds the whole level in one frame again.
        Assert.True(worst < 60, $"worst frame {worst:F1} ms");
    }
}
