using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Tests.Content;

using SantaFlip.Game.Tests;

namespace SantaFlip.Game.Tests.Flow;

[Collection(SolitaryCollection.Name)]
public sealed class LevelFlowPerformanceTests
{
    [Fact]
    public void Pickups_their_sparkles_sounds_and_flying_icons_allocate_nothing_in_steady_play()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 70, endX: 200f, speed: 6f, firstGiftX: 2f));
        // Warm up past 33 pickups: each path has run, and the physics library's bookkeeping of removed
        // bodies (which doubles at 16, 32 and 64 removals, whatever removes them) has made its room.
        Assert.True(rig.Until(() => rig.Santa.CoinGft >= 34, 30f));
        int before = rig.Santa.CoinGft;
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        // Frame by frame without a closure, so the test itself allocates nothing while it counts.
        for (int f = 0; f < 3000 && rig.Santa.CoinGft < 62; f++) rig.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        Assert.Equal(62 - before, rig.Santa.CoinGft - before);
        // Nothing per pickup; the physics library's shared pools may still grow once while other
        // tests' worlds come and go, which is a few hundred bytes, never a pickup's worth times 28.
        Assert.True(allocated < 2048, $"{allocated} bytes over 28 pickups");
    }

    [Fact]
    public void The_level_interface_lays_out_and_lists_its_paint_without_allocating()
    {
        var world = new World(new WorldOptions { Seed = 3, Platform = new HeadlessPlatform { ScreenWidth = 1920, ScreenHeight = 1080 } });
        var plan = SceneFile.Parse("""{ "objects": [ { "name": "LevelUI", "prefab": "LevelInterface" } ] }""", "Ui.json", FlowRig.Registries());
        world.Scenes.LoadNow(new SceneEntry(null, "Ui", plan.Build));
        var panel = world.Find("PauseMain")!.GetComponent<Engine.UI.RectTransform>()!;
        for (int i = 0; i < 300; i++)
        {
            panel.AnchoredPosition = new System.Numerics.Vector2(-2165f + (i % 50) * 40f, 0f);
            world.Frame(1f / 60f);
        }
        // What such a frame costs is the bench tool's (interface-frame); here, that it allocates nothing.
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            // A panel on the move, as in a slide, so the layout is redone.
            panel.AnchoredPosition = new System.Numerics.Vector2(-2165f + (i % 50) * 40f, 0f);
            world.Frame(1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - a0);
    }

    [Fact]
    public void Sliding_the_pause_panel_in_and_out_allocates_nothing()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, speed: 0f));
        var m = rig.Flow;
        // One second covers a slide of 2165 units at 4000 a second.
        m.PausedGame();
        rig.Seconds(1f);
        m.UNPausedGame();
        rig.Seconds(1f);
        // Rounds of two pauses each: an allocation of the slides would show in every round, while
        // the runtime's own one-off work (code being recompiled hot) shows in one at most.
        var rounds = new long[3];
        for (int r = 0; r < rounds.Length; r++)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 2; i++)
            {
                m.PausedGame();
                rig.Seconds(1f);
                Assert.False(m.PauseMenu);
                m.UNPausedGame();
                rig.Seconds(1f);
                Assert.False(m.Unpausedb);
            }
            rounds[r] = GC.GetAllocatedBytesForCurrentThread() - a0;
        }
        Assert.Contains(0L, rounds);
    }
}
