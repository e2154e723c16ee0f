/*
 * Runs the runner scene for ten simulated minutes and checks that nothing wears out or piles up.
 * Each frame updates the largest chain length and the set of room names seen, the chain's
 * consistency is checked at intervals, and object count and heap size are sampled once a minute.
 * The asserts then judge the whole run from these figures.
 */
using SantaFlip.Game.Runner;
using SantaFlip.Game.Tests.Content;
using Xunit.Abstractions;

namespace SantaFlip.Game.Tests.Runner;

// The heap is the process's: other tests' worlds would show in it.
[Collection(SolitaryCollection.Name)]
public class RunnerSoakTests(ITestOutputHelper output)
{
    [Fact]
    public void Ten_minutes_of_running_with_the_deaths_off_keep_the_chain_whole_and_the_memory_flat()
    {
        var rig = new RunnerSceneRig(seed: 21);
        // The count returned proves there were deaths to switch off, so the run really passes
        // hazards.
        Assert.True(rig.SwitchOffDeaths() > 20);
        rig.AddSafetyNet();
        const float dt = 1f / 60f;
        // 36,000 frames of 1/60 s. With 3,600 to a minute the lists end up with ten samples each.
        int frames = 10 * 60 * 60;
        int minute = 60 * 60;
        var objects = new List<int>();
        var heap = new List<long>();
        var seenRooms = new HashSet<string>();
        int maxRooms = 0;
        for (int f = 1; f <= frames; f++)
        {
            rig.World.Frame(dt);
            maxRooms = System.Math.Max(maxRooms, rig.Spawner.Spawned_Rooms.Count);
            foreach (var r in rig.Spawner.Spawned_Rooms) seenRooms.Add(r.Name);
            if (f % 600 == 0) rig.AssertConsistent();
            if (f % minute == 0)
            {
                objects.Add(rig.World.Graph.ObjectCount);
                // Passing true lets a collection run before the reading, so garbage waiting to be
                // freed doesn't count as growth.
                heap.Add(GC.GetTotalMemory(true));
            }
        }
        // Written before the asserts, so the figures are there when one of them fails.
        output.WriteLine($"placements {rig.Spawner.Placements}, Santa at x {rig.Santa.Transform.Position.X:F0}, rooms seen {seenRooms.Count}, gifts {rig.Santa.CoinGft}");
        output.WriteLine($"objects per minute {string.Join(" ", objects)}");
        output.WriteLine($"heap per minute (KB) {string.Join(" ", heap.Select(h => h / 1024))}");

        Assert.Equal(0, rig.World.ExceptionCount);
        Assert.False(rig.Santa.death);
        // He ran through the gifts of every room: the rooms cleared around collected ones.
        Assert.True(rig.Santa.CoinGft > 500, $"{rig.Santa.CoinGft} gifts");
        Assert.All(rig.LogLines.Lines, l => Assert.True(Expected(l), l));
        Assert.InRange(maxRooms, 4, RunnerScript.MaxRooms - 1);
        Assert.True(rig.Spawner.Placements > 50, $"only {rig.Spawner.Placements} rooms placed");
        Assert.Equal(14, seenRooms.Count);
        // The chain moves objects around; it never piles them up.
        Assert.InRange(objects.Max() - objects.Min(), 0, 150);
        // Measured from the second minute's sample, which leaves the first minute's warm-up out.
        // The heap may end up to 2 MiB larger or 4 MiB smaller.
        Assert.InRange(heap[^1] - heap[1], -4L << 20, 2L << 20);
    }

    private static bool Expected(string line) => line == "verh;;;;;;;";
}
