/*
 * Lets the opening cutscene run for a second, then measures what this thread allocates over the
 * next five while Santa repeatedly looks back. The looks are counted as well, so a low figure
 * cannot come from a scene that stood still.
 */
namespace SantaFlip.Game.Tests.Cutscenes;

/// <summary>What the opening cutscene allocates while it plays, counted alone (see <see cref="SolitaryCollection"/>).</summary>
[Collection(SolitaryCollection.Name)]
public sealed class PlayIntroAllocationTests
{
    [Fact]
    public void Santa_keeps_looking_back_while_the_elf_comes_without_garbage_from_the_waits()
    {
        var h = new IntroWorld();
        var s = h.Scene;
        for (int i = 0; i < 60; i++) h.Frame();
        int looks = 0;
        bool was = false;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60 * 5; i++)
        {
            h.Frame();
            bool now = s.SantaAnimator!.IsInState("obor");
            // Counts entries into the state, not frames spent in it, so one long look counts once.
            if (now && !was) looks++;
            was = now;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(s.f1);
        Assert.InRange(looks, 2, 5);
        Assert.True(allocated < 8 * 1024, $"{allocated} bytes in five seconds of the walk-up");
    }
}
