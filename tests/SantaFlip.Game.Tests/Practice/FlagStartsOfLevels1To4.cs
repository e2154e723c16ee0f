/*
 * Runs StartsFair once for each flag found in the scene files of levels 1 to 4.
 */
namespace SantaFlip.Game.Tests.Practice;

public sealed class FlagStartsOfLevels1To4 : FlagStarts
{
    public static TheoryData<int, int> Rows() => Flags(1, 4);

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_perfect_autoplayer_started_at_the_flag_finishes(int level, int flag) => StartsFair(level, flag);
}
