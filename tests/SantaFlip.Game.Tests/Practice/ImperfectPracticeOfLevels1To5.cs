/*
 * Runs Finishes on levels 1 to 5, one case per level, so each fails by itself.
 */
namespace SantaFlip.Game.Tests.Practice;

public sealed class ImperfectPracticeOfLevels1To5 : ImperfectPractice
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_player_who_misses_now_and_then_practises_the_level_to_its_finish(int level) => Finishes(level);
}
