using System.Text.Json;

namespace SantaFlip.Sim;

/// <summary>Per-frame wall time and allocation of a run, summed up as median, worst 1 % and worst frame.</summary>
public sealed class FrameFigures
{
    /// <summary>Frames before this one are warm-up (code compiling, pools filling) and left out of the steady allocation.</summary>
    public const int SteadyFrom = 61;

    private readonly double[] _ms;
    private readonly long[] _bytes;

    public FrameFigures(int capacity)
    {
        _ms = new double[capacity];
        _bytes = new long[capacity];
    }

    public int Count { get; private set; }

    /// <summary>Full (generation 2) collections during the run, whatever thread caused them: each one stops the main loop.</summary>
    public int FullCollections { get; set; }

    /// <summary>Milliseconds the collector held every thread still during the run.</summary>
    public double PauseMs { get; set; }

    public void Add(double ms, long bytes)
    {
        if (Count == _ms.Length) return;
        _ms[Count] = ms;
        _bytes[Count] = bytes;
        Count++;
    }

    /// <summary>Frame time in milliseconds below which the given fraction (0 to 1) of frames lie.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var sorted = _ms.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int at = (int)System.Math.Ceiling(fraction * Count) - 1;
        return sorted[System.Math.Clamp(at, 0, Count - 1)];
    }

    /// <summary>The slowest frame's number (from 1) and milliseconds.</summary>
    public (int frame, double ms) Worst()
    {
        int w = 0;
        for (int i = 1; i < Count; i++) if (_ms[i] > _ms[w]) w = i;
        return Count == 0 ? (0, 0) : (w + 1, _ms[w]);
    }

    /// <summary>Bytes allocated, and frames that allocated, from <see cref="SteadyFrom"/> on.</summary>
    public (long bytes, int frames) Steady()
    {
        long bytes = 0;
        int frames = 0;
        for (int i = SteadyFrom - 1; i < Count; i++)
        {
            bytes += _bytes[i];
            if (_bytes[i] > 0) frames++;
        }
        return (bytes, frames);
    }

    public void Write(Utf8JsonWriter w)
    {
        var (worstFrame, worstMs) = Worst();
        var (steadyBytes, steadyFrames) = Steady();
        w.WriteNumber("frameMedianMs", System.Math.Round(Percentile(0.5), 4));
        w.WriteNumber("frameP99Ms", System.Math.Round(Percentile(0.99), 4));
        w.WriteNumber("frameWorstMs", System.Math.Round(worstMs, 3));
        w.WriteNumber("worstFrame", worstFrame);
        w.WriteNumber("steadyAllocatedBytes", steadyBytes);
        w.WriteNumber("steadyAllocatingFrames", steadyFrames);
        w.WriteNumber("fullCollections", FullCollections);
        w.WriteNumber("gcPauseMs", System.Math.Round(PauseMs, 2));
    }
}
