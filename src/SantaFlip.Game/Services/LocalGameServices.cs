using SantaFlip.Engine.Platform;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>
/// A game-services client that lives on this computer, with no network: the profile is the
/// operating-system user, and the achievements and the best 20 runner scores are kept in one
/// file in the game's data folder, written as soon as something changes. An unlocked achievement
/// stays unlocked. Its screens are drawn by the game over the current scene (<see cref="ServicesOverlay"/>).
/// </summary>
public sealed class LocalGameServices : IGameServicesClient
{
    private readonly Log _log;
    private readonly IDeviceClock _clock;
    private bool _dirty;
    private bool _initialized;
    private string? _lastFailure;

    /// <param name="folder">The data folder holding <see cref="LocalServicesFile.FileName"/>; null keeps everything in memory.</param>
    /// <param name="readOnly">Read the file but never write or move it (another game has the folder, or it cannot be written).</param>
    public LocalGameServices(string? folder, Log log, IDeviceClock clock, string? profile = null, bool readOnly = false)
    {
        _log = log;
        _clock = clock;
        ReadOnly = readOnly;
        Profile = string.IsNullOrWhiteSpace(profile) ? SafeUserName() : profile;
        Path = folder == null ? null : System.IO.Path.Combine(folder, LocalServicesFile.FileName);
        string? aside = null;
        Data = Path == null ? new LocalServicesData() : LocalServicesFile.Read(Path, log, moveAside: !readOnly, out aside);
        SetAsidePath = aside;
    }

    /// <summary>True when changes stay in memory and the file is never touched.</summary>
    public bool ReadOnly { get; }

    /// <summary>Where a file that could not be read was kept when the client started, or null.</summary>
    public string? SetAsidePath { get; }

    /// <summary>True while a change has not reached the file (a write failed, or nothing could be written yet).</summary>
    public bool HasUnsavedChanges => _dirty;

    public string Description => "local game services (this computer only, no network)";

    /// <summary>The local profile's name: the operating-system user.</summary>
    public string Profile { get; }

    /// <summary>The file, or null when nothing is written.</summary>
    public string? Path { get; }

    public LocalServicesData Data { get; }

    /// <summary>Makes every sign-in fail (to try the game without a signed-in player).</summary>
    public bool SignInFails { get; set; }

    public bool IsSignedIn { get; private set; }

    public bool IsActive { get; private set; }

    public bool DebugLogEnabled { get; set; }

    /// <summary>The last score submitted and its rank (0: below the 20 kept); -1 before any.</summary>
    public long LastScore { get; private set; } = -1;
    public int LastRank { get; private set; }

    /// <summary>An achievement was unlocked for the first time.</summary>
    public event Action<AchievementInfo>? Unlocked;

    /// <summary>The game asked for one of the client's screens.</summary>
    public event Action<LocalScreen>? ScreenRequested;

    public bool IsUnlocked(string id) => Data.Unlocked.ContainsKey(id);

    public void Initialize(GameServicesConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        _initialized = true;
    }

    public void Activate()
    {
        IsActive = true;
    }

    public void Authenticate(Action<bool> done)
    {
        IsSignedIn = _initialized && !SignInFails;
        Call(done, IsSignedIn);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        var info = AchievementCatalog.Find(achievementId);
        if (info == null)
        {
            _log.Line($"services: achievement '{achievementId}' is not one of the game's; report refused");
            Call(done, false);
            return;
        }
        if (!(percent >= 0 && percent <= 100))
        {
            _log.Line($"services: progress {percent} of '{achievementId}' is outside 0 to 100; report refused");
            Call(done, false);
            return;
        }
        // Only unlocks are kept; partial progress is shown from the game's own totals.
        if (percent >= 100 && !Data.Unlocked.ContainsKey(achievementId))
        {
            Data.Unlocked[achievementId] = _clock.ToUtc(_clock.LocalNow);
            Changed();
            Debug($"unlocked '{achievementId}'");
            try { Unlocked?.Invoke(info); }
            catch (Exception e) { _log.Line($"services: showing the unlock of '{achievementId}' failed: {e.Message}"); }
        }
        Call(done, true);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        if (leaderboardId != GPGSIds.leaderboard_world_leaderboard)
        {
            _log.Line($"services: leaderboard '{leaderboardId}' is not the game's; score refused");
            Call(done, false);
            return;
        }
        if (score < 0)
        {
            _log.Line($"services: score {score} is below 0; refused");
            Call(done, false);
            return;
        }
        LastScore = score;
        LastRank = Data.AddScore(new LeaderboardEntry(score, _clock.ToUtc(_clock.LocalNow)));
        if (LastRank > 0) Changed();
        Debug($"score {score} submitted, rank {LastRank}");
        Call(done, true);
    }

    public void ShowAchievementsUI() => Show(LocalScreen.Achievements);

    public void ShowLeaderboardUI() => Show(LocalScreen.Leaderboard);

    // Written at once, so a game killed a moment later keeps what the player was shown.
    private void Changed()
    {
        _dirty = true;
        SaveIfChanged();
    }

    /// <summary>
    /// Writes the file when something changed since the last write that worked. A failure is
    /// logged once per cause and tried again at the next change and when the game closes.
    /// </summary>
    public void SaveIfChanged()
    {
        if (!_dirty || Path == null || ReadOnly) return;
        try
        {
            LocalServicesFile.Write(Path, Profile, Data);
            _dirty = false;
            if (_lastFailure != null) _log.Info($"services: {Path} saved again");
            _lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string cause = e.GetType().Name + ": " + e.Message;
            if (cause == _lastFailure) return;
            _lastFailure = cause;
            _log.Line($"services: saving {Path} failed: {e.Message}; kept in memory and tried again at the next change");
        }
    }

    private void Show(LocalScreen screen)
    {
        Debug($"{screen} screen asked for");
        try { ScreenRequested?.Invoke(screen); }
        catch (Exception e) { _log.Line($"services: the {screen} screen failed: {e.Message}"); }
    }

    private void Call(Action<bool> done, bool ok)
    {
        try { done?.Invoke(ok); }
        catch (Exception e) { _log.Line($"services: a completion callback threw {e.GetType().Name}: {e.Message}"); }
    }

    private void Debug(string text)
    {
        if (DebugLogEnabled) _log.Debug("services: " + text);
    }

    private static string SafeUserName()
    {
        try
        {
            var name = Environment.UserName;
            return string.IsNullOrWhiteSpace(name) ? "Player" : name;
        }
        catch (InvalidOperationException) { return "Player"; }
        catch (PlatformNotSupportedException) { return "Player"; }
    }
}
