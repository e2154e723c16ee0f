/*
 * Plays each of these late story levels to the finish in its own copy of the measured install and
 * holds the result to that level's gift bound.
 */
namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>Levels 8 to 10 played by the autoplayer to three stars.</summary>
public sealed class SimBotLaterLevelsTests(MeasuredInstall install) : SimBotLevelRuns(install), IClassFixture<MeasuredInstall>
{
    [Theory]
    [InlineData("Level8", 589)]
    [InlineData("Level9", 552)]
    [InlineData("Level10", 528)]
    public void The_bot_finishes_each_story_level_with_three_stars_in_a_good_players_time(string level, int threeStars) =>
        AssertThreeStarsInAGoodPlayersTime(PlayToTheFinish(level, Install.NewCopy()), threeStars);
}
