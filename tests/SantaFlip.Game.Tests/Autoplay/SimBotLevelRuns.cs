using SantaFlip.Sim;
using static SantaFlip.Game.Tests.Autoplay.SimRuns;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>
/// The autoplayer plays story levels through the simulator as an installed game plays them: the
/// first-run benchmark has measured the machine. The levels are split over three classes so that
/// they run side by side.
/// </summary>
public abstract class SimBotLevelRuns(MeasuredInstall install)
{
    protected MeasuredInstall Install { get; } = install;

    protected static SimSummary PlayToTheFinish(string level, string data) =>
        Run("--scene", level, "--seconds", "300", "--frame-dt", "0.02", "--bot", "--until", "finished", "--data", data);

    /// <param name="threeStars">The level's three-star bound B + 1: the level lays 8 to 15 % more gifts than that.</param>
    protected static void AssertThreeStarsInAGoodPlayersTime(SimSummary s, int threeStars)
    {
        Assert.Equal(0, s.Exceptions);
        Assert.True(s.Santa!.Finished, $"x {s.Santa.X} dead {s.Santa.Dead}");
        Assert.Equal(3, s.Santa.Stars);
        Assert.InRange(s.Santa.Gifts, threeStars, (int)(threeStars * 1.15f));
        // A good player's run is 90 to 180 seconds.
        Assert.InRange(s.GameTime, 90, 180);
    }
}
