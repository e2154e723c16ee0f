using SantaFlip.Game.Flow;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>How far a run got: the strip over the play, the failure panel's line and the saved best, through real levels.</summary>
public sealed class ProgressTests
{
    private const int Level = 9;

    // The saved best before the run (null: none) and how the run ends.
    public static TheoryData<int?, bool> Ends() => new()
    {
        { null, false },
        { 50, false },
        { 3, true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_normal_death_raises_the_best_a_worse_one_keeps_it_and_a_finish_makes_it_100(int? savedBefore, bool finish)
    {
        var r = new StoryLevelRun("Level9", prefs: p => { if (savedBefore is int b) SavedKeys.LevelBest(Level).Set(p, b); });
        r.Frames(2);
        if (!finish) r.LetGo();
        Assert.True(r.Until(() => r.Flow.HasEnded, 9000));
        Assert.Equal(finish, !r.Santa.death);
        var line = r.Flow.View!.ResultsProgress!;
        int reached = r.Flow.ProgressPercent;
        int best = finish ? 100 : Math.Max(savedBefore ?? 0, reached);
        if (finish)
        {
            Assert.Equal(100, reached);
            Assert.False(line.GameObject.ActiveSelf);
        }
        else
        {
            // Let go at the start, he falls at the first hurdle, a few percent along.
            Assert.InRange(reached, 1, 10);
            Assert.True(line.GameObject.ActiveSelf);
            Assert.Equal($"Reached {reached} % · best {best} %", line.Value);
            if (best > (savedBefore ?? 0)) Assert.False(r.Prefs.Dirty, "the best is on disk before the panel shows it");
        }
        Assert.Equal(best, SavedKeys.LevelBest(Level).Get(r.Prefs));
    }

    [Fact]
    public void The_strip_over_a_story_levels_play_shows_how_far_santa_is_and_the_runner_has_none()
    {
        var r = new StoryLevelRun("Level4");
        var ui = r.Flow.View!;
        r.Frames(2);
        Assert.True(ui.ProgressStrip!.GameObject.ActiveInHierarchy);
        Assert.False(ui.PracticeBadge!.ActiveSelf);
        Assert.Equal("0 %", ui.ProgressText!.Value);
        Assert.True(r.Until(() => r.X > 150f));
        float shown = ui.ProgressFill!.FillAmount;
        Assert.InRange(shown, r.Flow.ProgressFraction - 0.002f, r.Flow.ProgressFraction + 0.002f);
        Assert.InRange(shown, 0.2f, 0.3f);
        Assert.Equal(r.Flow.ProgressPercent + " %", ui.ProgressText.Value);
        // The pause hides the strip with the rest of the play's interface.
        r.Flow.PausedGame();
        r.Frames(2);
        Assert.False(ui.ProgressStrip.GameObject.ActiveInHierarchy);

        var runner = new StoryLevelRun("Runner");
        runner.Frames(2);
        Assert.False(runner.Flow.ProgressKnown);
        Assert.False(runner.Flow.View!.ProgressStrip!.GameObject.ActiveSelf);
        Assert.False(runner.Flow.View.PracticeBut!.GameObject.ActiveSelf);
    }
}
