using System.Globalization;

namespace SantaFlip.Sim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    public string? Scene { get; private set; }
    public int? Frames { get; private set; }
    public float? Seconds { get; private set; }
    public float FrameDt { get; private set; } = 1f / 60f;
    public string? InputFile { get; private set; }
    public string? TraceFile { get; private set; }
    public string? Watch { get; private set; }
    public string? DataDir { get; private set; }
    public ulong Seed { get; private set; } = 1;
    public string? LogFile { get; private set; }
    public string? RenderFile { get; private set; }
    public bool ListScenes { get; private set; }

    /// <summary>--help or -h: print <see cref="Help"/> and exit 0.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Frames to run: --frames, else --seconds over the frame length, else 600.</summary>
    public int FrameCount => Frames ?? (Seconds.HasValue ? (int)System.Math.Ceiling(Seconds.Value / FrameDt - 1e-6) : 600);

    public const string Usage =
        "usage: SantaFlip.Sim --scene <build index, name or scene file> [--frames N | --seconds S] [--frame-dt S] [--input FILE] " +
        "[--trace FILE --watch LIST] [--data DIR] [--seed N] [--log FILE] [--render FILE] | --list-scenes | --help";

    /// <summary>The line after a bad argument's reason.</summary>
    public const string Hint = "SantaFlip.Sim --help lists the options and the input timeline's format";

    /// <summary>Every option, one a line, the exit codes and the input timeline's format.</summary>
    public const string Help =
        Usage + "\n" +
        "Runs a scene headless and prints one JSON summary line.\n" +
        "  --scene SCENE     a build index, a scene name (see --list-scenes) or a scene file (.json)\n" +
        "  --frames N        frames to run (600 unless --seconds is given)\n" +
        "  --seconds S       run S seconds of game time instead\n" +
        "  --frame-dt S      the length of a frame in seconds (1/60)\n" +
        "  --input FILE      feed the input timeline in FILE (format below)\n" +
        "  --trace FILE      after every fixed step, write the watched values to FILE as one JSON object a line\n" +
        "  --watch LIST      what --trace writes: comma-separated Object/Component.field or Object.position|localPosition|eulerAngles|active\n" +
        "  --data DIR        the data folder of the preference store (default: a fresh temporary folder, removed after the run)\n" +
        "  --seed N          the random seed (1)\n" +
        "  --log FILE        write the log to FILE as well as to standard error\n" +
        "  --render FILE     draw the last frame through the desktop host into a PNG (needs a display; Xvfb will do)\n" +
        "  --list-scenes     print every scene: build index (or -), a tab, the name\n" +
        "  -h, --help        print this and exit\n" +
        "Exit codes: 0 a clean run; 1 a component threw, the scene failed to load or the PNG could not be saved; 2 bad arguments.\n" +
        "Input timeline: one event a line, frames count from 1, '#' starts a comment:\n" +
        "  <frame> key <KeyName> down|up                              e.g. 30 key UpArrow down\n" +
        "  <frame> touch <id> began|moved|stationary|ended <x> <y>    pixels from the window's bottom-left\n" +
        "  <frame> click <ObjectName>                                 a tap on that interface object";

    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SimOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new UsageException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--scene": o.Scene = Value(); break;
                case "--frames": o.Frames = PositiveInt(a, Value()); break;
                case "--seconds": o.Seconds = PositiveFloat(a, Value()); break;
                case "--frame-dt": o.FrameDt = PositiveFloat(a, Value()); break;
                case "--input": o.InputFile = Value(); break;
                case "--trace": o.TraceFile = Value(); break;
                case "--watch": o.Watch = Value(); break;
                case "--data": o.DataDir = Value(); break;
                case "--seed":
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                        throw new UsageException("--seed needs a whole number of 0 or more");
                    o.Seed = seed;
                    break;
                case "--log": o.LogFile = Value(); break;
                case "--render": o.RenderFile = Value(); break;
                case "--list-scenes": o.ListScenes = true; break;
                default: throw new UsageException($"unknown argument '{a}'");
            }
        }
        if (o.ListScenes || o.ShowHelp) return o;
        if (o.Scene == null) throw new UsageException("--scene is required");
        if (o.Frames.HasValue && o.Seconds.HasValue) throw new UsageException("give --frames or --seconds, not both");
        if ((o.TraceFile == null) != (o.Watch == null)) throw new UsageException("--trace and --watch go together");
        return o;
    }

    private static int PositiveInt(string name, string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n : throw new UsageException($"{name} needs a whole number above 0, not '{v}'");

    private static float PositiveFloat(string name, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && f > 0 && float.IsFinite(f)
            ? f : throw new UsageException($"{name} needs a number above 0, not '{v}'");
}
