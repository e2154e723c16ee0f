/*
 * Plays the TestTrack scene through the simulator, with a recorded input file or with none, and
 * checks how the run ends. Play starts a new SimRunner with a fixed seed and returns the summary,
 * the final world, the log and the trace. The tests then read the end state from the world's
 * objects and search the two texts for what happened on the way.
 */
using System.Text.Json;
using SantaFlip.Engine;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Player;

public sealed class TestTrackTests
{
    /// <summary>
    /// Read from beside the test binaries, so the input file has to be copied to the build output.
    /// </summary>
    private static readonly string Timeline = Path.Combine(AppContext.BaseDirectory, "Player", "TestTrack.input");

    /// <summary>
    /// Paths are an object and a property, or object/component.field. The same string is passed to
    /// the simulator and later split on commas to check the trace, so the two cannot drift apart.
    /// </summary>
    private const string Watch = "Santa.position,Santa/SantaGo.jmp,Santa/SantaGo.speed,Santa/SantaGo.gravity,Santa/SantaGo.death," +
                                 "Santa/SantaGo.CoinGft,Santa/SantaGo.sld,Santa/SantaGo.cntrlOn";

    private static (SimSummary Summary, World Game, string Log, string Trace) Play(string? input, int frames)
    {
        // A new GUID per call keeps runs from sharing a log or trace, as when one test plays the
        // track twice.
        string tmp = Path.Combine(Path.GetTempPath(), "player-track-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(tmp);
        var args = new List<string> { "--scene", "TestTrack", "--frames", frames.ToString(), "--seed", "1",
            "--log", Path.Combine(tmp, "log.txt"), "--trace", Path.Combine(tmp, "trace.jsonl"), "--watch", Watch };
        // With null the option is left out altogether, so the run gets no input.
        if (input != null) { args.Add("--input"); args.Add(input); }
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
        var summary = runner.Run(SimOptions.Parse(args), TextWriter.Null);
        // Both files are read into strings here because the folder is deleted before the method
        // returns.
        var result = (summary, runner.LastGame!, File.ReadAllText(Path.Combine(tmp, "log.txt")), File.ReadAllText(Path.Combine(tmp, "trace.jsonl")));
        Directory.Delete(tmp, recursive: true);
        return result;
    }

    [Fact]
    public void The_whole_track_played_with_keys_a_drag_and_clicks_ends_with_Santa_standing_at_the_finish()
    {
        var (summary, game, log, trace) = Play(Timeline, 4400);
        Assert.Equal(0, summary.Exceptions);
        // These lookups include inactive objects, so something switched off by the end of the run,
        // like HelpPanel, is still found.
        var santa = game.FindIncludingInactive("Santa")!;
        var s = santa.GetComponent<SantaGo>()!;
        Assert.False(s.death, "Santa died on the way:\n" + log);
        Assert.Equal(0, s.go);
        Assert.InRange(santa.Transform.Position.X, 260.5f, 262.5f);
        Assert.InRange(santa.Transform.Position.Y, 0f, 0.25f);
        // Normal gravity at the finish, which the level controller takes as the level's completion.
        Assert.False(s.gravch);
        var flow = game.FindIncludingInactive("Main Camera")!.GetComponent<Game.Flow.MenuPause>()!;
        Assert.True(flow.HasEnded);
        Assert.Equal("Complete", game.FindIncludingInactive("failed_compleate")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(1f, game.Time.TimeScale);
        var q = santa.GetComponent<QTEScriptQTE>()!;
        Assert.Equal((1, false), (q.numbervd, q.checkFail));
        Assert.True(game.FindIncludingInactive("Handcar")!.GetComponent<Drezina>()!.dstrDrez, "the handcar never wrecked");
        Assert.False(game.FindIncludingInactive("HelpPanel")!.ActiveSelf);
        // Matches a whole trimmed line, so a longer line that merely contains the word does not
        // count.
        Assert.Contains("Down", log.Split('\n', StringSplitOptions.TrimEntries));
        Assert.DoesNotContain("failure", log);
        // The trace carries every watched path each step.
        var last = JsonDocument.Parse(trace.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement;
        foreach (var path in Watch.Split(','))
            Assert.True(HasPath(last, path), $"the trace has no '{path}'");
    }

    /// <summary>
    /// Searches depth first for a property whose full name is the path: the dots and slashes are
    /// part of the name and are not walked. Values other than objects, arrays included, end that
    /// branch with false.
    /// </summary>
    private static bool HasPath(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Object) return false;
        foreach (var p in e.EnumerateObject())
            if (p.Name == path || HasPath(p.Value, path)) return true;
        return false;
    }

    [Fact]
    public void The_same_input_and_seed_play_the_same_run_step_for_step()
    {
        var a = Play(Timeline, 2400).Trace;
        var b = Play(Timeline, 2400).Trace;
        // Two empty or cut-short traces would also be equal, so a minimum length is required
        // first.
        Assert.True(a.Length > 10000);
        Assert.Equal(a, b);
    }

    [Fact]
    public void Without_input_Santa_trips_over_the_first_low_wall_and_the_level_shows_the_failure()
    {
        // 300 frames are enough for him to reach the wall, which he hits between x 12.5 and 14.5
        // with nobody to make him jump.
        var (summary, game, log, _) = Play(null, 300);
        Assert.Equal(0, summary.Exceptions);
        var s = game.FindIncludingInactive("Santa")!.GetComponent<SantaGo>()!;
        Assert.True(s.death);
        Assert.InRange(s.Transform.Position.X, 12.5f, 14.5f);
        Assert.Equal(0f, s.speed);
        var flow = game.FindIncludingInactive("Main Camera")!.GetComponent<Game.Flow.MenuPause>()!;
        // The level's end is read from the same MenuPause and text as in the finished run, so
        // success and failure differ here by the word shown.
        Assert.True(flow.HasEnded);
        Assert.Equal("Failed", game.FindIncludingInactive("failed_compleate")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.False(game.FindIncludingInactive("Main Camera")!.GetComponent<CameraScript>()!.activeCam);
    }
}
