/*
 * Measures the game's own frames and prints the figures as one line of JSON. RunBench first runs
 * OneFrame unmeasured to settle, zeroes the tick counters it shares with OneFrame and the scene's
 * BuildTicks, then times the requested frames. BenchJson turns the frame times into the general
 * figures, and RunBench joins its averages per phase to the end of that object.
 */
using System.Diagnostics;
using System.Globalization;

namespace SantaFlip;

internal sealed partial class HostApp
{
    /// <summary>Warm-up frames before measuring, so that batches, uploads and caches have settled.</summary>
    private const int WarmupFrames = 120;

    /// <summary>Runs uncapped, measures each frame (engine, drawing and swap), prints one JSON line.</summary>
    private int RunBench(int frames)
    {
        // Needs frames above 0, since BenchJson indexes the sorted times; Run calls this only for
        // a positive count.
        var times = new double[frames];
        // The first dozen frames show what compiling code costs a player at the start.
        double firstWorst = 0;
        for (int i = 0; i < WarmupFrames && !_window.CloseRequested; i++)
        {
            long t = Stopwatch.GetTimestamp();
            OneFrame(1f / 60f, false);
            if (i < 12) firstWorst = System.Math.Max(firstWorst, Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        // Zeroed after the warm-up, because the averages below divide by the measured frames
        // alone.
        _engineTicks = _drawTicks = _swapTicks = 0;
        _composer.Scene.BuildTicks = 0;
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        int gc0 = GC.CollectionCount(0);
        var sw = new Stopwatch();
        int allocFrames = 0;
        for (int i = 0; i < frames; i++)
        {
            long a = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            // A fixed frame length keeps the simulated scene the same from run to run.
            OneFrame(1f / 60f, false);
            times[i] = sw.Elapsed.TotalMilliseconds;
            if (GC.GetAllocatedBytesForCurrentThread() != a) allocFrames++;
        }
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        int gcs = GC.CollectionCount(0) - gc0;
        // Converts summed ticks to milliseconds per frame: at 10,000,000 ticks a second and 100
        // frames, 5,000,000 ticks give 5 ms.
        double perFrame = 1000.0 / Stopwatch.Frequency / frames;
        var ci = CultureInfo.InvariantCulture;
        string parts = string.Create(ci, $",\"engineMs\":{_engineTicks * perFrame:F3},\"drawMs\":{_drawTicks * perFrame:F3},\"swapMs\":{_swapTicks * perFrame:F3},\"planMs\":{_composer.Scene.BuildTicks * perFrame:F3},\"framesThatAllocated\":{allocFrames},\"firstFramesWorstMs\":{firstWorst:F3}}}");
        // BenchJson's closing brace is cut off so that parts, which starts with a comma and brings
        // its own brace, continues the same object.
        Console.Out.WriteLine(BenchJson("game", times, alloc, gcs, _composer.Scene.DrawCalls, _composer.Scene.List.RendererCount).TrimEnd('}') + parts);
        return 0;
    }

    internal static string BenchJson(string kind, double[] times, long alloc, int gcs, int drawCalls, int renderers)
    {
        // Sorts a copy, so the caller's array keeps its frame order.
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2];
        // Truncation keeps the index in range: 100 times give index 95, a single one gives 0.
        double p95 = sorted[(int)(sorted.Length * 0.95)];
        long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        var ci = CultureInfo.InvariantCulture;
        return string.Create(ci,
            $"{{\"kind\":\"{kind}\",\"frames\":{times.Length},\"medianMs\":{median:F3},\"fps\":{1000.0 / median:F1},\"p95Ms\":{p95:F3},\"allocatedBytes\":{alloc},\"gen0Collections\":{gcs},\"drawCalls\":{drawCalls},\"renderers\":{renderers},\"peakRssMb\":{peakMb},\"gl\":\"{Raylib_cs.Rlgl.GetVersion()}\"}}");
    }
}
