using SantaFlip.Game.Tests.Content;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The summary's measure of how far a run got: along the track in a story level, metres in the runner.</summary>
public sealed class ProgressTests
{
    private static SimSummary Run(params string[] args) =>
        new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries()).Run(SimOptions.Parse(args), TextWriter.Null);

    [Fact]
    public void Progress_is_the_share_of_the_track_from_the_start_to_the_finish_and_one_at_the_finish()
    {
        var dead = Run("--scene", "TestTrack", "--seconds", "8", "--frame-dt", "0.02", "--until", "dead").Santa!;
        Assert.True(dead.Dead);
        var done = Run("--scene", "TestTrack", "--seconds", "90", "--frame-dt", "0.02", "--bot", "--until", "finished").Santa!;
        Assert.True(done.Finished);
        Assert.Equal(1f, done.Progress);
        // The test track starts at x 0 and its finish lies just past where the finished Santa stands.
        Assert.InRange(dead.Progress!.Value, dead.X / (done.X + 3f), dead.X / (done.X - 3f));
        Assert.InRange(dead.Progress.Value, 0.01f, 0.1f);
        Assert.Null(dead.Metres);
    }

    [Fact]
    public void The_runner_has_no_finish_and_counts_metres_instead()
    {
        var s = Run("--scene", "12", "--seconds", "5", "--frame-dt", "0.02").Santa!;
        Assert.Null(s.Progress);
        Assert.InRange(s.Metres!.Value, 25f, 31f);
        Assert.Contains("\"progress\":null", Run("--scene", "12", "--frames", "10").ToJson());
    }
}
