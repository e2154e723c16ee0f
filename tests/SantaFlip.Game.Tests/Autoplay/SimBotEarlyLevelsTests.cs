using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>Levels 1 to 3 played by the autoplayer to three stars, and level 1 played a second time.</summary>
public sealed class SimBotEarlyLevelsTests(MeasuredInstall install) : SimBotLevelRuns(install), IClassFixture<MeasuredInstall>
{
    // Level 1's first run (its tutorial included) serves both tests that need it.
    private (SimSummary First, string Data)? _level1;

    private (SimSummary First, string Data) Level1FirstTime()
    {
        if (_level1 is { } done) return done;
        string data = Install.NewCopy();
        var first = PlayToTheFinish("Level1", data);
        _level1 = (first, data);
        return _level1.Value;
    }

    [Theory]
    [InlineData("Level1", 246)]
    [InlineData("Level2", 280)]
    [InlineData("Level3", 232)]
    public void The_bot_finishes_each_story_level_with_three_stars_in_a_good_players_time(string level, int threeStars)
    {
        var s = level == "Level1" ? Level1FirstTime().First : PlayToTheFinish(level, Install.NewCopy());
        AssertThreeStarsInAGoodPlayersTime(s, threeStars);
    }

    [Fact]
    public void Level_1_played_again_after_its_tutorial_runs_to_the_finish_with_three_stars()
    {
        var (first, data) = Level1FirstTime();
        Assert.True(first.Santa!.Finished);
        // The second time no prompt opens; every flip must still be a flip.
        var again = PlayToTheFinish("Level1", data);
        Assert.Equal(0, again.Exceptions);
        Assert.True(again.Santa!.Finished, $"x {again.Santa.X} dead {again.Santa.Dead}");
        Assert.Equal(3, again.Santa.Stars);
    }
}
