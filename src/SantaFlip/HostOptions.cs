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

    public const string Usage = "usage: SantaFlip [--scene NAME|INDEX] [--data DIR] [--stats] [--bench FRAMES [--bare] [--scale S] [--quality 0|1]] | --make-pack FILE [--progress]";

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
                case "--scene": o.Scene = Value(); break;
                case "--data": o.DataDir = Value(); break;
                case "--stats": o.ShowStats = true; break;
                case "--make-pack": o.MakePack = Value(); break;
                case "--progress": o.PackProgress = true; break;
                case "--bare": o.BareLoop = true; break;
                case "--bench":
                    o.BenchFrames = int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : throw new ArgumentException("--bench needs a frame count above 0");
                    break;
                case "--scale":
                    o.Scale = float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0 ? s : throw new ArgumentException("--scale needs a number above 0");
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
