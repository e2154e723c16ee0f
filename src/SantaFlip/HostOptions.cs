using System.Globalization;

namespace SantaFlip;

/// <summary>The executable's command line: which scene to open, and benchmark switches.</summary>
public sealed class HostOptions
{
    public string? Scene { get; private set; }
    /// <summary>Runs this many frames uncapped, prints a JSON line of figures and exits.</summary>
    public int BenchFrames { get; private set; }
    /// <summary>Benchmark the bare instancing loop instead of the game.</summary>
    public bool BareLoop { get; private set; }
    public float? Scale { get; private set; }
    public int? Quality { get; private set; }
    public string? DataDir { get; private set; }
    public bool ShowStats { get; private set; }
    /// <summary>Makes the content pack at this path and exits (the build does this).</summary>
    public string? MakePack { get; private set; }
    /// <summary>With --make-pack: print "progress F" lines (0 to 1) as it goes.</summary>
    public bool PackProgress { get; private set; }

    /// <summary>Every log line on the console too, not only warnings and errors.</summary>
    public bool Verbose { get; private set; }

    /// <summary>--help or -h: print <see cref="Help"/> and exit.</summary>
    public bool ShowHelp { get; private set; }

    public const string Usage = "usage: SantaFlip [--scene NAME|INDEX] [--data DIR] [--stats] [--verbose] [--scale S] [--quality 0|1] [--bench FRAMES [--bare]] | --make-pack FILE [--progress]";

    /// <summary>The line after a bad argument's reason.</summary>
    public const string Hint = Usage + "  (--help explains each)";

    /// <summary>Every option, one a line.</summary>
    public static string Help =>
        Usage + "\n" +
        "  --scene NAME|INDEX  open this scene (a name or a build index) instead of the first one\n" +
        "  --data DIR          keep saved progress, the log and the window size in DIR (default " + Engine.Platform.DataFolder.Describe() + ")\n" +
        "  --stats             show the line of frame figures from the start (F3 toggles it)\n" +
        "  --verbose           print every log line on the console (without it: warnings and errors; log.txt has all)\n" +
        "  --bench FRAMES      run FRAMES frames uncapped at 1280x720, print one JSON line of timings, exit\n" +
        "  --bare              with --bench: time a bare instancing loop instead of the game\n" +
        "  --scale S           render the 3D scene at S times the window's pixels (0.25 to 1)\n" +
        "  --quality 0|1       graphics quality, 0 the lower\n" +
        "  --make-pack FILE    write the music pack (the four carols as 16-bit sound) to FILE and exit\n" +
        "  --progress          with --make-pack: print the progress, one percentage a line\n" +
        "  -h, --help          print this and exit";

    /// <summary>The smallest share of the window's pixels --scale takes.</summary>
    public const float MinScale = 0.25f;

    /// <summary>Parses the arguments; throws ArgumentException with a message on a bad one.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--scene": o.Scene = Value(); break;
                case "--data": o.DataDir = Value(); break;
                case "--stats": o.ShowStats = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--make-pack": o.MakePack = Value(); break;
                case "--progress": o.PackProgress = true; break;
                case "--bare": o.BareLoop = true; break;
                case "--bench":
                    o.BenchFrames = int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : throw new ArgumentException("--bench needs a frame count above 0");
                    break;
                case "--scale":
                    o.Scale = float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= MinScale && s <= 1f
                        ? s : throw new ArgumentException("--scale is a number from 0.25 to 1");
                    break;
                case "--quality":
                    o.Quality = Value() switch { "0" => 0, "1" => 1, _ => throw new ArgumentException("--quality is 0 or 1") };
                    break;
                default: throw new ArgumentException($"unknown argument '{a}'");
            }
        }
        return o;
    }
}
