/*
 * Holds the identifier strings that tie the achievement catalogue to the saved unlocks.
 * AchievementCatalog copies them into its entries, and AchievementsPage looks those entries up in
 * the client's unlocked data by the same text. A changed string would therefore no longer match an
 * unlock saved under the old one, and its tile would show as locked. LevelAchievement picks a
 * story level's identifier by number, so callers need not name the ten constants.
 */
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>
/// The game's identifiers for its achievements and its leaderboard. They are this game's own
/// stable strings: the local client keys its saved unlocks by them, so they never change.
/// </summary>
public static class GPGSIds
{
    public const string achievement_level_1 = "santaflip.achievement.level_1";
    public const string achievement_level_2 = "santaflip.achievement.level_2";
    public const string achievement_level_3 = "santaflip.achievement.level_3";
    public const string achievement_level_4 = "santaflip.achievement.level_4";
    public const string achievement_level_5 = "santaflip.achievement.level_5";
    public const string achievement_level_6 = "santaflip.achievement.level_6";
    public const string achievement_level_7 = "santaflip.achievement.level_7";
    public const string achievement_level_8 = "santaflip.achievement.level_8";
    public const string achievement_level_9 = "santaflip.achievement.level_9";
    public const string achievement_level_10 = "santaflip.achievement.level_10";
    /// <summary>
    /// From here to the leaderboard, the catalogue names the constants directly, as they belong to
    /// the story as a whole or to runner-mode totals rather than to one numbered level.
    /// </summary>
    public const string achievement_complete_story_mode = "santaflip.achievement.complete_story_mode";
    public const string achievement_persistent = "santaflip.achievement.persistent";
    public const string achievement_good_start = "santaflip.achievement.good_start";
    public const string achievement_keep_it_up = "santaflip.achievement.keep_it_up";
    public const string achievement_run_santa_run = "santaflip.achievement.run_santa_run";
    public const string achievement_down_with_fatigue = "santaflip.achievement.down_with_fatigue";
    public const string achievement_adrenaline = "santaflip.achievement.adrenaline";
    public const string achievement_santa_needs_a_rest = "santaflip.achievement.santa_needs_a_rest";
    public const string achievement_back_on_your_feet = "santaflip.achievement.back_on_your_feet";
    public const string achievement_athlete = "santaflip.achievement.athlete";
    public const string achievement_sprinter = "santaflip.achievement.sprinter";
    public const string achievement_gift_collector = "santaflip.achievement.gift_collector";
    public const string achievement_santa_of_the_year = "santaflip.achievement.santa_of_the_year";
    public const string achievement_gift_packing_champion = "santaflip.achievement.gift_packing_champion";
    /// <summary>
    /// Not an achievement: it has no catalogue entry, so AchievementCatalog.Find returns null for
    /// it.
    /// </summary>
    public const string leaderboard_world_leaderboard = "santaflip.leaderboard.world_leaderboard";

    /// <summary>
    /// The order matters, since a level's identifier is found by position: level 1 is at index 0
    /// and level 10 at index 9. Swapping two entries would give each level the other's achievement.
    /// </summary>
    private static readonly string[] LevelIds =
    [
        achievement_level_1, achievement_level_2, achievement_level_3, achievement_level_4, achievement_level_5,
        achievement_level_6, achievement_level_7, achievement_level_8, achievement_level_9, achievement_level_10,
    ];

    /// <summary>The three-star achievement of story level 1 to 10.</summary>
    public static string LevelAchievement(int level) =>
        level is >= 1 and <= 10 ? LevelIds[level - 1] : throw new ArgumentOutOfRangeException(nameof(level), "Levels are 1 to 10.");
}
