using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>What the local game-services client keeps: the unlocked achievements and the best scores.</summary>
public sealed class LocalServicesData
{
    /// <summary>Scores kept on the leaderboard.</summary>
    public const int LeaderboardSize = 20;

    /// <summary>Unlocked achievement identifiers and when each was first unlocked (UTC).</summary>
    public Dictionary<string, DateTime> Unlocked { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Achievements this game does not know (a newer game's), by identifier, with their JSON values
    /// as read: carried along and written back, never a reason to reset the file.
    /// </summary>
    public Dictionary<string, string> OtherAchievements { get; } = new(StringComparer.Ordinal);

    /// <summary>Top-level fields of the file this game does not use, with their JSON values as read: written back as they came.</summary>
    public Dictionary<string, string> OtherFields { get; } = new(StringComparer.Ordinal);

    /// <summary>The best scores, highest first; an equal score keeps the earlier one ahead.</summary>
    public List<LeaderboardEntry> Scores { get; } = new(LeaderboardSize + 1);

    /// <summary>
    /// Puts a score in its place. Returns its rank (1 = best), or 0 when it is below the 20 kept.
    /// </summary>
    public int AddScore(LeaderboardEntry entry)
    {
        int at = Scores.Count;
        while (at > 0 && Scores[at - 1].Score < entry.Score) at--;
        if (at >= LeaderboardSize) return 0;
        Scores.Insert(at, entry);
        if (Scores.Count > LeaderboardSize) Scores.RemoveAt(Scores.Count - 1);
        return at + 1;
    }
}
