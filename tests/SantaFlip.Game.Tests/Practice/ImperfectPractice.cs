using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Practice;

/// <summary>
/// A player who misses now and then practises each level to its finish: every death on the way
/// comes back at the last checkpoint with the level as it was, however many there are. The levels
/// are spread over two classes so that they run side by side.
/// </summary>
public abstract class ImperfectPractice
{
    protected static void Finishes(int level)
    {
        var r = new PracticeLevelRun(StoryLevelTable.Name(level), skill: 0.85f);
        int deaths = 0;
        bool wasDead = false;
        for (int f = 0; f < 45_000 && !r.Flow.HasEnded; f++)
        {
            r.Frame();
            if (r.Santa.death && !wasDead) deaths++;
            wasDead = r.Santa.death;
        }
        Assert.True(r.Flow.HasEnded, $"after {deaths} deaths and {r.Practice.Respawns} respawns Santa stopped at x {r.X:0.0}");
        Assert.False(r.Santa.death);
        Assert.True(deaths > 0, "the player who misses never fell: nothing was tried");
        Assert.Equal(deaths, r.Practice.Respawns);
        Assert.Equal(r.Practice.Flags.Count, r.Practice.Checkpoint);
        Assert.Empty(r.Games.Reports());
        Assert.Equal(0, r.W.ExceptionCount);
    }
}
