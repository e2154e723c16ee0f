using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>Which running total an achievement's threshold is measured on.</summary>
public enum AchievementLadder
{
    /// <summary>Unlocked by a single event (a level's stars, the story's end).</summary>
    None,
    /// <summary>The runner mode's total time, in seconds.</summary>
    RunnerTime,
    /// <summary>The runner mode's total gifts.</summary>
    Gifts,
}
