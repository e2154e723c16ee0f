/*
 * Starts the simulator as separate processes and reads what they report about hazards coming into
 * view. For each window size one run prepares a data folder, then ten level runs work in parallel
 * on copies of it, each writing its own view-check file. Late hazards are gathered from those
 * files and reported together, so one failure message names each affected level.
 */
using System.Diagnostics;
using System.Text.Json;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>
/// Time to see what is coming: in every story level, at 16:9, 16:10 and 4:3, every hazard the
/// perfect autoplayer answers has been in view at least 1.5 s before the last moment a press of its
/// move would still get Santa past it (the simulator's view check, one process a level).
/// </summary>
public sealed class ViewLeadTests : IDisposable
{
    private static readonly string Sim = typeof(SimRunner).Assembly.Location;
    private readonly string _tmp = Path.Combine(Path.GetTempPath(), "santaflip-views-" + Guid.NewGuid().ToString("N"));

    public ViewLeadTests() => Directory.CreateDirectory(_tmp);

    public void Dispose() => Directory.Delete(_tmp, recursive: true);

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1280x800")]
    [InlineData("1024x768")]
    public void Every_hazard_is_in_view_a_second_and_a_half_before_its_last_safe_press(string window)
    {
        string data = Path.Combine(_tmp, "installed-" + window);
        // Has to finish before the levels start, because its data folder is what they copy.
        Run("--scene", "3", "--seconds", "40", "--frame-dt", "0.02", "--data", data);
        // Uses half the processors, held between 1 and 4: 2 processors give one run at a time, 6
        // give three and 16 give four.
        var levels = Enumerable.Range(1, 10).AsParallel().WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, 4)).Select(n =>
        {
            // Each level gets its own copy, so parallel processes do not write to the same saved
            // data.
            string copy = Path.Combine(_tmp, $"{window}-{n}");
            Directory.CreateDirectory(copy);
            foreach (var f in Directory.GetFiles(data)) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
            string file = Path.Combine(_tmp, $"{window}-{n}.jsonl");
            var s = Run("--scene", "Level" + n, "--seconds", "400", "--frame-dt", "0.02", "--bot", "--until", "finished", "--window", window,
                "--data", copy, "--view-check", file);
            // A line counts as late when its lead is null as well as when it is below the wanted
            // lead; the null test comes first because GetDouble throws on a null value.
            var late = File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement)
                .Where(e => e.GetProperty("lead").ValueKind == JsonValueKind.Null || e.GetProperty("lead").GetDouble() < ViewReport.WantedLead)
                .Select(e => $"{e.GetProperty("hazard").GetString()} at x {e.GetProperty("x").GetDouble():0}").ToList();
            return (n, s.GetProperty("views").GetProperty("hazards").GetInt32(), late);
        }).OrderBy(r => r.n).ToList();
        // Without enough answered hazards an empty late list would mean little, so each level must
        // report at least 15.
        Assert.All(levels, r => Assert.True(r.Item2 >= 15, $"level {r.n}: only {r.Item2} hazards answered"));
        var bad = levels.Where(r => r.late.Count > 0).Select(r => $"level {r.n}: {string.Join(", ", r.late)}").ToList();
        Assert.True(bad.Count == 0, $"at {window} in view under {ViewReport.WantedLead} s before the last safe press: " + string.Join("; ", bad));
    }

    /// <summary>
    /// Runs the simulator to its end and returns the JSON object on the last line of its output; an
    /// exit code other than 0 fails the test with the error text.
    /// </summary>
    private static JsonElement Run(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList quotes each argument itself, so paths with spaces arrive whole.
        psi.ArgumentList.Add(Sim);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Read alongside standard output: if this pipe filled up while only the other was being
        // read, both processes would wait on each other.
        var err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"the simulator exited {p.ExitCode}: {err.Result}");
        // Earlier output lines are ignored. Clone gives an element that does not depend on the
        // lifetime of its document.
        return JsonDocument.Parse(output.Trim().Split('\n')[^1]).RootElement.Clone();
    }
}
