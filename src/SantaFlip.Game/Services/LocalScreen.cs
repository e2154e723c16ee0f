using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>The local client's own screens.</summary>
public enum LocalScreen
{
    Achievements,
    Leaderboard,
}
