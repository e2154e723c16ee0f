using SantaFlip.Game.Services;

namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    private readonly List<string> _earned = new();

    /// <summary>
    /// Reports every achievement this result earns (<see cref="AchievementRules"/>) and a runner
    /// score above 0 to the leaderboard.
    /// </summary>
    /// <param name="stars">This run's stars (story).</param>
    /// <param name="allStars">The stored stars of all ten levels (story).</param>
    /// <param name="score">The run's score (runner).</param>
    /// <param name="tt">The runner mode's total time after this run.</param>
    /// <param name="allcoinsup">The runner mode's total gifts after this run.</param>
    internal void AchivmentCheck(int stars, int allStars, int score, TimeSpan tt, int allcoinsup)
    {
        var gps = pMang != null && !pMang.IsDestroyed ? pMang.GetComponent<GPServiceStart>() : null;
        if (gps == null)
        {
            Log.Line("achievements: no services object was found; nothing reported");
            return;
        }
        _earned.Clear();
        AchievementRules.StoryEarned(ThislvlPrefs, stars, allStars, _earned);
        Report(gps);
        if (!RunnerMode) return;
        if (score > 0) gps.GetLeaderboard(score, GPGSIds.leaderboard_world_leaderboard);
        _earned.Clear();
        AchievementRules.RunnerEarned(tt, allcoinsup, _earned);
        Report(gps);
    }

    private void Report(GPServiceStart gps)
    {
        for (int i = 0; i < _earned.Count; i++) gps.GetAchivment(_earned[i]);
    }
}
