using SantaFlip.Game.Save;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Flow;

/// <summary>
/// Which achievements a result earns, every time it earns them (the service keeps an unlock): three
/// stars on a level, the last level finished, all thirty stars, and for the runner its total time
/// and total gifts.
/// </summary>
public static class AchievementRules
{
    /// <summary>Adds, in order, the story's achievements a result earns.</summary>
    /// <param name="starsKey">The level's stars key; anything else (the runner) earns no level's.</param>
    /// <param name="stars">This run's stars.</param>
    /// <param name="allStars">The stored stars of all ten levels.</param>
    /// <param name="into">Where the identifiers go.</param>
    public static void StoryEarned(string starsKey, int stars, int allStars, List<string> into)
    {
        int n = StarTable.ForStarsKey(starsKey)?.Level ?? 0;
        if (n is >= 1 and <= 9 && stars == 3) into.Add(GPGSIds.LevelAchievement(n));
        if (n == SavedKeys.LevelCount) into.Add(GPGSIds.achievement_complete_story_mode);
        if (n == SavedKeys.LevelCount && stars == 3) into.Add(GPGSIds.achievement_level_10);
        if (allStars == 3 * SavedKeys.LevelCount) into.Add(GPGSIds.achievement_persistent);
    }

    /// <summary>Adds, in order, the runner's achievements its totals earn.</summary>
    /// <param name="tt">The runner mode's total time after this run.</param>
    /// <param name="allcoinsup">The runner mode's total gifts after this run.</param>
    /// <param name="into">Where the identifiers go.</param>
    public static void RunnerEarned(TimeSpan tt, int allcoinsup, List<string> into)
    {
        double minutes = tt.TotalMinutes, hours = tt.TotalHours;
        if (minutes >= 5) into.Add(GPGSIds.achievement_good_start);
        if (minutes >= 10) into.Add(GPGSIds.achievement_keep_it_up);
        if (minutes >= 15) into.Add(GPGSIds.achievement_run_santa_run);
        if (minutes >= 20) into.Add(GPGSIds.achievement_down_with_fatigue);
        if (minutes >= 30) into.Add(GPGSIds.achievement_adrenaline);
        if (hours >= 1) into.Add(GPGSIds.achievement_santa_needs_a_rest);
        if (hours >= 2) into.Add(GPGSIds.achievement_back_on_your_feet);
        if (hours >= 5) into.Add(GPGSIds.achievement_athlete);
        if (hours >= 10) into.Add(GPGSIds.achievement_sprinter);

        if (allcoinsup < 4000) return;
        into.Add(GPGSIds.achievement_gift_collector);
        if (allcoinsup < 10000) return;
        into.Add(GPGSIds.achievement_santa_of_the_year);
        if (allcoinsup >= 21000) into.Add(GPGSIds.achievement_gift_packing_champion);
    }
}
