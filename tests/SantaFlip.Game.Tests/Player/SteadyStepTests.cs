/*
 * Measures the bytes this thread allocates over 200 frames of running, first on the floor and then
 * on the ceiling, and requires zero for both.
 */
using SantaFlip.Game.Tests.Content;

using SantaFlip.Game.Tests;

namespace SantaFlip.Game.Tests.Player;

[Collection(SolitaryCollection.Name)]
public sealed class SteadyStepTests
{
    [Fact]
    public void Running_on_the_floor_and_on_the_ceiling_allocates_nothing_per_step()
    {
        var c = new SantaCase();
        // Warm up: the first steps fill the engine's pools and the animator's bindings.
        c.Step(100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // W.Frame is called directly because SantaCase.Step lists the keys with Enum.GetValues,
        // which allocates and would be counted.
        for (int i = 0; i < 200; i++) c.W.Frame(SantaCase.Dt);
        long floor = GC.GetAllocatedBytesForCurrentThread() - before;
        c.S.ChangeGrav();
        // The flip and the landing happen outside the measured stretch.
        c.Step(120);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) c.W.Frame(SantaCase.Dt);
        long ceiling = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(c.S.gravch && c.S.Grounded);
        Assert.Equal((0L, 0L), (floor, ceiling));
    }
}
