using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Ads;

/// <summary>The game's rewarded-video settings that scene data starts from.</summary>
public static class AdsConfiguration
{
    /// <summary>The game's own identifier with the local clip player.</summary>
    public const string GameId = "santaflip.desktop";

    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>The placement of a clip shown without a named one.</summary>
    public const string DefaultPlacement = "defaultVideo";
}
