using SantaFlip.Game.Menus;
using Xunit.Abstractions;

using SantaFlip.Game.Tests;

namespace SantaFlip.Game.Tests.Menus;

[Collection(SolitaryCollection.Name)]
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
    public void Loading_a_level_from_the_menu_builds_it_over_several_frames()
    {
        var rig = new MenuRig(saved: MenuRig.Measured).Start();
        rig.Menu.StoryMode();
        rig.Run(1.5f);
        rig.Menu.LoadingLevel(3);
        int frames = 0, growing = 0;
        while (rig.World.Scenes.ActiveBuildIndex != 3 && frames < 600)
        {
            int before = rig.World.Graph.ObjectCount;
            rig.World.Frame(MenuRig.Dt);
            // The level's objects wait, silent, beside the menu while they are made.
            if (rig.World.Scenes.ActiveBuildIndex == 0 && rig.World.Graph.ObjectCount > before) growing++;
            frames++;
        }
        output.WriteLine($"{frames} frames, built over {growing}");
        Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
        // Spread over frames, and a whole story level in under a second at 60 frames a second.
        Assert.InRange(growing, 5, 60);
        // What the worst of those frames costs is the bench tool's (menu-level-frame).
    }
}
