namespace SantaFlip.Game.services;

/// <summary>The local client's own screens.</summary>
public enum LocalScreen
{
    Achievements,
    Leaderboard,
}
