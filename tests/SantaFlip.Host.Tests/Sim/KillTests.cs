/*
 * Runs the simulator as a separate process on a prepared data folder, kills it, and reads the
 * folder back to compare it with what the process had printed. Each try goes through Seed,
 * RunAndKill and Check, in that order and in a folder of its own. The "results: " lines on the
 * child's error stream stand for what the player was shown, and Check treats them as lower bounds
 * on what must be saved. The values Seed writes are repeated as literals in Check, so the two have
 * to change together.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Save;
using SantaFlip.Game.Services;
using Xunit.Abstractions;

namespace SantaFlip.Host.Tests.Sim;

/// <summary>
/// The game killed (-9) at random moments around a level's finish and a runner run's end: what it
/// showed is on disk and the progress from before is intact. A few tries each by default;
/// SANTAFLIP_KILL_TRIES sets how many, and the figures are written to the test output.
/// </summary>
public sealed partial class KillTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "santaflip-kill-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder exists only once a try has seeded it, hence the check before deleting.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Unset, non-numeric, zero and negative values all give 2, which is enough for one kill after
    /// the ending and one around it.
    /// </summary>
    private static int Tries => int.TryParse(Environment.GetEnvironmentVariable("SANTAFLIP_KILL_TRIES"), out int n) && n > 0 ? n : 2;

    public enum Ending { LevelFinish, RunnerDeath }

    [Theory]
    [InlineData(Ending.LevelFinish)]
    [InlineData(Ending.RunnerDeath)]
    public void What_the_game_showed_survives_a_kill_and_the_progress_before_it_is_intact(Ending ending)
    {
        // A fixed seed per ending repeats the sequence of delays from run to run, though the
        // child's own timing still varies.
        var random = new Random(ending == Ending.LevelFinish ? 24 : 42);
        double shownAtMs = 0;
        int kills = 0, killsAfter = 0, lost = 0;
        var problems = new List<string>();
        for (int t = 0; t < Tries; t++)
        {
            string data = Path.Combine(_root, $"{ending}-{t}");
            Seed(data);
            // Every other try is killed at a random moment of the few hundred milliseconds around the ending;
            // the others a random moment after it was shown (the first of those tells when the ending comes).
            bool around = t % 2 == 1 && shownAtMs > 0;
            // The two kinds of delay have different origins: "around" counts from process start,
            // "after" from the moment the ending was shown. With shownAtMs = 5000, an odd try is
            // killed between 4600 and 5199 ms after start, an even one 0 to 119 ms after the
            // results line.
            double killAtMs = around ? shownAtMs + random.Next(-400, 200) : random.Next(0, 120);
            var run = RunAndKill(ending, data, around, killAtMs);
            // A game that ended by itself says nothing about a kill, so it is left out of the
            // figures.
            if (!run.Killed) continue;
            kills++;
            if (!around && t == 0 && run.ShownAtMs > 0) shownAtMs = run.ShownAtMs;
            // A kill before the ending still has its seeded progress checked, but does not count
            // towards the final assertion.
            if (run.Shown.Count > 0) killsAfter++;
            var problem = Check(ending, data, run.Shown);
            if (problem == null) continue;
            if (run.Shown.Count > 0) lost++;
            problems.Add($"try {t} ({(around ? "around" : "after")} {killAtMs:0} ms): {problem}");
        }
        output.WriteLine($"{ending}: tries {Tries}, kills {kills}, kills after the ending was shown {killsAfter}, lost {lost}");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Without this the test could pass with no results line ever compared with the disk.
        Assert.True(killsAfter > 0, "no kill landed after the ending was shown");
    }

    /// <summary>
    /// ShownAtMs is measured from process start and is 0 when no results line arrived. Shown holds
    /// every results line, including those from later runs in the same process.
    /// </summary>
    private sealed record Run(bool Killed, double ShownAtMs, List<string> Shown);

    private static Run RunAndKill(Ending ending, string data, bool fromStart, double killAtMs)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SantaFlip.Sim.dll"));
        // The autoplayer plays the level; in the runner, at skill 0, it runs into the first hazard.
        string[] args = ending == Ending.LevelFinish
            ? ["--scene", "Level3", "--bot", "--seconds", "400", "--frame-dt", "0.02"]
            : ["--scene", "Runner", "--bot", "--bot-skill", "0", "--seconds", "400", "--frame-dt", "0.02"];
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--data");
        psi.ArgumentList.Add(data);
        // Resolves to an xdg folder beside the tries, so it is removed with _root and keeps the
        // child away from the user's own data home.
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(data, "..", "xdg");
        var lines = new ConcurrentQueue<string>();
        // Set from the thread that reads the error stream. shownAt is written before Set, so a
        // waiter that wakes sees the time.
        using var shown = new ManualResetEventSlim();
        double shownAt = 0;
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lines.Enqueue(e.Data);
            // Only the first results line sets the time; the runner may start again and print more
            // before it is killed.
            if (e.Data.StartsWith("results: ", StringComparison.Ordinal) && !shown.IsSet)
            {
                shownAt = clock.Elapsed.TotalMilliseconds;
                shown.Set();
            }
        };
        // Output is read and dropped, because a child blocked on a full pipe would never reach its
        // ending.
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        if (fromStart)
        {
            // The time already spent starting the process is subtracted. WaitForExit is used as
            // the delay because it returns early if the game ends by itself.
            int wait = (int)(killAtMs - clock.Elapsed.TotalMilliseconds);
            if (wait > 0) p.WaitForExit(wait);
        }
        else
        {
            Assert.True(shown.Wait(TimeSpan.FromSeconds(60)), "the ending never came: " + string.Join(" | ", lines.TakeLast(5)));
            Thread.Sleep((int)killAtMs);
        }
        // Decided just before the kill: false means the process was already gone and the try will
        // be skipped.
        bool killed = !p.HasExited;
        if (killed) p.Kill();
        // Everything the game wrote before it died is read to the end.
        p.WaitForExit();
        var results = new List<string>();
        foreach (var l in lines) if (l.StartsWith("results: ", StringComparison.Ordinal)) results.Add(l);
        return new Run(killed, shownAt, results);
    }

    /// <summary>
    /// Lays down the earlier progress through the same store and services the game uses: stars and
    /// gifts for levels 1 and 2, settings, lives, runner totals, one achievement and one score.
    /// Level 3 gets nothing, so its stars and gifts can only come from the killed run.
    /// </summary>
    private static void Seed(string data)
    {
        var prefs = new FilePreferenceStore(data, new Log());
        SavedKeys.LevelStars(1).Set(prefs, 3);
        SavedKeys.LevelCoinsUp(1).Set(prefs, 276);
        SavedKeys.LevelStars(2).Set(prefs, 2);
        SavedKeys.LevelCoinsUp(2).Set(prefs, 150);
        SavedKeys.PerviuZapusk.Set(prefs, 2);
        SavedKeys.IntroLoading.Set(prefs, 1);
        SavedKeys.HealthPl.Set(prefs, 7);
        SavedKeys.AllCoinsRunnerMode.Set(prefs, 500);
        SavedKeys.AllTimeRunnerMode.Set(prefs, 1000f);
        SavedKeys.Sounds.Set(prefs, 0.5f);
        // Written out here, before the child process opens the same folder.
        prefs.Save();
        var services = new LocalGameServices(data, new Log(), ManualDeviceClock.Headless(), "tester");
        services.ReportProgress(GPGSIds.achievement_level_1, 100, _ => { });
        services.ReportScore(50, GPGSIds.leaderboard_world_leaderboard, _ => { });
    }

    /// <summary>
    /// Group 1 is the gifts, group 2 the stars as a single digit. The wording must follow the line
    /// the game prints, since Check skips lines that do not match.
    /// </summary>
    [GeneratedRegex(@"^results: Level3 finished with (\d+) gifts and (\d) stars")]
    private static partial Regex LevelLine();

    /// <summary>
    /// Groups in order: seconds, gifts, score, lives left.
    /// </summary>
    [GeneratedRegex(@"^results: runner run of ([0-9.]+) s with (\d+) gifts, score (\d+); (\d+) lives left")]
    private static partial Regex RunnerLine();

    /// <summary>What is wrong with the folder after the kill, or null.</summary>
    private static string? Check(Ending ending, string data, List<string> shown)
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var prefs = FilePreferenceStore.OpenReadOnly(data, log);
        if (prefs.LoadProblem != null) return "prefs.json could not be read: " + prefs.LoadProblem;
        var services = LocalServicesFile.Read(Path.Combine(data, LocalServicesFile.FileName), log, moveAside: false, out _);
        // Anything logged while reading the two files counts as damage, even if the read itself
        // gave a usable result.
        if (lines.Lines.Count > 0) return string.Join(" | ", lines.Lines);
        // Catches a file the game process itself put aside during its run.
        if (Directory.GetFiles(data, "*.damaged-*").Length > 0) return "a file was set aside";

        // The progress from before.
        if (SavedKeys.LevelStars(1).Get(prefs) != 3 || SavedKeys.LevelCoinsUp(1).Get(prefs) != 276) return "level 1's stars or gifts changed";
        if (SavedKeys.LevelStars(2).Get(prefs) != 2 || SavedKeys.LevelCoinsUp(2).Get(prefs) != 150) return "level 2's stars or gifts changed";
        if (SavedKeys.PerviuZapusk.Get(prefs) != 2 || SavedKeys.IntroLoading.Get(prefs) != 1 || SavedKeys.Sounds.Get(prefs) != 0.5f) return "a setting changed";
        if (!services.Unlocked.ContainsKey(GPGSIds.achievement_level_1)) return "the earlier achievement is gone";
        if (!services.Scores.Exists(s => s.Score == 50)) return "the earlier score is gone";

        // What the game showed.
        if (ending == Ending.LevelFinish)
        {
            foreach (var line in shown)
            {
                var m = LevelLine().Match(line);
                // A line that does not match the whole pattern, such as one cut short by the kill,
                // makes no claim to check.
                if (!m.Success) continue;
                int gifts = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), stars = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                if (SavedKeys.LevelStars(3).Get(prefs) < stars) return $"shown {stars} stars, {SavedKeys.LevelStars(3).Get(prefs)} saved";
                if (SavedKeys.LevelCoinsUp(3).Get(prefs) < gifts) return $"shown {gifts} gifts, {SavedKeys.LevelCoinsUp(3).Get(prefs)} saved";
                // The achievement is expected only with three stars; one or two promise nothing.
                if (stars == 3 && !services.Unlocked.ContainsKey(GPGSIds.achievement_level_3)) return "shown three stars, the achievement not saved";
            }
            return null;
        }
        // These start from the seeded totals and grow with each shown run. Two lines of 30.5 s
        // with 12 gifts and 10 s with 3 gifts give 1040.5 s and 515 gifts.
        int coins = 500;
        float time = 1000f;
        foreach (var line in shown)
        {
            var m = RunnerLine().Match(line);
            if (!m.Success) continue;
            time += float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            coins += int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            long score = long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
            int lives = int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture);
            // Later runs may have gone further; nothing shown may be missing.
            if (SavedKeys.HealthPl.Get(prefs) > lives) return $"shown {lives} lives left, {SavedKeys.HealthPl.Get(prefs)} saved: a life came back";
            // A score of 0 is not expected on the board, and once the board is full a missing
            // score may have been pushed out, so neither is reported.
            if (score > 0 && !services.Scores.Exists(s => s.Score == score) && services.Scores.Count < LocalServicesData.LeaderboardSize)
                return $"shown a score of {score}, not on the leaderboard";
        }
        if (SavedKeys.AllCoinsRunnerMode.Get(prefs) < coins) return $"shown {coins} runner gifts in all, {SavedKeys.AllCoinsRunnerMode.Get(prefs)} saved";
        // Allows 0.1 s for each shown line: two lines adding up to 1040.5 s pass with 1040.3 s
        // saved.
        if (SavedKeys.AllTimeRunnerMode.Get(prefs) < time - 0.1f * shown.Count) return $"shown {time} runner seconds in all, {SavedKeys.AllTimeRunnerMode.Get(prefs)} saved";
        return null;
    }
}
