/*
 * Plays each of these levels in its own install copy; Level4's bound of 325, for example, accepts
 * 325 to 373 gifts, as 325 * 1.15 is cut to a whole number.
 */
namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>Levels 4 to 7 played by the autoplayer to three stars.</summary>
public sealed class SimBotMiddleLevelsTests(MeasuredInstall install) : SimBotLevelRuns(install), IClassFixture<MeasuredInstall>
{
    [Theory]
    [InlineData("Level4", 325)]
    [InlineData("Level5", 409)]
    [InlineData("Level6", 451)]
    [InlineData("Level7", 328)]
    public void The_bot_finishes_each_story_level_with_three_stars_in_a_good_players_time(string level, int threeStars) =>
        AssertThreeStarsInAGoodPlayersTime(PlayToTheFinish(level, Install.NewCopy()), threeStars);
}
