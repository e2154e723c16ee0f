/*
 * Builds the fixed achievement list once, when the class is first used, and answers lookups by
 * identifier or position from it. Build takes identifiers from GPGSIds and adds the level and
 * story entries itself, while Time and Gifts add the entries measured on a runner-mode total. The
 * list only describes achievements; whether one is unlocked is not stored here. AchievementsPage
 * lays its tiles out in this order, so moving an entry moves its tile.
 */
using SantaFlip.Game.Content.Sprites;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>The game's 24 achievements in the order the screens list them.</summary>
public static class AchievementCatalog
{
    public static IReadOnlyList<AchievementInfo> All { get; } = Array.AsReadOnly(Build());

    /// <summary>The achievement with that identifier, or null.</summary>
    public static AchievementInfo? Find(string? id)
    {
        // A linear, case-sensitive scan; null or an unknown identifier matches no entry and falls
        // through to null.
        var all = All;
        for (int i = 0; i < all.Count; i++) if (all[i].Id == id) return all[i];
        return null;
    }

    /// <summary>Position of the achievement in <see cref="All"/>, or -1.</summary>
    public static int IndexOf(string? id)
    {
        var all = All;
        for (int i = 0; i < all.Count; i++) if (all[i].Id == id) return i;
        return -1;
    }

    private static AchievementInfo[] Build()
    {
        var list = new List<AchievementInfo>(24);
        // Levels 1 to 10 fill positions 0 to 9, so level 3 sits at index 2; LevelAchievement would
        // throw for a level outside that range.
        for (int n = 1; n <= 10; n++)
            list.Add(new AchievementInfo(GPGSIds.LevelAchievement(n), $"Level {n}: three stars",
                $"Finish level {n} with all three stars in one run.", GameSprites.StarGold, AchievementLadder.None, 0));
        list.Add(new AchievementInfo(GPGSIds.achievement_complete_story_mode, "The story is told",
            "Finish level 10, with any number of stars.", GameSprites.Trophy, AchievementLadder.None, 0));
        list.Add(new AchievementInfo(GPGSIds.achievement_persistent, "Persistent",
            "Hold all 30 stars of the story at once.", GameSprites.Podium, AchievementLadder.None, 0));
        // Thresholds are in seconds, the unit of the AllTimeRunnerMode total they are compared
        // with: 5 * 60 gives 300.
        Time(list, GPGSIds.achievement_good_start, "Good start", 5 * 60, "5 minutes");
        Time(list, GPGSIds.achievement_keep_it_up, "Keep it up", 10 * 60, "10 minutes");
        Time(list, GPGSIds.achievement_run_santa_run, "Run, Santa, run", 15 * 60, "15 minutes");
        Time(list, GPGSIds.achievement_down_with_fatigue, "Down with fatigue", 20 * 60, "20 minutes");
        Time(list, GPGSIds.achievement_adrenaline, "Adrenaline", 30 * 60, "30 minutes");
        Time(list, GPGSIds.achievement_santa_needs_a_rest, "Santa needs a rest", 3600, "1 hour");
        Time(list, GPGSIds.achievement_back_on_your_feet, "Back on your feet", 2 * 3600, "2 hours");
        Time(list, GPGSIds.achievement_athlete, "Athlete", 5 * 3600, "5 hours");
        Time(list, GPGSIds.achievement_sprinter, "Sprinter", 10 * 3600, "10 hours");
        Gifts(list, GPGSIds.achievement_gift_collector, "Gift collector", 4000);
        Gifts(list, GPGSIds.achievement_santa_of_the_year, "Santa of the year", 10000);
        Gifts(list, GPGSIds.achievement_gift_packing_champion, "Gift-packing champion", 21000);
        return list.ToArray();
    }

    /// <summary>
    /// The seconds and the spoken duration are separate arguments, so a changed threshold needs its
    /// wording changed too.
    /// </summary>
    private static void Time(List<AchievementInfo> list, string id, string title, int seconds, string said) =>
        list.Add(new AchievementInfo(id, title, $"Run {said} in the runner mode, all runs together.", GameSprites.SwipeRight, AchievementLadder.RunnerTime, seconds));

    /// <summary>
    /// The description is built from the threshold itself, so text and number cannot drift apart.
    /// </summary>
    private static void Gifts(List<AchievementInfo> list, string id, string title, int gifts) =>
        list.Add(new AchievementInfo(id, title, $"Collect {gifts} gifts in the runner mode, all runs together.", GameSprites.GiftIcon, AchievementLadder.Gifts, gifts));
}
