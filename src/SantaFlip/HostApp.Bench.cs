using System.Diagnostics;
using System.Globalization;
using SantaFlip.Benchmarks;

namespace SantaFlip;

internal sealed partial class HostApp
{
    private double _windowAtMs, _loadMs, _prepareMs;

    /// <summary>
    /// Runs the scene uncapped for exactly that many frames from its first, times each (engine,
    /// drawing and swap) and prints one JSON line: the first frames' worst apart, then the steady
    /// frames' median, p95, p99 and max, allocation over the steady frames, start-up stamps and memory.
    /// </summary>
    private int RunBench(int frames)
    {
        var times = new double[frames];
        double firstFrameAt = 0, jitAtFirst = 0;
        long jitMethodsAtFirst = 0;
        long alloc0 = 0;
        int gc0 = 0, allocFrames = 0, ran = 0;
        int steadyFrom = System.Math.Min(FrameTimes.FirstFrames, frames - 1);
        for (int i = 0; i < frames && !_window.CloseRequested; i++)
        {
            if (i == steadyFrom)
            {
                _engineTicks = _drawTicks = _swapTicks = 0;
                _composer.Scene.BuildTicks = 0;
                alloc0 = GC.GetAllocatedBytesForCurrentThread();
                gc0 = GC.CollectionCount(0);
            }
            long a = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            // A fixed frame length keeps the simulated scene the same from run to run.
            OneFrame(1f / 60f, false);
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            if (i == 0)
            {
                firstFrameAt = ProcessClock.MillisecondsSinceStart();
                jitAtFirst = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
                jitMethodsAtFirst = System.Runtime.JitInfo.GetCompiledMethodCount();
            }
            if (i >= steadyFrom && GC.GetAllocatedBytesForCurrentThread() != a) allocFrames++;
            ran++;
        }
        // A window closed early reports the frames it ran.
        if (ran < frames) times = times[..ran];
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        int gcs = GC.CollectionCount(0) - gc0;
        int steady = System.Math.Max(1, ran - steadyFrom);
        double perFrame = 1000.0 / Stopwatch.Frequency / steady;
        var heap = GC.GetGCMemoryInfo();
        var ci = CultureInfo.InvariantCulture;
        string parts = string.Create(ci,
            $",\"engineMs\":{_engineTicks * perFrame:F3},\"drawMs\":{_drawTicks * perFrame:F3},\"swapMs\":{_swapTicks * perFrame:F3},\"planMs\":{_composer.Scene.BuildTicks * perFrame:F3},\"framesThatAllocated\":{allocFrames}" +
            $",\"windowAtMs\":{_windowAtMs:F0},\"loadMs\":{_loadMs:F1},\"prepareMs\":{_prepareMs:F1},\"firstFrameAtMs\":{firstFrameAt:F0},\"jitMsToFirstFrame\":{jitAtFirst:F0},\"jitMethodsToFirstFrame\":{jitMethodsAtFirst},\"heapMb\":{heap.HeapSizeBytes / 1048576.0:F1},\"gcCommittedMb\":{heap.TotalCommittedBytes / 1048576.0:F1},\"largeObjectHeapMb\":{heap.GenerationInfo[3].SizeAfterBytes / 1048576.0:F1}}}");
        Console.Out.WriteLine(BenchJson("game", times, alloc, gcs, _composer.Scene.DrawCalls, _composer.Scene.List.RendererCount).TrimEnd('}') + parts);
        return 0;
    }

    internal static string BenchJson(string kind, double[] times, long alloc, int gcs, int drawCalls, int renderers)
    {
        var f = FrameTimes.Of(times);
        var ci = CultureInfo.InvariantCulture;
        return string.Create(ci,
            $"{{\"kind\":\"{kind}\",\"frames\":{f.Count},\"firstFramesWorstMs\":{f.FirstFramesWorst:F3},\"medianMs\":{f.Median:F3},\"fps\":{1000.0 / System.Math.Max(f.Median, 1e-6):F1},\"p95Ms\":{f.P95:F3},\"p99Ms\":{f.P99:F3},\"maxMs\":{f.Max:F3},\"allocatedBytes\":{alloc},\"gen0Collections\":{gcs},\"drawCalls\":{drawCalls},\"renderers\":{renderers},\"peakRssMb\":{ProcessClock.PeakResidentMb()},\"gl\":\"{Raylib_cs.Rlgl.GetVersion()}\"}}");
    }

}
