/*
 * Drives the unsaved-progress notice through scene changes and counts the frames in which it
 * reports itself shown. Only time spent on the menu may use up its ten seconds; time in the level
 * must not, and after that it stays hidden.
 */
using SantaFlip.Drawing;
using SantaFlip.Engine.Scenes;

namespace SantaFlip.Engine.Tests.Host;

public class UnsavedNoticeTests
{
    [Fact]
    public void The_notice_shows_on_the_menu_only_until_it_has_been_seen_there_for_ten_seconds()
    {
        var catalog = new SceneCatalog().Add(0, "Menu", static _ => { }).Add(3, "Level", static _ => { });
        var world = new World(new WorldOptions { Seed = 13, Catalog = catalog });
        var notice = new NoticeOverlay(HostApp.UnsavedNotice, "Menu");
        const float dt = 0.1f;
        int Frames(int n)
        {
            // World and notice advance by the same step. The result is how many of the `n` frames
            // showed the notice, not how many ran.
            int shown = 0;
            for (int i = 0; i < n; i++)
            {
                world.Frame(dt);
                if (notice.Update(world, dt)) shown++;
            }
            return shown;
        }

        // The first launch leaves the menu at once for the benchmark level: the notice waits for the menu.
        world.Scenes.LoadNow(catalog.Find(0)!);
        Assert.Equal(3, Frames(3));
        world.Scenes.LoadNow(catalog.Find(3)!);
        Assert.Equal(0, Frames(50));
        world.Scenes.LoadNow(catalog.Find(0)!);
        // At 0.1 s a frame, ten seconds are 100 frames, and 3 were used on the first visit,
        // leaving 97. Had the 50 level frames counted, only 47 would be left.
        Assert.Equal(97, Frames(150));
        Assert.InRange(notice.ShownSeconds, NoticeOverlay.ShowSeconds - 0.01f, NoticeOverlay.ShowSeconds + 0.01f);
        // Once seen, never again this run.
        world.Scenes.LoadNow(catalog.Find(3)!);
        world.Scenes.LoadNow(catalog.Find(0)!);
        Assert.Equal(0, Frames(20));
    }
}
