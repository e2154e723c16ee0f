using System.Diagnostics;

namespace SantaFlip.Bench;

/// <summary>Repeated timings and their median.</summary>
public static class Timing
{
    /// <summary>Milliseconds each of rounds runs of work took, sorted.</summary>
    public static double[] Rounds(int rounds, Action work)
    {
        var ms = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            long t0 = Stopwatch.GetTimestamp();
            work();
            ms[r] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(ms);
        return ms;
    }

    public static double Median(double[] sorted) => sorted[sorted.Length / 2];

    /// <summary>Long enough for the runtime to compile the work at full optimisation.</summary>
    public static void WarmUp(Action work, double milliseconds = 400)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalMilliseconds < milliseconds) work();
    }
}
