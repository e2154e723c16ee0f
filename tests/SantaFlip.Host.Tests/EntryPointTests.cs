/*
 * Starts the built game and simulator as separate processes and checks their exit codes, output
 * streams and the files they leave. Run is for command lines that end by themselves; RunFor is for
 * a game that stays open, which it closes with a signal once the first frame is logged. Both read
 * the two output streams at the same time, so the child never blocks on a full pipe. Files live
 * under one temp folder per test case, and placeholders in the test rows are turned into paths
 * there by Fill. Tests that open a window are DisplayFacts and are skipped where there is no
 * display.
 */
using System.Diagnostics;

namespace SantaFlip.Host.Tests;

/// <summary>The game and the simulator as a user runs them: exit code and the first line said.</summary>
public sealed class EntryPointTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each row has its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string _tmp = Path.Combine(Path.GetTempPath(), "santaflip-entry-" + Guid.NewGuid().ToString("N"));

    public EntryPointTests()
    {
        // Lays out what the rows point at: a plain file where a folder is wanted, a data folder
        // whose prefs.json is itself a folder, a scene that loads, and a scene that does not
        // because its name is a number.
        Directory.CreateDirectory(_tmp);
        File.WriteAllText(Path.Combine(_tmp, "afile"), "x");
        Directory.CreateDirectory(Path.Combine(_tmp, "prefsdir", "prefs.json"));
        File.WriteAllText(Path.Combine(_tmp, "good.json"), "{ \"objects\": [ { \"name\": \"Cube\", \"mesh\": \"box\" } ] }");
        File.WriteAllText(Path.Combine(_tmp, "bad.json"), "{ \"objects\": [ { \"name\": 3 } ] }");
    }

    public void Dispose() => Directory.Delete(_tmp, recursive: true);

    /// <summary>
    /// Used on the arguments and on the expected line alike, so both name the same path:
    /// DATAFILE/log.txt becomes afile/log.txt under the temp folder. The match is case-sensitive,
    /// so in "scene 'bad' could not be loaded: BAD" only the last word changes.
    /// </summary>
    private string Fill(string text) => text
        .Replace("DATAFILE", Path.Combine(_tmp, "afile"))
        .Replace("PREFSDIR", Path.Combine(_tmp, "prefsdir"))
        .Replace("GOOD", Path.Combine(_tmp, "good.json"))
        .Replace("BAD", Path.Combine(_tmp, "bad.json"))
        .Replace("MISSING", Path.Combine(_tmp, "missing.json"))
        .Replace("TMP", _tmp);

    private (int Code, string[] Out, string[] Err) Run(string program, string args, bool display, string? displayName = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program + ".dll"));
        // Splits before filling in, so a temp path with a space in it stays one argument. An empty
        // string gives no arguments at all.
        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries)) psi.ArgumentList.Add(Fill(a));
        // Changes the child's environment only; the test process keeps its display.
        if (!display)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        if (displayName != null) psi.Environment["DISPLAY"] = displayName;
        // Whatever a row forgets to name, the user's own data folder is never touched.
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(_tmp, "xdg");
        using var p = Process.Start(psi)!;
        // Standard error is read in the background while standard output is read to its end;
        // reading one after the other could leave the child stuck on a full pipe.
        var err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), $"{program} {args} did not end");
        // Carriage returns and empty lines are dropped, so line counts and first lines are the
        // same on each system.
        static string[] Lines(string s) => s.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (p.ExitCode, Lines(stdout), Lines(err.Result));
    }

    /// <summary>
    /// A row gives the program, its arguments, the exit code, the stream that speaks, the start of
    /// its first line, and whether a pointer to --help follows. Code 2 is a refused command line, 3
    /// a game that cannot start, 1 a scene that fails to load. The DATAFILE and PREFSDIR rows of
    /// the game expect 3 because no display is given; the simulator refuses the same folders with
    /// 2.
    /// </summary>
    [Theory]
    // The game: checked before a display or the sound device is opened (none is given here).
    [InlineData("SantaFlip", "--help", 0, "out", "usage: SantaFlip [--scene NAME|INDEX]", false)]
    [InlineData("SantaFlip", "-h", 0, "out", "usage: SantaFlip [--scene NAME|INDEX]", false)]
    [InlineData("SantaFlip", "--fast", 2, "err", "SantaFlip: unknown argument '--fast'", true)]
    [InlineData("SantaFlip", "--bench 0", 2, "err", "SantaFlip: --bench needs a frame count above 0", true)]
    [InlineData("SantaFlip", "--data", 2, "err", "SantaFlip: --data needs a value", true)]
    [InlineData("SantaFlip", "--scale 1.5", 2, "err", "SantaFlip: --scale is a number from 0.25 to 1", true)]
    [InlineData("SantaFlip", "--scale 0.2", 2, "err", "SantaFlip: --scale is a number from 0.25 to 1", true)]
    [InlineData("SantaFlip", "--scale half", 2, "err", "SantaFlip: --scale is a number from 0.25 to 1", true)]
    [InlineData("SantaFlip", "--quality 2", 2, "err", "SantaFlip: --quality is 0 or 1", true)]
    [InlineData("SantaFlip", "--quality -1", 2, "err", "SantaFlip: --quality is 0 or 1", true)]
    [InlineData("SantaFlip", "--scene Nowhere --data TMP/d", 2, "err", "SantaFlip: no scene 'Nowhere'; the scenes are ", false)]
    [InlineData("SantaFlip", "--data DATAFILE", 3, "err", "data: DATAFILE cannot be used (a file is in its place); playing without saving", false)]
    [InlineData("SantaFlip", "--data PREFSDIR", 3, "err", "data: PREFSDIR cannot be used (prefs.json in it is a folder)", false)]
    [InlineData("SantaFlip", "--data TMP/d", 3, "err", "SantaFlip cannot start: no display to open a window on (DISPLAY is not set)", false)]
    // The simulator.
    [InlineData("SantaFlip.Sim", "--help", 0, "out", "usage: SantaFlip.Sim --scene", false)]
    [InlineData("SantaFlip.Sim", "-h", 0, "out", "usage: SantaFlip.Sim --scene", false)]
    [InlineData("SantaFlip.Sim", "", 2, "err", "SantaFlip.Sim: --scene is required", true)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --bogus", 2, "err", "SantaFlip.Sim: unknown argument '--bogus'", true)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --frames 0", 2, "err", "SantaFlip.Sim: --frames needs a whole number above 0, not '0'", true)]
    [InlineData("SantaFlip.Sim", "--scene Nowhere", 2, "err", "SantaFlip.Sim: unknown scene 'Nowhere'; the scenes are ", false)]
    [InlineData("SantaFlip.Sim", "--scene MISSING", 2, "err", "SantaFlip.Sim: --scene MISSING: no such file", false)]
    [InlineData("SantaFlip.Sim", "--scene BAD --frames 2", 1, "err", "scene 'bad' could not be loaded: BAD", false)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --frames 2", 0, "out", "{\"scene\":\"good\",\"frames\":2,", false)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --input MISSING --render TMP/last.png", 2, "err", "SantaFlip.Sim: input file MISSING cannot be read: no such file", false)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --data DATAFILE", 2, "err", "SantaFlip.Sim: --data DATAFILE cannot be used: a file is in its place", false)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --data PREFSDIR", 2, "err", "SantaFlip.Sim: --data PREFSDIR cannot be used: prefs.json in it is a folder", false)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --log TMP", 2, "err", "SantaFlip.Sim: --log TMP cannot be written: it is a folder", false)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --log DATAFILE/log.txt", 2, "err", "SantaFlip.Sim: --log DATAFILE/log.txt cannot be written: ", false)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --render TMP", 2, "err", "SantaFlip.Sim: --render TMP cannot be written: it is a folder", false)]
    [InlineData("SantaFlip.Sim", "--scene GOOD --render DATAFILE/last.png", 2, "err", "SantaFlip.Sim: --render DATAFILE/last.png cannot be written: ", false)]
    public void Each_command_line_ends_with_its_exit_code_and_says_why_first(string program, string args, int code, string stream, string firstLine, bool hint)
    {
        var (exit, stdout, stderr) = Run(program, args, display: false);
        var said = stream == "out" ? stdout : stderr;
        // If the expected stream is silent, the message shows what the other one said.
        Assert.True(said.Length > 0, $"nothing on std{stream}; std{(stream == "out" ? "err" : "out")}: {string.Join(" | ", stream == "out" ? stderr : stdout)}");
        // Only the start has to match, so a row can leave out the list of scenes or the system's
        // own wording.
        Assert.StartsWith(Fill(firstLine), said[0]);
        Assert.Equal(code, exit);
        // Lines of a .NET stack trace hold "   at ", so this catches an unhandled exception that
        // happens to end with the right code.
        Assert.DoesNotContain(stderr, l => l.Contains("   at ", StringComparison.Ordinal));
        if (code == 2)
        {
            // One line of reason; after a malformed command line, where to read more. Nothing on standard output.
            Assert.Empty(stdout);
            Assert.Equal(hint ? 2 : 1, stderr.Length);
            if (hint) Assert.Contains("--help", stderr[1]);
        }
        // A path tried and refused is not left behind.
        Assert.False(File.Exists(Path.Combine(_tmp, "afile", "log.txt")));
        // The simulator must not create the default data folder; the game may.
        Assert.False(Directory.Exists(Path.Combine(_tmp, "xdg")) && program == "SantaFlip.Sim");
    }

    [Theory]
    [InlineData("SantaFlip", "--data TMP/d", "SantaFlip cannot start: the display ':987' cannot be opened")]
    [InlineData("SantaFlip", "--bench 5 --bare", "SantaFlip cannot start: the display ':987' cannot be opened")]
    [InlineData("SantaFlip.Sim", "--scene GOOD --frames 1 --render TMP/last.png", "SantaFlip.Sim: --render needs an OpenGL 3.3 display: the display ':987' cannot be opened")]
    public void A_display_that_does_not_answer_is_told_in_one_line_not_a_crash(string program, string args, string firstLine)
    {
        // Elsewhere than on Linux the test returns here and counts as passed, since DISPLAY does
        // not decide there.
        if (!OperatingSystem.IsLinux()) return;
        var (exit, _, stderr) = Run(program, args, display: true, displayName: ":987");
        // The simulator may add its pointer to --help, which is set aside; exactly one other line
        // must remain.
        Assert.StartsWith(Fill(firstLine), Assert.Single(stderr, l => !l.StartsWith("SantaFlip.Sim --help", StringComparison.Ordinal)));
        // The same missing display is a failed start for the game but a refused --render option
        // for the simulator.
        Assert.Equal(program == "SantaFlip" ? 3 : 2, exit);
        // A render that could not happen must not leave an image behind.
        Assert.False(File.Exists(Path.Combine(_tmp, "last.png")));
    }

    [Theory]
    [InlineData("SantaFlip")]
    [InlineData("SantaFlip.Sim")]
    public void Help_lists_every_option_one_a_line(string program)
    {
        var (exit, stdout, _) = Run(program, "--help", display: false);
        Assert.Equal(0, exit);
        string[] options = program == "SantaFlip"
            ? new[] { "--scene", "--data", "--stats", "--verbose", "--bench", "--bare", "--scale", "--quality", "--make-pack", "--progress", "--help" }
            : new[] { "--scene", "--frames", "--seconds", "--frame-dt", "--input", "--trace", "--watch", "--data", "--seed", "--log", "--render", "--list-scenes", "--help" };
        // Each option must begin exactly one line, alone or after "-h, ". An option added later
        // whose name starts with a listed one would match twice and fail here.
        foreach (var o in options)
            Assert.Single(stdout, l => l.TrimStart().StartsWith(o, StringComparison.Ordinal) || l.TrimStart().StartsWith("-h, " + o, StringComparison.Ordinal));
        if (program == "SantaFlip.Sim")
        {
            Assert.Contains(stdout, l => l.Contains("<frame> key <KeyName> down|up"));
            Assert.Contains(stdout, l => l.Contains("<frame> touch <id> began|moved|stationary|ended <x> <y>"));
            Assert.Contains(stdout, l => l.Contains("<frame> click <ObjectName>"));
        }
    }

    /// <summary>Runs the game for a while and closes it as Ctrl+C does: what it said on each stream, and its log file.</summary>
    private (int Code, string[] Out, string[] Err, string[] Log) RunFor(string args, string data, int milliseconds)
    {
        // DISPLAY is left as inherited, because this run needs a real window.
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SantaFlip.dll"));
        psi.ArgumentList.Add("--data");
        psi.ArgumentList.Add(data);
        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries)) psi.ArgumentList.Add(a);
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(_tmp, "xdg");
        using var p = Process.Start(psi)!;
        // The handlers run on other threads while this one waits, hence the concurrent queues. A
        // null Data marks the end of a stream and is not a line.
        var output = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) output.Enqueue(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) errors.Enqueue(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        string logFile = Path.Combine(data, "log.txt");
        // Counted from the first frame, which the log tells of.
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until && !p.HasExited && !(File.Exists(logFile) && File.ReadAllText(logFile).Contains("window: first frame", StringComparison.Ordinal))) Thread.Sleep(50);
        // The time asked for starts here, after the first frame, so a slow start does not shorten
        // the run.
        Thread.Sleep(milliseconds);
        // SIGTERM lets the game close in order and write its files; Process.Kill would end it on
        // the spot.
        if (!p.HasExited) Process.Start("kill", $"-TERM {p.Id}")!.WaitForExit();
        // Twenty seconds to close, then it is killed, which shows up as an exit code other than 0.
        if (!p.WaitForExit(20_000)) p.Kill();
        // The call without a limit also waits until the output handlers have seen the end of both
        // streams; the timed one does not, and last lines could be missing.
        p.WaitForExit();
        // A missing log becomes an empty array, so the caller fails on the line it looks for and
        // not on reading the file.
        return (p.ExitCode, output.ToArray(), errors.ToArray(), File.Exists(logFile) ? File.ReadAllLines(logFile) : Array.Empty<string>());
    }

    [DisplayFact]
    public void A_plain_start_keeps_the_console_to_problems_and_verbose_shows_every_line()
    {
        string data = Path.Combine(_tmp, "quiet");
        var (code, stdout, stderr, log) = RunFor("", data, 2500);
        Assert.Equal(0, code);
        // Standard output has to stay empty even though the game logs during the run.
        Assert.Empty(stdout);
        // At most one line: this machine may have no sound device, and says so once.
        Assert.True(stderr.Length <= 1, string.Join(" | ", stderr));
        Assert.All(stderr, l => Assert.Equal("audio: no sound device could be opened; the game runs silent", l));
        // The game's own diagnostic lines go to the log file.
        Assert.Contains("LoginOK", log);
        Assert.Contains("GPSStarted!", log);

        // A second folder keeps this run's log apart from the first. With --verbose the lines
        // arrive on standard error, the third item.
        var (_, _, verbose, _) = RunFor("--verbose", Path.Combine(_tmp, "loud"), 2500);
        Assert.Contains("LoginOK", verbose);
        Assert.Contains(verbose, l => l.StartsWith("window: first frame", StringComparison.Ordinal));
    }

    [DisplayFact]
    public void Fullscreen_comes_back_at_the_next_start_and_is_remembered_again()
    {
        string data = Path.Combine(_tmp, "full");
        Directory.CreateDirectory(data);
        string file = Path.Combine(data, "window.txt");
        // The order is width, height, x, y, then the word fullscreen if it applies.
        File.WriteAllText(file, "800 450 40 40 fullscreen\n");
        var (code, _, stderr, log) = RunFor("", data, 500);
        Assert.Equal(0, code);
        var first = Assert.Single(log, l => l.StartsWith("window: first frame", StringComparison.Ordinal));
        Assert.EndsWith(", fullscreen", first);
        // The whole frame is drawn, at the window's size.
        var m = System.Text.RegularExpressions.Regex.Match(first, @"first frame (\d+)x(\d+), drawn at (\d+)x(\d+)");
        // The match is checked first with the line as message, so a change in the log's wording is
        // seen as such.
        Assert.True(m.Success, first);
        Assert.Equal((m.Groups[1].Value, m.Groups[2].Value), (m.Groups[3].Value, m.Groups[4].Value));
        var kept = File.ReadAllText(file).Trim();
        // The windowed size must survive a fullscreen run and not be replaced by the screen's. The
        // position between the two is left unchecked.
        Assert.True(kept.StartsWith("800 450 ", StringComparison.Ordinal) && kept.EndsWith(" fullscreen", StringComparison.Ordinal), kept);
        Assert.True(stderr.Length <= 1, string.Join(" | ", stderr));
    }

    [DisplayFact]
    public void A_stale_huge_window_size_opens_fitted_to_the_screen_and_is_remembered_fitted()
    {
        string data = Path.Combine(_tmp, "d");
        Directory.CreateDirectory(data);
        string file = Path.Combine(data, "window.txt");
        // Far larger than a screen and far off to the upper left, so both size and position have
        // to be corrected.
        File.WriteAllText(file, "99999 99999 -40000 -40000\n");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SantaFlip.dll"));
        psi.ArgumentList.Add("--data");
        psi.ArgumentList.Add(data);
        // Started here and not through RunFor, because the wait is for window.txt to change and
        // not for the first frame.
        using var p = Process.Start(psi)!;
        var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) said.Enqueue(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) said.Enqueue(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        try
        {
            // The fitted size is written as soon as the window is placed.
            var until = DateTime.UtcNow.AddSeconds(30);
            while (DateTime.UtcNow < until && !p.HasExited && File.ReadAllText(file).StartsWith("99999", StringComparison.Ordinal)) Thread.Sleep(50);
        }
        finally
        {
            // In the finally block, so the game is closed even when reading the file throws during
            // the wait.
            if (!p.HasExited) Process.Start("kill", $"-TERM {p.Id}")!.WaitForExit();
            if (!p.WaitForExit(20_000)) p.Kill();
        }
        // The message carries the exit code and what was said, since a game that never started
        // leaves the file just as it was.
        Assert.False(File.ReadAllText(file).StartsWith("99999", StringComparison.Ordinal), $"exit {p.ExitCode}: {string.Join(" | ", said)}");
        var parts = File.ReadAllText(file).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        // Four numbers and no fifth word: a window that was not fullscreen must not be saved as
        // such.
        Assert.Equal(4, parts.Length);
        int w = parts[0], h = parts[1], x = parts[2], y = parts[3];
        // Scaled down whole when read, then shrunk to the screen: square as it was saved.
        Assert.InRange(w, 320, 7679);
        // The saved size was square; one pixel of difference is allowed for rounding.
        Assert.InRange(w - h, -1, 1);
        // Brought back from far off the screen.
        Assert.True(x >= 0 && y >= 0, $"at {x},{y}");
    }

    [DisplayFact]
    public void Without_a_sound_device_start_up_says_one_line_of_its_own_and_nothing_of_the_native_libraries()
    {
        // --bench 2 makes the game end by itself, so Run can wait for it.
        var (exit, stdout, stderr) = Run("SantaFlip", "--bench 2 --data TMP/d", display: true);
        Assert.Equal(0, exit);
        Assert.StartsWith("{\"kind\":\"game\"", stdout[0]);
        // The ALSA library writes its own messages straight to standard error, past the game's
        // log, so they have to be looked for there.
        Assert.DoesNotContain(stderr, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        // The match is case-sensitive: upper-case AUDIO is refused, while the game's own "audio:"
        // line may stand.
        Assert.DoesNotContain(stderr, l => l.Contains("AUDIO", StringComparison.Ordinal));
        // Without a sound device the game says so once; the first scene's own diagnostic lines (the
        // menu's settings, the game services starting) may follow, but nothing else about audio.
        int audio = stderr.Count(l => l.StartsWith("audio:", StringComparison.Ordinal));
        Assert.True(audio <= 1, string.Join(" | ", stderr));
        Assert.All(stderr.Where(l => l.StartsWith("audio:", StringComparison.Ordinal)),
            l => Assert.Equal("audio: no sound device could be opened; the game runs silent", l));
    }

    [DisplayFact]
    public void A_benchmark_runs_exactly_the_frames_asked_for_and_reports_the_start_the_tail_and_memory()
    {
        var (exit, stdout, _) = Run("SantaFlip", "--scene Showcase --bench 3 --data TMP/d", display: true);
        Assert.Equal(0, exit);
        // The report is one JSON object on the first line of standard output.
        using var json = System.Text.Json.JsonDocument.Parse(stdout[0]);
        var r = json.RootElement;
        // No hidden warm-up frames: three asked, three run.
        Assert.Equal(3, r.GetProperty("frames").GetInt32());
        // Each figure must be above 0, which also fails for one that was never measured and left
        // at 0.
        foreach (var name in new[] { "firstFramesWorstMs", "medianMs", "p99Ms", "maxMs", "loadMs", "windowAtMs", "firstFrameAtMs", "peakRssMb" })
            Assert.True(r.GetProperty(name).GetDouble() > 0, name);
        // Holds for any run, since no percentile can exceed the largest value; a swap of the two
        // would show here.
        Assert.True(r.GetProperty("maxMs").GetDouble() >= r.GetProperty("p99Ms").GetDouble());
        // The window has to be there before a frame can be drawn in it.
        Assert.True(r.GetProperty("firstFrameAtMs").GetDouble() >= r.GetProperty("windowAtMs").GetDouble());
    }
}
