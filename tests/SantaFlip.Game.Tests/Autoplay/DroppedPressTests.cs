using System.Globalization;
using System.Text.Json;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>
/// No way of missing a move leaves Santa neither dead nor finished: every story level played with
/// the perfect autoplayer's input, each of its moves left out in turn, ends within the level's own
/// time plus 10 s (falling off the track, into the sky past a ceiling's end, into the handcar's
/// trench or stuck against a step all end the run). The runs play in the simulator a few at a
/// time on threads of their own (physics worlds step side by side), beside the rest of the suite.
/// </summary>
public sealed class DroppedPressTests : IClassFixture<DroppedPressTests.PerfectRuns>
{
    // Runs are threads, not processes: as many at once as there are processors, up to eight.
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount, 1, 8);
    private readonly PerfectRuns _perfect;

    public DroppedPressTests(PerfectRuns perfect) => _perfect = perfect;

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    /// <summary>The perfect autoplayer's run of every level, with its input and when Santa's controls were off.</summary>
    public sealed class PerfectRuns : IDisposable
    {
        public readonly string Tmp = Path.Combine(Path.GetTempPath(), "santaflip-drops-" + Guid.NewGuid().ToString("N"));
        public readonly string Data;
        public readonly Dictionary<int, (JsonElement Summary, List<string> Lines, HashSet<int> ControlOff)> Levels = new();

        public PerfectRuns()
        {
            Data = Path.Combine(Tmp, "installed");
            // As an installed game plays: the first-run benchmark (in level 2) has measured the machine.
            Run("--scene", "3", "--seconds", "40", "--frame-dt", "0.02", "--data", Data);
            var runs = Enumerable.Range(1, 10).AsParallel().WithDegreeOfParallelism(Workers).Select(level =>
            {
                string recorded = Path.Combine(Tmp, $"perfect{level}.input"), trace = Path.Combine(Tmp, $"perfect{level}.jsonl");
                var summary = Run("--scene", "Level" + level, "--seconds", "400", "--frame-dt", "0.02", "--bot", "--until", "finished",
                    "--data", Copy(Tmp, Data), "--record", recorded, "--trace", trace, "--watch", "Santa/SantaGo.cntrlOn").Single();
                var lines = File.ReadAllLines(recorded).Where(l => l.Trim().Length > 0 && !l.TrimStart().StartsWith('#')).ToList();
                return (level, summary, lines, ControlOff(trace));
            }).ToList();
            foreach (var (level, summary, lines, off) in runs) Levels[level] = (summary, lines, off);
        }

        public void Dispose() => Directory.Delete(Tmp, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Leaving_out_any_one_move_of_the_perfect_run_still_ends_the_run(int level)
    {
        var (perfect, lines, controlOff) = _perfect.Levels[level];
        Assert.True(perfect.GetProperty("santa").GetProperty("finished").GetBoolean(), $"the perfect run did not finish level {level}");
        var moves = Moves(lines, controlOff);
        Assert.True(moves.Count >= 15, $"level {level}: only {moves.Count} moves in the perfect run");
        var folders = Enumerable.Range(0, Workers).Select(w => Directory.CreateDirectory(Path.Combine(_perfect.Tmp, $"drops{level}-{w}")).FullName).ToArray();
        for (int k = 0; k < moves.Count; k++)
        {
            var (down, up) = moves[k];
            File.WriteAllLines(Path.Combine(folders[k % Workers], $"drop{k:000}.input"), lines.Where((_, i) => i != down && i != up));
        }
        string limit = (perfect.GetProperty("gameTime").GetDouble() + 10).ToString(CultureInfo.InvariantCulture);
        var runs = folders.AsParallel().WithDegreeOfParallelism(Workers)
            .SelectMany(f => Run("--scene", "Level" + level, "--seconds", limit, "--frame-dt", "0.02", "--input", f, "--until", "ended", "--data", Copy(_perfect.Tmp, _perfect.Data)))
            .ToList();
        Assert.Equal(moves.Count, runs.Count);
        var stuck = runs.Where(r => !r.GetProperty("santa").GetProperty("dead").GetBoolean() && !r.GetProperty("santa").GetProperty("finished").GetBoolean())
            .Select(r => $"{lines[moves[int.Parse(r.GetProperty("input").GetString()![4..7], CultureInfo.InvariantCulture)].Down]} left out: at x {r.GetProperty("santa").GetProperty("x").GetDouble():0.0}")
            .ToList();
        Assert.True(stuck.Count == 0, $"level {level}: {stuck.Count} of {moves.Count} runs never ended: " + string.Join("; ", stuck));
    }

    // Santa's moves: a key's press (its down line and its up line) while his controls are on; with
    // them off the keys answer something else (the tile board's arrows), and clicks and swipes answer panels.
    private static List<(int Down, int Up)> Moves(List<string> lines, HashSet<int> controlOff)
    {
        var moves = new List<(int, int)>();
        for (int i = 0; i < lines.Count; i++)
        {
            var p = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (p.Length < 4 || p[1] != "key" || p[3] != "down" || controlOff.Contains(int.Parse(p[0], CultureInfo.InvariantCulture))) continue;
            int up = lines.FindIndex(i + 1, l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, "key", var k, "up", ..] && k == p[2]);
            moves.Add((i, up));
        }
        return moves;
    }

    // The frames (one physics step each at this frame length) after which his controls were off.
    private static HashSet<int> ControlOff(string trace)
    {
        var off = new HashSet<int>();
        foreach (var line in File.ReadLines(trace))
        {
            using var d = JsonDocument.Parse(line);
            var e = d.RootElement;
            if (!e.GetProperty("Santa/SantaGo.cntrlOn").GetBoolean())
                off.Add((int)Math.Round(e.GetProperty("time").GetDouble() / 0.02));
        }
        return off;
    }

    private static string Copy(string tmp, string data)
    {
        string to = Path.Combine(tmp, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(data)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        return to;
    }

    // The simulator as its command line runs it, one summary a run: a folder of timelines plays once
    // for each, named by its file.
    private static List<JsonElement> Run(params string[] args)
    {
        var options = SimOptions.Parse(args);
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
        var summaries = new List<SimSummary>();
        if (options.InputFile != null && Directory.Exists(options.InputFile))
        {
            foreach (var file in PathChecks.InputFolder(options.InputFile)) summaries.Add(runner.Run(options.WithInput(file), TextWriter.Null) with { Input = Path.GetFileName(file) });
        }
        else summaries.Add(runner.Run(options, TextWriter.Null));
        foreach (var s in summaries) Assert.True(s.ExitCode == 0, $"the simulator ended {s.ExitCode} for {string.Join(' ', args)}");
        return summaries.Select(s => JsonDocument.Parse(s.ToJson()).RootElement.Clone()).ToList();
    }
}
