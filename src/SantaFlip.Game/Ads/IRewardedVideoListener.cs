using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Ads;

/// <summary>What a rewarded-video client tells the game; every call comes on the game's main loop.</summary>
public interface IRewardedVideoListener
{
    void OnVideoReady(string placementId);
    void OnVideoError(string message);
    void OnVideoStarted(string placementId);
    void OnVideoFinished(string placementId, ShowResult result);
}
