/*
 * Measures practice in two ways. The respawn figure steps a practice run of level 9 with no
 * player, watches its respawn count and keeps the time of each frame in which the count changed.
 * The speed figure plays the same level to the finish with the bot, with and without practice, and
 * divides one median wall time by the other. Its runs share one simulation runner and one
 * temporary data folder, which is deleted at the end.
 */
using System.Diagnostics;
using System.Globalization;
using SantaFlip.Engine;
using SantaFlip.Engine.Storage;
using SantaFlip.Game;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Practice;
using SantaFlip.Game.Save;
using SantaFlip.Sim;

namespace SantaFlip.Bench;

/// <summary>What practice costs: the frame of a respawn, and a practice run's headless speed beside a normal one's.</summary>
public static class PracticeBenchmarks
{
    public static IEnumerable<Benchmark> All()
    {
        yield return new Benchmark("practice-respawn", "the frame in which level 9 brings Santa back at a checkpoint, median of 12", "ms", 1.0, RespawnFrame);
        yield return new Benchmark("practice-speed", "level 9 to the finish by the autoplayer: a practice run's wall time over a normal run's", "x", 1.1, Speed);
    }

    private static (double, string) RespawnFrame()
    {
        var prefs = new MemoryPreferenceStore();
        SavedKeys.PerviuZapusk.Set(prefs, 2);
        var world = new World(new WorldOptions { Seed = 8, Catalog = GameScenes.CreateCatalog(), Prefs = prefs });
        // The request goes in before the load, because the level's Practice is read straight after
        // it, with no frame in between.
        world.GetSystem<PracticeRequest>().Ask("Level9");
        world.Scenes.LoadNow(world.Scenes.Catalog.Find("Level9")!);
        var run = world.Find("Main Camera")!.GetComponent<MenuPause>()!.Practice!;
        // Nobody plays: he falls at the first hurdle and comes back at the start, again and again.
        var times = new List<double>();
        int seen = 0;
        // At most 40,000 frames of 0.02 s, 800 s of game time, are spent on collecting the twelve
        // times.
        for (int f = 0; f < 40_000 && times.Count < 12; f++)
        {
            // Every frame is timed, since only afterwards does the respawn count tell whether this
            // one brought him back.
            long t0 = Stopwatch.GetTimestamp();
            world.Frame(0.02f);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (run.Respawns == seen) continue;
            seen = run.Respawns;
            // The first two warm the code up.
            if (seen > 2) times.Add(ms);
        }
        var sorted = times.ToArray();
        Array.Sort(sorted);
        // With twelve times the median is sorted[6], the seventh smallest.
        return (Timing.Median(sorted), string.Create(CultureInfo.InvariantCulture, $"worst {sorted[^1]:0.000} ms over {sorted.Length} respawns"));
    }

    private static (double, string) Speed()
    {
        string data = Path.Combine(Path.GetTempPath(), "santaflip-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var sim = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
            SimSummary Play(bool practice)
            {
                var args = new List<string> { "--scene", "Level9", "--seconds", "300", "--frame-dt", "0.02", "--bot", "--until", "finished", "--data", data };
                if (practice) args.Add("--practice");
                return sim.Run(SimOptions.Parse(args), TextWriter.Null);
            }
            // The first-run benchmark measures the machine once; then each kind of run warms once.
            sim.Run(SimOptions.Parse(new[] { "--scene", "3", "--seconds", "40", "--frame-dt", "0.02", "--data", data }), TextWriter.Null);
            Play(false);
            Play(true);
            var normal = new double[5];
            var practice = new double[5];
            // The two kinds take turns, so a machine that slows down midway weighs on both medians
            // much alike.
            for (int i = 0; i < 5; i++)
            {
                normal[i] = Play(false).WallMs;
                practice[i] = Play(true).WallMs;
            }
            Array.Sort(normal);
            Array.Sort(practice);
            double n = Timing.Median(normal), p = Timing.Median(practice);
            // The figure is a ratio, not a time: 1080 ms of practice against 1000 ms of normal
            // play gives 1.08, within the budget of 1.1.
            return (p / n, string.Create(CultureInfo.InvariantCulture, $"practice {p:0} ms, normal {n:0} ms (medians of 5)"));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { /* a leftover temporary folder is harmless */ }
        }
    }
}
