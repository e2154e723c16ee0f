using System.Diagnostics;

namespace SantaFlip.Benchmarks;

/// <summary>Time since this process started, as the system stamped its start (to about 10 ms), so start-up is measured whole, runtime included.</summary>
public static class ProcessClock
{
    public static double MillisecondsSinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>The most memory this process has had resident, in MiB.</summary>
    public static long PeakResidentMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024 * 1024);
    }
}
