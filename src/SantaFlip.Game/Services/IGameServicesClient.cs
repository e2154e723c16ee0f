using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>
/// The game-services client the game talks to: the player's profile, achievements and one
/// leaderboard, and the client's own screens. Every callback comes on the game's main loop.
/// </summary>
public interface IGameServicesClient
{
    /// <summary>A short description of what the client is, for the log.</summary>
    string Description { get; }

    void Initialize(GameServicesConfiguration configuration);

    /// <summary>The client writes what it does to the game's log.</summary>
    bool DebugLogEnabled { get; set; }

    /// <summary>Makes this the client the game reports to.</summary>
    void Activate();

    /// <summary>Signs the local user in; the callback gets whether it worked.</summary>
    void Authenticate(Action<bool> done);

    /// <summary>Reports progress (0 to 100; 100 unlocks) of the achievement with that identifier.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> done);

    /// <summary>Submits a score to the leaderboard with that identifier.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> done);

    void ShowAchievementsUI();

    void ShowLeaderboardUI();
}
