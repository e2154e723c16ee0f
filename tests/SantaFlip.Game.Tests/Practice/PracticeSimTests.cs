using SantaFlip.Game.Tests.Autoplay;

namespace SantaFlip.Game.Tests.Practice;

/// <summary>The simulator's practice runs and what their summary says of them.</summary>
public sealed class PracticeSimTests
{
    [Fact]
    public void A_practice_run_from_a_flag_says_its_respawns_and_last_checkpoint_and_a_normal_run_has_none()
    {
        var practice = SimRuns.Run("--scene", "Level9", "--practice", "--from-flag", "2", "--bot", "--until", "finished", "--seconds", "300", "--frame-dt", "0.02");
        Assert.True(practice.Santa!.Finished);
        Assert.Equal(0, practice.Santa.Respawns);
        Assert.Equal(3, practice.Santa.Checkpoint);
        Assert.Equal(1f, practice.Santa.Progress);
        Assert.Contains("\"respawns\":0,\"checkpoint\":3", practice.ToJson());
        // From the second flag on, the run is over half as long as the level.
        Assert.InRange(practice.GameTime, 30, 75);

        var normal = SimRuns.Run("--scene", "Level9", "--seconds", "12", "--frame-dt", "0.02", "--until", "dead");
        Assert.True(normal.Santa!.Dead);
        Assert.Null(normal.Santa.Checkpoint);
        Assert.InRange(normal.Santa.Progress!.Value, 0.02f, 0.1f);
        Assert.Contains("\"respawns\":0,\"checkpoint\":null", normal.ToJson());
    }
}
