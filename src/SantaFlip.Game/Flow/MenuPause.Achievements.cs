using SantaFlip.Game.Save;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Flow;

/// <summary>The achievement rules run at a story completion and at a runner run's end.</summary>
public partial class MenuPause
{
    // The ten stars keys, as the catalogue spells them.
    private static readonly string[] StarKeys = MakeStarKeys();

    private static string[] MakeStarKeys()
    {
        var keys = new string[10];
        for (int i = 0; i < keys.Length; i++) keys[i] = SavedKeys.LevelStars(i + 1).Name;
        return keys;
    }

    /// <summary>
    /// Reports every achievement whose condition this result meets, every time (the service keeps
    /// an unlock), and a runner score above 0 to the leaderboard.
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
        for (int level = 1; level <= 9; level++)
            if (ThislvlPrefs == StarKeys[level - 1] && stars == 3) gps.GetAchivment(GPGSIds.LevelAchievement(level));
        if (ThislvlPrefs == StarKeys[9]) gps.GetAchivment(GPGSIds.achievement_complete_story_mode);
        if (ThislvlPrefs == StarKeys[9] && stars == 3) gps.GetAchivment(GPGSIds.achievement_level_10);
        if (allStars == 30) gps.GetAchivment(GPGSIds.achievement_persistent);
        if (!RunnerMode) return;

        if (score > 0) gps.GetLeaderboard(score, GPGSIds.leaderboard_world_leaderboard);

        double minutes = tt.TotalMinutes, hours = tt.TotalHours;
        if (minutes >= 5) gps.GetAchivment(GPGSIds.achievement_good_start);
        if (minutes >= 10) gps.GetAchivment(GPGSIds.achievement_keep_it_up);
        if (minutes >= 15) gps.GetAchivment(GPGSIds.achievement_run_santa_run);
        if (minutes >= 20) gps.GetAchivment(GPGSIds.achievement_down_with_fatigue);
        if (minutes >= 30) gps.GetAchivment(GPGSIds.achievement_adrenaline);
        if (hours >= 1) gps.GetAchivment(GPGSIds.achievement_santa_needs_a_rest);
        if (hours >= 2) gps.GetAchivment(GPGSIds.achievement_back_on_your_feet);
        if (hours >= 5) gps.GetAchivment(GPGSIds.achievement_athlete);
        if (hours >= 10) gps.GetAchivment(GPGSIds.achievement_sprinter);

        if (allcoinsup < 4000) return;
        gps.GetAchivment(GPGSIds.achievement_gift_collector);
        if (allcoinsup < 10000) return;
        gps.GetAchivment(GPGSIds.achievement_santa_of_the_year);
        if (allcoinsup >= 21000) gps.GetAchivment(GPGSIds.achievement_gift_packing_champion);
    }
}
