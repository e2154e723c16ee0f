/*
 * Measures the bytes allocated on the test's thread while a services screen, a note or a clip is
 * showing, and requires zero. Each test first brings up what it measures, then AllocatedOver warms
 * up and counts over a run of frames.
 */
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;

using SantaFlip.Game.Tests;

namespace SantaFlip.Game.Tests.Services;

[Collection(SolitaryCollection.Name)]
public sealed class OverlayAllocationTests
{
    /// <summary>
    /// The first 30 frames are left out of the count, so one-time work such as first use of code or
    /// caches does not show up as a cost per frame.
    /// </summary>
    private static long AllocatedOver(ServicesRig rig, int frames)
    {
        rig.Run(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData(LocalScreen.Achievements)]
    [InlineData(LocalScreen.Leaderboard)]
    public void An_open_screen_with_a_sliding_note_allocates_nothing_per_frame(LocalScreen screen)
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Runner);
        // Twenty scores fill the board to its limit, so the leaderboard is measured with all its
        // rows.
        for (int i = 0; i < 20; i++) rig.Games.ReportScore(10 * i, GPGSIds.leaderboard_world_leaderboard, _ => { });
        rig.Games.ReportProgress(GPGSIds.achievement_athlete, 100, _ => { });
        if (screen == LocalScreen.Achievements) rig.Services.ShowAchivment();
        else rig.Services.ShowLeaderboard();
        rig.Run(2);
        Assert.Equal(screen, rig.Overlay.Open);
        Assert.NotNull(rig.Overlay.ToastShowing);

        Assert.Equal(0, AllocatedOver(rig, 120));
    }

    [Fact]
    public void The_playing_clip_allocates_nothing_per_frame()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Runner);
        rig.Ads.ShowVideAds();
        Assert.NotNull(rig.Clips.Playing);

        Assert.Equal(0, AllocatedOver(rig, 240));
        // Still playing after 270 frames, so the count covered the clip and not an idle scene.
        Assert.NotNull(rig.Clips.Playing);
    }
}
