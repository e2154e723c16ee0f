/*
 * Measures three kinds of loading, which All hands out as delegates that run only when their
 * figure is asked for. One writes a generated scene file to a temporary folder and loads it forty
 * times into one world. Another runs the story levels through a single simulation runner and keeps
 * the longest load. The last steps the main menu while a level is built behind it and keeps the
 * longest frame. Each returns milliseconds, to be held against its budget, and a line of detail.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;
using SantaFlip.Game;
using SantaFlip.Sim;

namespace SantaFlip.Bench;

/// <summary>What loading costs: a large scene file, each story level, a level built behind the menu.</summary>
public static class LoadBenchmarks
{
    public static IEnumerable<Benchmark> All()
    {
        yield return new Benchmark("scene-load", "a scene file of 3000 objects loaded again, median of loads 31-40", "ms", 50, SceneFile3000);
        yield return new Benchmark("level-load", "the slowest story level's load, each after one warm load", "ms", 1000, SlowestLevel);
        yield return new Benchmark("menu-level-frame", "the worst frame while level 2 is built behind the main menu", "ms", 250, WorstMenuFrame);
    }

    /// <summary>Groups of boxes, each box with a mesh, a colour, a layer and a pose.</summary>
    private static string Generate(int groups, int perGroup)
    {
        var sb = new StringBuilder("{\n  \"objects\": [\n");
        var inv = CultureInfo.InvariantCulture;
        for (int g = 0; g < groups; g++)
        {
            sb.Append(inv, $"    {{ \"name\": \"Group{g}\", \"position\": [{g * 20}, 0, 0], \"children\": [\n");
            for (int i = 0; i < perGroup; i++)
            {
                // i / 10 is whole-number division, so the boxes stand ten to a row: box 37 gets x
                // = 7 and y = 3 * 0.5 = 1.5.
                sb.Append(inv, $"      {{ \"name\": \"Box{g}_{i}\", \"layer\": {i % 32}, \"position\": [{i % 10}, {i / 10 * 0.5}, 2.5], \"rotation\": [0, {i * 7 % 360}, 0], \"scale\": [1, 0.5, 1],");
                // A comma ends every entry, the last included, so the text needs a reader that
                // accepts trailing commas.
                sb.Append(inv, $" \"mesh\": \"box\", \"material\": \"#{(i * 2654435761u) & 0xFFFFFF:X6}\" }},\n");
            }
            sb.Append("    ] },\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    private static (double, string) SceneFile3000()
    {
        string dir = Path.Combine(Path.GetTempPath(), "santaflip-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, "big.json");
            // A group is an object too: 30 groups of 99 boxes make 30 * (1 + 99) = 3000.
            File.WriteAllText(path, Generate(30, 99));
            var entry = SceneEntry.FromFile(0, "Big", path, new SceneRegistries());
            var w = new World(new WorldOptions { Seed = 1, Catalog = new SceneCatalog().Add(entry) });
            // The first load pays for the compiler; the reader only reaches full speed after some thirty loads.
            var ms = new double[40];
            for (int i = 0; i < ms.Length; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                w.Scenes.LoadNow(entry);
                ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            double first = ms[0];
            // Only loads 31 to 40 are sorted, so ms[35] is the sixth smallest of those ten and the
            // earlier loads have no say in it.
            Array.Sort(ms, 30, 10);
            return (ms[35], string.Create(CultureInfo.InvariantCulture, $"first load {first:0.0} ms, {w.Graph.ObjectCount} objects"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static (double, string) SlowestLevel()
    {
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
        // An untimed load, so that level 1, the first in the loop, does not carry the cost of code
        // running for the first time.
        runner.Run(SimOptions.Parse(["--scene", "Level2", "--frames", "2"]), TextWriter.Null);
        double worst = 0;
        var each = new StringBuilder();
        for (int n = 1; n <= 10; n++)
        {
            var s = runner.Run(SimOptions.Parse(["--scene", "Level" + n, "--frames", "2"]), TextWriter.Null);
            worst = System.Math.Max(worst, s.LoadMs);
            each.Append(CultureInfo.InvariantCulture, $"{n}:{s.LoadMs:0} ");
        }
        return (worst, "levels " + each.ToString().TrimEnd());
    }

    private static (double, string) WorstMenuFrame()
    {
        const float dt = 1f / 60f;
        var prefs = new MemoryPreferenceStore();
        // As after the first-run benchmark: the menu opens at once.
        prefs.SetInt("PerviuZapusk", 1);
        var log = new Log();
        var w = new World(new WorldOptions { Seed = 12, Catalog = GameScenes.CreateCatalog(), Prefs = prefs, Log = log, Platform = new HeadlessPlatform() });
        w.Scenes.LoadNow(w.Scenes.Catalog.Find(0)!);
        // Ninety frames, 1.5 s of game time, keep the menu's own first frames out of the figure.
        for (int i = 0; i < 90; i++) w.Frame(dt);
        w.Scenes.LoadSceneAsync(3);
        double worst = 0;
        int frames = 0;
        // Tested before the frame, so the frame that makes the level active is timed as well;
        // failing that, the wait ends after 600 frames, ten seconds of game time.
        while (w.Scenes.ActiveBuildIndex != 3 && frames < 600)
        {
            long t0 = Stopwatch.GetTimestamp();
            w.Frame(dt);
            worst = System.Math.Max(worst, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            frames++;
        }
        return (worst, $"over {frames} frames");
    }
}
