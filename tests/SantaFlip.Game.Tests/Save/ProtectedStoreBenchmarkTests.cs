/*
 * Times protected reads from a filled in-memory store and judges the median of several samples, so
 * that a few slow ones do not decide the result. Both tests follow the same path: fill the store,
 * warm up the read, time batches with Stopwatch, sort the samples, report them and then assert.
 * The time limits are ten times the budget, 20 µs against 2 and 2 ms against 0.2.
 */
using System.Diagnostics;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Save;
using Xunit.Abstractions;

using SantaFlip.Game.Tests;

namespace SantaFlip.Game.Tests.Save;

/// <summary>
/// Costs of the protected store, reported in the test output. The budget is a read under 2 µs and
/// under 400 bytes, and the level-select refresh's sixty reads under 0.2 ms; the asserts are loose
/// so that a busy or slow machine does not fail them, except for allocation, which does not vary.
/// </summary>
[Collection(SolitaryCollection.Name)]
public sealed class ProtectedStoreBenchmarkTests
{
    private readonly ITestOutputHelper _out;

    public ProtectedStoreBenchmarkTests(ITestOutputHelper output) => _out = output;

    // Long enough for the runtime to finish compiling the read path at full optimisation.
    private static void WarmUp(Action work)
    {
        // Work is repeated by elapsed time, not by count, so the number of warm-up reads varies
        // between machines.
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < 400) work();
    }

    private static MemoryPreferenceStore FilledStore()
    {
        var store = new MemoryPreferenceStore();
        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            // Level 7 gets 280 coins. Stars run 1, 2, 3, 0 and so on, so levels 4 and 8 hold a
            // stored zero.
            SavedKeys.LevelCoinsUp(n).Set(store, 40 * n);
            SavedKeys.LevelStars(n).Set(store, n % 4);
        }
        SavedKeys.HealthPl.Set(store, 7);
        return store;
    }

    [Fact]
    public void A_protected_read_takes_microseconds_and_a_few_hundred_bytes()
    {
        var store = FilledStore();
        const int reads = 20000;
        long sum = 0;
        WarmUp(() => sum += PLSCSBUILD.GetInt(store, "Level7_CoinsUp", 0));

        var rounds = new double[5];
        // Taken after the warm-up and after the rounds array is made, so neither counts towards
        // the bytes per read.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int r = 0; r < rounds.Length; r++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < reads; i++) sum += PLSCSBUILD.GetInt(store, "Level7_CoinsUp", 0);
            rounds[r] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / reads;
        }
        double bytesPerRead = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)(reads * rounds.Length);
        Array.Sort(rounds);
        // The middle of five sorted rounds, index 2, so two disturbed rounds cannot move it beyond
        // the others.
        double microsPerRead = rounds[rounds.Length / 2];

        _out.WriteLine($"protected GetInt: median {microsPerRead:F3} µs (fastest {rounds[0]:F3}) and {bytesPerRead:F0} bytes per read (budget 2 µs, 400 bytes)");
        // Using the sum keeps the reads from being work whose result nobody needs.
        Assert.True(sum > 0);
        Assert.True(bytesPerRead < 400, $"{bytesPerRead} bytes per read");
        Assert.True(microsPerRead < 20, $"{microsPerRead} µs per read");
    }

    [Fact]
    public void Sixty_protected_reads_of_the_level_select_refresh_fit_in_a_fraction_of_a_frame()
    {
        var store = FilledStore();
        var keys = new IntKey[60];
        for (int i = 0; i < keys.Length; i++)
        {
            // Levels cycle from 1 to 10, and every third key is a stars key: coins of 1, stars of
            // 2, coins of 3, and so on, 40 coins and 20 stars in all. Keys are looked up here,
            // outside the timed part.
            int level = i % SavedKeys.LevelCount + 1;
            keys[i] = i % 3 == 1 ? SavedKeys.LevelStars(level) : SavedKeys.LevelCoinsUp(level);
        }
        var batches = new double[200];
        long sum = 0;
        WarmUp(() =>
        {
            for (int i = 0; i < keys.Length; i++) sum += keys[i].Get(store);
        });
        for (int b = 0; b < batches.Length; b++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < keys.Length; i++) sum += keys[i].Get(store);
            batches[b] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(batches);
        // With 200 samples this is index 100, the upper of the two middle ones.
        double median = batches[batches.Length / 2];

        _out.WriteLine($"sixty protected reads: median {median:F4} ms, fastest {batches[0]:F4} ms (budget 0.2 ms)");
        Assert.True(sum > 0);
        Assert.True(median < 2.0, $"{median} ms for sixty reads");
    }
}
