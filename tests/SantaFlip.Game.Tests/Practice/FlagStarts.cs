using System.Text.RegularExpressions;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Practice;

/// <summary>
/// Every flag of every level is a fair start: the perfect autoplayer, started at the flag through
/// the practice run's own respawn, plays to the finish without falling. One row per flag; the
/// levels are spread over three classes so that their rows run side by side.
/// </summary>
public abstract class FlagStarts
{
    private static readonly Regex FlagIndex = new(@"""CheckpointFlag"":\s*\{\s*""Index"":\s*(\d+)");

    /// <summary>Each (level, flag) the scene files of levels from..to lay.</summary>
    protected static TheoryData<int, int> Flags(int from, int to)
    {
        var rows = new TheoryData<int, int>();
        for (int n = from; n <= to; n++)
        {
            string text = File.ReadAllText(Path.Combine(GameContentFiles.ScenesFolder(), StoryLevelTable.Name(n) + ".json"));
            foreach (Match m in FlagIndex.Matches(text)) rows.Add(n, int.Parse(m.Groups[1].Value));
        }
        return rows;
    }

    protected static void StartsFair(int level, int flag)
    {
        var r = new PracticeLevelRun(StoryLevelTable.Name(level), fromFlag: flag);
        Assert.True(r.Until(() => r.Practice.Checkpoint >= flag, 600), "the run never started at the flag");
        var at = r.Practice.Flags[flag - 1].Transform.Position;
        Assert.InRange(r.X, at.X - 0.5f, at.X + 1f);
        Assert.True(r.Until(() => r.Flow.HasEnded, 9000), $"from flag {flag} at x {at.X:0.0}, Santa stopped at x {r.X:0.0}");
        Assert.False(r.Santa.death);
        Assert.Equal(0, r.Practice.Respawns);
        Assert.Equal(0, r.W.ExceptionCount);
    }
}
