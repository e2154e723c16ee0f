/*
 * Fills an in-memory store with coins and stars for each level, then times reads from it: a single
 * key over and over, and a mixed set of sixty. Both warm the code up before the timed rounds. Both
 * also add what they read to a sum that is printed, so the reads cannot be dropped as having no
 * effect.
 */
using System.Globalization;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Save;

namespace SantaFlip.Bench;

/// <summary>What reading the protected progress costs.</summary>
public static class StoreBenchmarks
{
    public static IEnumerable<Benchmark> All()
    {
        yield return new Benchmark("protected-read", "one protected read of a level's coins, median of five rounds", "µs", 2, OneRead);
        yield return new Benchmark("level-select-reads", "the level select's sixty protected reads, median", "ms", 0.2, SixtyReads);
    }

    private static MemoryPreferenceStore FilledStore()
    {
        var store = new MemoryPreferenceStore();
        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            SavedKeys.LevelCoinsUp(n).Set(store, 40 * n);
            SavedKeys.LevelStars(n).Set(store, n % 4);
        }
        SavedKeys.HealthPl.Set(store, 7);
        return store;
    }

    private static (double, string) OneRead()
    {
        var store = FilledStore();
        const int reads = 20000;
        long sum = 0;
        Timing.WarmUp(() => sum += PLSCSBUILD.GetInt(store, "Level7_CoinsUp", 0));
        var rounds = Timing.Rounds(5, () =>
        {
            for (int i = 0; i < reads; i++) sum += PLSCSBUILD.GetInt(store, "Level7_CoinsUp", 0);
        });
        // From milliseconds a round to microseconds a read: a round of 30 ms gives 30 * 1000 /
        // 20000 = 1.5 µs.
        double us = Timing.Median(rounds) * 1000.0 / reads;
        return (us, string.Create(CultureInfo.InvariantCulture, $"fastest {rounds[0] * 1000.0 / reads:0.000} µs (sum {sum})"));
    }

    private static (double, string) SixtyReads()
    {
        var store = FilledStore();
        var keys = new NumberKey<int>[60];
        for (int i = 0; i < keys.Length; i++)
        {
            // Levels wrap round within 1 to LevelCount, the range FilledStore wrote. Below, i = 1,
            // 4, 7 and so on take stars: twenty of the sixty, the rest coins.
            int level = i % SavedKeys.LevelCount + 1;
            keys[i] = i % 3 == 1 ? SavedKeys.LevelStars(level) : SavedKeys.LevelCoinsUp(level);
        }
        long sum = 0;
        void All()
        {
            for (int i = 0; i < keys.Length; i++) sum += keys[i].Get(store);
        }
        Timing.WarmUp(All);
        var rounds = Timing.Rounds(200, All);
        return (Timing.Median(rounds), string.Create(CultureInfo.InvariantCulture, $"fastest {rounds[0]:0.0000} ms (sum {sum})"));
    }
}
