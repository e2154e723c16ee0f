/*
 * Stands in for the real client so that tests can compare calls as text, including their order
 * across start-up and reports. Callbacks run before the method returns, so no frames have to pass
 * before a result arrives.
 */
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;

namespace SantaFlip.Game.Tests.Services;

/// <summary>A game-services client that writes down every call, in order.</summary>
internal sealed class RecordingGameServices : IGameServicesClient
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Handed to the sign-in callback; set it to false before start-up to play a failed sign-in.
    /// </summary>
    public bool SignInResult = true;

    public string Description => "recording client of the tests";
    public bool DebugLogEnabled { get; set; }

    public void Initialize(GameServicesConfiguration configuration) => Calls.Add("initialize");
    public void Activate() => Calls.Add("activate");

    public void Authenticate(Action<bool> done)
    {
        Calls.Add("authenticate");
        done(SignInResult);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        // The percentage is written as plain number text, so 100.0 appears as "100", the form the
        // tests expect.
        Calls.Add($"progress {achievementId} {percent}");
        done(true);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        Calls.Add($"score {score} {leaderboardId}");
        done(true);
    }

    public void ShowAchievementsUI() => Calls.Add("show achievements");
    public void ShowLeaderboardUI() => Calls.Add("show leaderboard");

    /// <summary>
    /// Keeps progress and score calls in the order they came, leaving out start-up and screen
    /// calls.
    /// </summary>
    public List<string> Reports() => Calls.Where(c => c.StartsWith("progress ", StringComparison.Ordinal) || c.StartsWith("score ", StringComparison.Ordinal)).ToList();
}
