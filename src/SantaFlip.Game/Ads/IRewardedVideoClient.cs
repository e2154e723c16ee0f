using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Ads;

/// <summary>
/// A client that shows a short video the player may watch for a reward, on a named placement or
/// the default one, and reports how each ended to its listeners.
/// </summary>
public interface IRewardedVideoClient
{
    /// <summary>A short description of what the client is, for the log.</summary>
    string Description { get; }

    /// <summary>The placement used when none is named.</summary>
    string DefaultPlacement { get; }

    void AddListener(IRewardedVideoListener listener);
    void RemoveListener(IRewardedVideoListener listener);

    /// <summary>Readies the client for the game of that identifier; test mode marks it as a trial.</summary>
    void Initialize(string gameId, bool testMode);

    bool IsInitialized { get; }

    bool IsReady(string placementId);

    /// <summary>Shows a video on that placement; its end is reported to the listeners.</summary>
    void Show(string placementId);

    /// <summary>Shows a video on the default placement.</summary>
    void Show();
}
