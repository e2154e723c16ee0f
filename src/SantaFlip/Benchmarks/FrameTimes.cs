namespace SantaFlip.Benchmarks;

/// <summary>
/// A run's frame times in milliseconds, summed up the way the benchmark reports them: the first
/// frames of a scene (where loading, uploads and compiling show) apart from the steady frames
/// after them, each percentile by nearest rank.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>Frames counted as the scene's first ones.</summary>
    public const int FirstFrames = 12;

    private FrameTimes(double[] all)
    {
        int first = System.Math.Min(FirstFrames, all.Length);
        FirstFramesWorst = first == 0 ? 0 : WorstOf(all, first);
        // A run no longer than its first frames is summed up whole.
        var steady = all.Length > first ? all[first..] : (double[])all.Clone();
        Array.Sort(steady);
        Count = all.Length;
        SteadyCount = steady.Length;
        Median = Percentile(steady, 0.5);
        P95 = Percentile(steady, 0.95);
        P99 = Percentile(steady, 0.99);
        Max = steady.Length == 0 ? 0 : steady[^1];
    }

    public int Count { get; }
    public int SteadyCount { get; }
    public double FirstFramesWorst { get; }
    public double Median { get; }
    public double P95 { get; }
    public double P99 { get; }
    public double Max { get; }

    public static FrameTimes Of(double[] times) => new(times ?? throw new ArgumentNullException(nameof(times)));

    /// <summary>The smallest time that at least the fraction p of the sorted times do not exceed.</summary>
    public static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)System.Math.Ceiling(p * sorted.Length);
        return sorted[System.Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static double WorstOf(double[] a, int count)
    {
        double m = a[0];
        for (int i = 1; i < count; i++) m = System.Math.Max(m, a[i]);
        return m;
    }
}
