using System.Diagnostics;
using System.Globalization;
using System.Text;
using SantaFlip.Engine.SceneFiles;
using Xunit.Abstractions;

namespace SantaFlip.Engine.Tests.SceneFiles;

/// <summary>Measures loading a large scene file and reports the figure; only a gross slowdown fails it.</summary>
public sealed class SceneLoadBenchmarkTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-bench-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>30 groups of 99 boxes, each box with a mesh, a colour and a component that points at its group.</summary>
    public static string Generate(int groups, int perGroup)
    {
        var sb = new StringBuilder("{\n  // generated: groups of boxes\n  \"objects\": [\n");
        var inv = CultureInfo.InvariantCulture;
        for (int g = 0; g < groups; g++)
        {
            sb.Append(inv, $"    {{ \"name\": \"Group{g}\", \"position\": [{g * 20}, 0, 0], \"children\": [\n");
            for (int i = 0; i < perGroup; i++)
            {
                sb.Append(inv, $"      {{ \"name\": \"Box{g}_{i}\", \"layer\": {i % 32}, \"position\": [{i % 10}, {i / 10 * 0.5}, 2.5], \"rotation\": [0, {i * 7 % 360}, 0], \"scale\": [1, 0.5, 1],");
                sb.Append(inv, $" \"mesh\": \"box\", \"material\": \"#{(i * 2654435761u) & 0xFFFFFF:X6}\",");
                sb.Append(inv, $" \"components\": {{ \"Gadget\": {{ \"Speed\": {i * 0.25}, \"Mood\": \"Jolly\", \"Offset\": [0, 1, 0], \"Target\": \"Group{g}\", \"Numbers\": [1, 2, 3] }} }} }},\n");
            }
            sb.Append("    ] },\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    [Fact]
    public void A_scene_file_of_3000_objects_loads_quickly()
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, "big.json");
        File.WriteAllText(path, Generate(30, 99));
        var registries = SceneFixtures.Registries();
        var entry = SceneEntry.FromFile(0, "Big", path, registries);
        var w = SceneFixtures.World(out var log, new SceneCatalog().Add(entry));

        // The first load pays for the JIT; the later ones show the steady cost of a scene switch.
        var times = new double[40];
        var pause0 = GC.GetTotalPauseDuration();
        for (int run = 0; run < times.Length; run++)
        {
            var sw = Stopwatch.StartNew();
            w.Scenes.LoadNow(entry);
            sw.Stop();
            times[run] = sw.Elapsed.TotalMilliseconds;
            Assert.Equal(3000, w.Graph.ObjectCount);
        }
        double pauses = (GC.GetTotalPauseDuration() - pause0).TotalMilliseconds / times.Length;
        w.Frame(1f / 60f);
        Assert.Empty(log.Lines);
        double first = times[0];
        // The JSON parser and the reader only reach full speed after some thirty loads.
        Array.Sort(times, 30, 10);
        double median = times[35];

        // The parts of one load: reading and checking, building to the side, bringing to life, unloading.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var sw2 = Stopwatch.StartNew();
        var plan = SceneFile.Read(path, registries);
        double read = sw2.Elapsed.TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var w2 = SceneFixtures.World(out _);
        sw2.Restart();
        w2.Graph.BeginStaging();
        plan.Build(w2);
        double build = sw2.Elapsed.TotalMilliseconds;
        sw2.Restart();
        w2.Graph.ReleaseStaged();
        double release = sw2.Elapsed.TotalMilliseconds;
        sw2.Restart();
        w2.UnloadSceneObjects();
        double unload = sw2.Elapsed.TotalMilliseconds;

        long bytes = new FileInfo(path).Length;
        output.WriteLine($"scene file of 3000 objects ({bytes / 1024} KiB): first load {first:F1} ms, loads 31-40 median {median:F1} ms, best {times[30]:F1} ms (target 50 ms)");
        output.WriteLine($"  read and check {read:F1} ms ({allocated / 1024} KiB allocated), build {build:F1} ms, bring to life {release:F1} ms, unload the old scene {unload:F1} ms; collector pauses {pauses:F1} ms a load");
        // Only a gross regression (a quadratic pass, say) fails here; the report carries the figure.
        Assert.True(median < 500, $"median load {median:F1} ms");
    }
}
