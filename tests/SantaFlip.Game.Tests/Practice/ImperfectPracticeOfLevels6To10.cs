/*
 * Runs Finishes on levels 6 to 10, one case per level, so that each fails by itself.
 */
namespace SantaFlip.Game.Tests.Practice;

public sealed class ImperfectPracticeOfLevels6To10 : ImperfectPractice
{
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_player_who_misses_now_and_then_practises_the_level_to_its_finish(int level) => Finishes(level);
}
