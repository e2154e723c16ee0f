using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace SantaFlip.Floor;

/// <summary>
/// The floor the game is measured against: a bare 1280×720 window that clears and draws one line
/// of text (and with --meshes N, N lit boxes), uncapped. It prints one JSON line in the shape of
/// the game's benchmark: when its first frame was shown, frame times and peak memory.
/// </summary>
public static class Program
{
    public const string Usage = "usage: SantaFlip.Floor [--frames N] [--meshes N]";

    public static int Main(string[] args)
    {
        int frames = 1, meshes = 0;
        for (int i = 0; i < args.Length; i++)
        {
            bool last = i + 1 >= args.Length;
            switch (args[i])
            {
                case "--frames" when !last && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0: break;
                case "--meshes" when !last && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out meshes): break;
                case "-h" or "--help": Console.Out.WriteLine(Usage); return 0;
                default: Console.Error.WriteLine("SantaFlip.Floor: bad argument '" + args[i] + "'\n" + Usage); return 2;
            }
        }
        // The windowing layer crashes rather than fail when there is no display at all.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            Console.Error.WriteLine("SantaFlip.Floor: no display (DISPLAY is not set)");
            return 3;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "SantaFlip floor");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("SantaFlip.Floor: no OpenGL window"); return 3; }
        Raylib.SetTargetFPS(0);
        var grid = MeshGrid.Create(meshes);
        var times = new double[frames];
        double firstFrameAt = 0;
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            long t = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 32, 64, 255));
            grid.Draw();
            Raylib.DrawText("SantaFlip floor", 40, 40, 40, Color.White);
            Raylib.EndDrawing();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            if (i == 0) firstFrameAt = SinceStart();
        }
        grid.Dispose();
        Raylib.CloseWindow();
        Array.Sort(times);
        long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"kind\":\"floor\",\"meshes\":{meshes},\"frames\":{frames},\"firstFrameAtMs\":{firstFrameAt:F0},\"medianMs\":{times[frames / 2]:F3},\"p99Ms\":{times[(int)(frames * 0.99)]:F3},\"maxMs\":{times[^1]:F3},\"peakRssMb\":{peakMb},\"exitAtMs\":{SinceStart():F0}}}"));
        return 0;
    }

    /// <summary>Milliseconds since the process started (the system's start stamp, to about 10 ms).</summary>
    public static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
