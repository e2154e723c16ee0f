using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>One score on the local leaderboard and when it was made (UTC).</summary>
public readonly record struct LeaderboardEntry(long Score, DateTime Utc);
