/*
 * Runs whole simulator sessions on the test track and judges them by their summary, and in one
 * test by the files they write. The bot steers each run except the replay, which takes its input
 * from the recording. xUnit builds a new instance for each test, so no two tests share the
 * temporary folder that Dispose deletes.
 */
using SantaFlip.Game.Tests.Content;
using static SantaFlip.Game.Tests.Autoplay.SimRuns;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The autoplayer through the simulator, as a developer runs it: the test track, a recorded run, a clumsy bot.</summary>
public sealed class SimBotTests : IDisposable
{
    private readonly string _tmp = NewFolder("bot");

    public void Dispose() => DeleteFolder(_tmp);

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the reads below spell out the full
    /// name.
    /// </summary>
    private string File(string name) => Path.Combine(_tmp, name);

    [Fact]
    public void The_bot_finishes_the_test_track_and_picks_up_its_gifts()
    {
        var s = Run("--scene", "TestTrack", "--seconds", "90", "--frame-dt", "0.02", "--bot", "--until", "finished");
        Assert.Equal(0, s.Exceptions);
        Assert.NotNull(s.Santa);
        Assert.True(s.Santa!.Finished, $"stopped at x {s.Santa.X}, dead {s.Santa.Dead}");
        Assert.Equal(4, s.Santa.Gifts);
        Assert.Equal(3, s.Santa.Stars);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_trace_step_for_step()
    {
        const string watch = "Santa.position,Santa/SantaGo.speed,Santa/SantaGo.gravity,Santa/SantaGo.death,Santa/SantaGo.CoinGft";
        var a = Run("--scene", "TestTrack", "--seconds", "40", "--frame-dt", "0.02", "--bot", "--seed", "5",
            "--record", File("run.input"), "--trace", File("a.jsonl"), "--watch", watch);
        // No bot here: the recorded file supplies the input. Seed and frame step must match the
        // first run, or the traces could part for reasons other than the input.
        var b = Run("--scene", "TestTrack", "--seconds", "40", "--frame-dt", "0.02", "--input", File("run.input"), "--seed", "5",
            "--trace", File("b.jsonl"), "--watch", watch);
        var recorded = System.IO.File.ReadAllLines(File("run.input"));
        Assert.True(recorded.Length >= 4, "the bot pressed almost nothing");
        Assert.All(recorded, l => Assert.Matches(@"^\d+ (key \w+ (down|up)|touch \d+ \w+ \S+ \S+|click \S+)$", l));
        // Compared as text, so a difference in one watched value on one step is enough to fail.
        Assert.Equal(System.IO.File.ReadAllText(File("a.jsonl")), System.IO.File.ReadAllText(File("b.jsonl")));
        Assert.Equal(a.Santa, b.Santa);
    }

    [Fact]
    public void A_clumsy_bot_dies_and_the_same_seed_dies_at_the_same_place()
    {
        var a = Run("--scene", "TestTrack", "--seconds", "75", "--frame-dt", "0.02", "--bot", "--bot-skill", "0.3", "--seed", "11", "--until", "dead");
        var b = Run("--scene", "TestTrack", "--seconds", "75", "--frame-dt", "0.02", "--bot", "--bot-skill", "0.3", "--seed", "11", "--until", "dead");
        Assert.True(a.Santa!.Dead);
        Assert.Equal(a.Santa, b.Santa);
        // An equal step count shows that both runs ended at the same moment, not only in the same
        // state.
        Assert.Equal(a.FixedSteps, b.FixedSteps);
    }
}
