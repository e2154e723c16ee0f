/*
 * Turns the argument list into one settled set of run options, or a UsageException that SimCli.Run
 * prints before returning 2. Parse walks the arguments once, storing each value after the parsing
 * helpers have read it, and only then judges the options against each other, so their order on the
 * command line does not matter. The clock check comes last because it needs the final frame count
 * and frame length. Setters are private and WithInput changes a copy, so callers can share a
 * parsed object. Whether files and scenes exist is left to PathChecks and SceneArgument.
 */
using System.Globalization;

namespace SantaFlip.Sim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    /// <summary>
    /// Null only when help or the scene list was asked for; in other cases Parse refuses to return
    /// without it, which is why SimCli.Run can use it unchecked after handling those two.
    /// </summary>
    public string? Scene { get; private set; }
    /// <summary>
    /// Null means the option was not given. FrameCount and the check against --seconds both rely on
    /// that, so the default of 600 lives in FrameCount and not here.
    /// </summary>
    public int? Frames { get; private set; }
    public float? Seconds { get; private set; }
    /// <summary>
    /// Also sets how many frames --seconds stands for: 2 s at this default are 120 frames, and 0.05
    /// s at 0.02 s (2.5 frames) round up to 3.
    /// </summary>
    public float FrameDt { get; private set; } = 1f / 60f;
    /// <summary>The input timeline, or a folder of them: the scene is then played once for each.</summary>
    public string? InputFile { get; private set; }

    /// <summary>These options with another input timeline.</summary>
    public SimOptions WithInput(string file)
    {
        // A shallow copy is enough, since the fields are plain values and immutable strings.
        // Parse's checks are not run again, and the original keeps its folder path while
        // SimCli.RunFolder makes one copy for each file.
        var o = (SimOptions)MemberwiseClone();
        o.InputFile = file;
        return o;
    }
    public string? TraceFile { get; private set; }
    /// <summary>
    /// Kept as raw text: Parse checks only that it comes together with --trace, not that the list
    /// is well formed.
    /// </summary>
    public string? Watch { get; private set; }
    public string? DataDir { get; private set; }
    public ulong Seed { get; private set; } = 1;
    public string? LogFile { get; private set; }
    public string? RenderFile { get; private set; }
    /// <summary>The window's size in pixels the run lays its interface out for (and --render draws at).</summary>
    public int WindowWidth { get; private set; } = 1280;
    public int WindowHeight { get; private set; } = 720;
    /// <summary>
    /// When --help is given too, help wins, because SimCli.Run looks at it first.
    /// </summary>
    public bool ListScenes { get; private set; }
    /// <summary>The autoplayer plays the run through the keys, touches and clicks.</summary>
    public bool Bot { get; private set; }
    /// <summary>Random keys, taps on buttons and swipes from the seed, instead of a player.</summary>
    public bool Monkey { get; private set; }
    /// <summary>0..1: the chance that the autoplayer makes each move it needs.</summary>
    public float BotSkill { get; private set; } = 1f;
    /// <summary>Where to write the input timeline the run used, in the --input format.</summary>
    public string? RecordFile { get; private set; }
    /// <summary>Where to draw the level side-on (a PNG) after its first frame.</summary>
    public string? MapFile { get; private set; }
    /// <summary>The level plays as practice: flags, respawns at the last one, nothing saved.</summary>
    public bool Practice { get; private set; }
    /// <summary>With practice: the flag the run starts at (0 the level's start).</summary>
    public int FromFlag { get; private set; }
    /// <summary>Ends the run at this event: finished, dead, ended (either of the two) or scene-change.</summary>
    public string? Until { get; private set; }

    /// <summary>--help or -h: print <see cref="Help"/> and exit 0.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>--clock: the device clock's starting instant (UTC); null with <see cref="SystemClock"/> false starts at the default instant.</summary>
    public DateTime? ClockStart { get; private set; }

    /// <summary>--clock system: the real device clock instead of the replayable one.</summary>
    public bool SystemClock { get; private set; }

    /// <summary>Frames to run: --frames, else --seconds over the frame length, else 600.</summary>
    public int FrameCount => Frames ?? (Seconds.HasValue ? (int)FramesFor(Seconds.Value, FrameDt) : 600);

    /// <summary>The most frames one run may have (a day of play at 1/60 s is about 5.2 million).</summary>
    public const int MaxFrames = 10_000_000;

    /// <summary>The longest frame, in seconds.</summary>
    public const float MaxFrameDt = 1f;

    // In single precision, as it has always been counted: 30 s of 0.02 s frames are 1500, not 1501.
    private static double FramesFor(float seconds, float dt) => System.Math.Ceiling(seconds / dt - 1e-6);

    /// <summary>
    /// Help begins with this text. The limits are spelled out as digits in Help, so a change to
    /// MaxFrames, MaxFrameDt or the window bounds has to be made there by hand, as does a new case
    /// in Parse.
    /// </summary>
    public const string Usage =
        "usage: SantaFlip.Sim --scene <build index, name or scene file> [--frames N | --seconds S] [--frame-dt S] [--input FILE] " +
        "[--trace FILE --watch LIST] [--data DIR] [--seed N] [--log FILE] [--render FILE] [--window WxH] [--clock <ISO-8601 UTC> | system] " +
        "[--bot [--bot-skill 0..1] | --monkey] [--record FILE] [--map FILE] [--until finished|dead|ended|scene-change] [--practice [--from-flag N]] | --list-scenes | --help";

    /// <summary>The line after a bad argument's reason.</summary>
    public const string Hint = "SantaFlip.Sim --help lists the options and the input timeline's format";

    /// <summary>Every option, one a line, the exit codes and the input timeline's format.</summary>
    public const string Help =
        Usage + "\n" +
        "Runs a scene headless and prints one JSON summary line.\n" +
        "  --scene SCENE     a build index, a scene name (see --list-scenes) or a scene file (.json)\n" +
        "  --frames N        frames to run, 1 to 10000000 (600 unless --seconds is given)\n" +
        "  --seconds S       run S seconds of game time instead (at most 10000000 frames of --frame-dt)\n" +
        "  --frame-dt S      the length of a frame in seconds, above 0 and at most 1 (1/60)\n" +
        "  --input FILE      feed the input timeline in FILE (format below); a folder: play once for each .input file in it, a summary line each\n" +
        "  --trace FILE      after every fixed step, write the watched values to FILE as one JSON object a line\n" +
        "  --watch LIST      what --trace writes: comma-separated Object/Component.field or Object.position|localPosition|eulerAngles|active\n" +
        "  --data DIR        the data folder of the preference store (default: a fresh temporary folder, removed after the run)\n" +
        "  --seed N          the random seed (1)\n" +
        "  --log FILE        write the log to FILE as well as to standard error\n" +
        "  --render FILE     draw the last frame through the desktop host into a PNG (needs a display; Xvfb will do)\n" +
        "  --window WxH      the window's size in pixels, 320x240 to 7680x4320 (1280x720): the interface is laid out for it and --render draws at it\n" +
        "  --clock WHEN      the device clock: starts at an ISO-8601 UTC instant and moves with the frames (2026-12-24T09:00:00Z; the run must end before the year 9999 does), or 'system' for the real one\n" +
        "  --bot             the autoplayer plays, through the same keys, touches and clicks a player uses\n" +
        "  --bot-skill P     0..1: the chance the autoplayer makes each move it needs (1); misses follow the seed\n" +
        "  --monkey          random keys, taps on buttons and swipes from the seed\n" +
        "  --record FILE     write the input the run used (the autoplayer's or a timeline's) in the --input format\n" +
        "  --map FILE        after the first frame, draw the whole level side-on into FILE (PNG): floors, obstacles, gifts, triggers by kind\n" +
        "  --until EVENT     end the run when Santa has finished, is dead, either, or the scene changes: finished|dead|ended|scene-change\n" +
        "  --practice        play the story level as practice: its flags are checkpoints, a death comes back at the last one, nothing is saved\n" +
        "  --from-flag N     with --practice: start at flag N (1 the first along the track; 0, the level's start, by default)\n" +
        "  --list-scenes     print every scene: build index (or -), a tab, the name\n" +
        "  -h, --help        print this and exit\n" +
        "Exit codes: 0 a clean run; 1 a component threw, the scene failed to load or the PNG could not be saved; 2 bad arguments.\n" +
        "Input timeline: one event a line, frames count from 1, '#' starts a comment:\n" +
        "  <frame> key <KeyName> down|up                              e.g. 30 key UpArrow down\n" +
        "  <frame> touch <id> began|moved|stationary|ended <x> <y>    pixels from the window's bottom-left\n" +
        "  <frame> click <ObjectName>                                 a tap on that interface object";

    /// <summary>
    /// Throws at the first argument it cannot use. An option given twice keeps its last value,
    /// though the earlier one must still be valid.
    /// </summary>
    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SimOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the argument after the current one and moves the loop's own index onto it, so
            // the loop does not read the value again as an option. The text is taken as it stands,
            // even if it starts with dashes.
            string Value()
            {
                if (i + 1 >= args.Count) throw new UsageException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                // Does not end the loop: a bad argument further on is still an error, even with
                // --help before it.
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--scene": o.Scene = Value(); break;
                case "--frames":
                    o.Frames = PositiveInt(a, Value());
                    // PositiveInt has already refused 0 and less, so only the upper end is left to
                    // test. Here args[i] is the value, not the option, because Value() has moved
                    // the index.
                    if (o.Frames > MaxFrames) throw new UsageException($"--frames needs a whole number from 1 to {MaxFrames}, not '{args[i]}'");
                    break;
                case "--seconds": o.Seconds = PositiveFloat(a, Value()); break;
                case "--frame-dt":
                    o.FrameDt = PositiveFloat(a, Value());
                    if (o.FrameDt > MaxFrameDt) throw new UsageException($"--frame-dt needs a number above 0 and at most {MaxFrameDt:0}, not '{args[i]}'");
                    break;
                case "--input": o.InputFile = Value(); break;
                case "--trace": o.TraceFile = Value(); break;
                case "--watch": o.Watch = Value(); break;
                case "--data": o.DataDir = Value(); break;
                case "--seed":
                    // NumberStyles.None allows digits only, so a sign or a space is refused, as is
                    // a number too large for 64 bits.
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                        throw new UsageException("--seed needs a whole number of 0 or more");
                    o.Seed = seed;
                    break;
                case "--log": o.LogFile = Value(); break;
                case "--render": o.RenderFile = Value(); break;
                case "--window": o.ParseWindow(Value()); break;
                case "--list-scenes": o.ListScenes = true; break;
                case "--clock": o.ParseClock(Value()); break;
                case "--bot": o.Bot = true; break;
                case "--monkey": o.Monkey = true; break;
                case "--bot-skill":
                    string sk = Value();
                    // The range is written as a negated "inside" test so that NaN, which parses as
                    // a float, is refused: each comparison with it is false. Testing for below 0
                    // or above 1 would let it through.
                    if (!float.TryParse(sk, NumberStyles.Float, CultureInfo.InvariantCulture, out float skill) || !(skill >= 0f && skill <= 1f))
                        throw new UsageException($"--bot-skill needs a number from 0 to 1, not '{sk}'");
                    o.BotSkill = skill;
                    break;
                case "--record": o.RecordFile = Value(); break;
                case "--map": o.MapFile = Value(); break;
                case "--practice": o.Practice = true; break;
                case "--from-flag":
                    string ff = Value();
                    // No lower bound is tested because NumberStyles.None already refuses a minus
                    // sign; 0 passes and means the level's start.
                    if (!int.TryParse(ff, NumberStyles.None, CultureInfo.InvariantCulture, out int flag) || flag > 1000)
                        throw new UsageException($"--from-flag needs a flag's number from 0 to 1000, not '{ff}'");
                    o.FromFlag = flag;
                    break;
                case "--until":
                    o.Until = Value();
                    // The match is exact and case-sensitive, so "Finished" is refused.
                    if (o.Until is not ("finished" or "dead" or "ended" or "scene-change"))
                        throw new UsageException($"--until takes finished, dead, ended or scene-change, not '{o.Until}'");
                    break;
                default: throw new UsageException($"unknown argument '{a}'");
            }
        }
        // Leaves before the checks below, so that --help or --list-scenes works without a scene.
        if (o.ListScenes || o.ShowHelp) return o;
        if (o.Scene == null) throw new UsageException("--scene is required");
        if (o.Frames.HasValue && o.Seconds.HasValue) throw new UsageException("give --frames or --seconds, not both");
        // True when exactly one of the two is missing; both or neither is fine.
        if ((o.TraceFile == null) != (o.Watch == null)) throw new UsageException("--trace and --watch go together");
        if ((o.Bot || o.Monkey) && o.InputFile != null) throw new UsageException("give --input, --bot or --monkey, one of them");
        if (o.Bot && o.Monkey) throw new UsageException("give --bot or --monkey, not both");
        if (o.FromFlag > 0 && !o.Practice) throw new UsageException("--from-flag goes with --practice");
        // Compared as a double, before FrameCount casts the same figure to int. 200000 s at 1/60 s
        // come to about 12 million frames and are refused; a quotient that overflows to infinity
        // is refused too.
        if (o.Seconds is float secs && FramesFor(secs, o.FrameDt) > MaxFrames)
            throw new UsageException(string.Create(CultureInfo.InvariantCulture,
                $"--seconds {secs} at a frame of {o.FrameDt} s is more than the {MaxFrames} frames a run may have"));
        // Has to follow the frame limit above, since it reads FrameCount, whose cast is only sure
        // to fit once that check has passed.
        o.CheckClockRange();
        return o;
    }

    // The device clock moves with the frames: the whole run has to stay inside the calendar, with a day to spare for time zones.
    private void CheckClockRange()
    {
        // Null for both the system clock and the default instant; neither is checked.
        if (ClockStart is not DateTime start) return;
        // The second day of year 1; a start at exactly that midnight is accepted.
        var earliest = DateTime.MinValue.AddDays(1);
        if (start < earliest)
            throw new UsageException(string.Create(CultureInfo.InvariantCulture, $"--clock {start:yyyy-MM-ddTHH:mm:ssZ} is before {earliest:yyyy-MM-dd}, the earliest the clock can start"));
        // Widened to double first, as a product in single precision would lose digits on long
        // runs. The longest run, 10,000,000 frames of 1 s, is about 115.7 days.
        double runSeconds = (double)FrameCount * FrameDt;
        // Can be negative: a start at noon on the calendar's last day leaves about -43200 s, so a
        // run of any length is refused.
        double room = (DateTime.MaxValue.AddDays(-1) - start).TotalSeconds;
        if (runSeconds > room)
            throw new UsageException(string.Create(CultureInfo.InvariantCulture,
                $"--clock {start:yyyy-MM-ddTHH:mm:ssZ}: a run of {runSeconds:0.###} s would take the device clock past the end of the year 9999"));
    }

    /// <summary>
    /// K accepts a Z, an offset such as +01:00, or nothing; the F digits are an optional fraction
    /// of a second. A bare date means its midnight.
    /// </summary>
    private static readonly string[] ClockFormats =
    {
        "yyyy-MM-dd'T'HH:mm:ssK", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK", "yyyy-MM-dd'T'HH:mmK", "yyyy-MM-dd",
    };

    private void ParseClock(string v)
    {
        if (v == "system")
        {
            SystemClock = true;
            // Drops an instant from an earlier --clock, so the last one given wins and the two
            // settings are never both in force.
            ClockStart = null;
            return;
        }
        // Text without a zone is read as UTC, and an offset is converted: 10:00+01:00 becomes
        // 09:00 UTC.
        if (!DateTime.TryParseExact(v, ClockFormats, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var start))
            throw new UsageException($"--clock needs an ISO-8601 UTC instant such as 2026-12-24T09:00:00Z, or 'system', not '{v}'");
        SystemClock = false;
        // Sets only the kind and shifts nothing; the conversion to UTC happened in the parse.
        ClockStart = DateTime.SpecifyKind(start, DateTimeKind.Utc);
    }

    /// <summary>
    /// Both ends are allowed sizes.
    /// </summary>
    public const int MinWindowWidth = 320, MinWindowHeight = 240, MaxWindowWidth = 7680, MaxWindowHeight = 4320;

    private void ParseWindow(string v)
    {
        int x = v.IndexOf('x');
        // x > 0 rules out a missing separator (-1) and an empty width (0) before the text is
        // sliced. "1280x" and "1280x800x2" fail in the height's parse. Width and height are stored
        // only when the whole test passes.
        if (x > 0
            && int.TryParse(v.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(v.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= MinWindowWidth && w <= MaxWindowWidth && h >= MinWindowHeight && h <= MaxWindowHeight)
        {
            WindowWidth = w;
            WindowHeight = h;
            return;
        }
        throw new UsageException($"--window needs a size such as 1280x800, from {MinWindowWidth}x{MinWindowHeight} to {MaxWindowWidth}x{MaxWindowHeight}, not '{v}'");
    }

    /// <summary>
    /// A number beyond int's range fails here as well: 3000000000 is refused by this parse, while
    /// 20000000 passes it and is stopped by MaxFrames in Parse.
    /// </summary>
    private static int PositiveInt(string name, string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n : throw new UsageException($"{name} needs a whole number above 0, not '{v}'");

    /// <summary>
    /// Exponents are allowed, so 5e-1 is 0.5. NaN fails f &gt; 0, infinity fails IsFinite, and a
    /// value so small that it rounds to 0 is refused.
    /// </summary>
    private static float PositiveFloat(string name, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && f > 0 && float.IsFinite(f)
            ? f : throw new UsageException($"{name} needs a number above 0, not '{v}'");
}
