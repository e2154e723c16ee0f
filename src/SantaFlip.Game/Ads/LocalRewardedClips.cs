using SantaFlip.Engine;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Ads;

/// <summary>
/// A rewarded-video client that plays a short animated clip of this game's own (the workshop elf
/// wrapping gifts) over the current scene, with a countdown and a skip button. It is not an
/// advertisement from anyone, shows nothing from outside the game and opens nothing.
/// Watching to the end reports <see cref="ShowResult.Finished"/>, leaving early <see cref="ShowResult.Skipped"/>.
/// </summary>
public sealed class LocalRewardedClips : IRewardedVideoClient
{
    /// <summary>Length of the clip in seconds of real time.</summary>
    public const float ClipSeconds = 8f;

    private readonly World _world;
    private readonly List<IRewardedVideoListener> _listeners = new();
    private IRewardedVideoListener[] _calling = Array.Empty<IRewardedVideoListener>();
    private RewardClipOverlay? _playing;

    public LocalRewardedClips(World world) => _world = world;

    public string Description => "local clip player (the game's own workshop clip, no network)";

    public string DefaultPlacement => AdsConfiguration.DefaultPlacement;

    public bool IsInitialized { get; private set; }

    public string GameId { get; private set; } = "";

    public bool TestMode { get; private set; }

    /// <summary>Every clip fails to start (to try the game's failure path).</summary>
    public bool FailShows { get; set; }

    /// <summary>No clip is ready (to try the game's not-ready path).</summary>
    public bool NotReady { get; set; }

    /// <summary>The clip on screen now, or null.</summary>
    public RewardClipOverlay? Playing => _playing != null && !_playing.IsDestroyed ? _playing : null;

    /// <summary>Clips started so far.</summary>
    public int ShowCount { get; private set; }

    public void AddListener(IRewardedVideoListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IRewardedVideoListener listener) => _listeners.Remove(listener);

    public void Initialize(string gameId, bool testMode)
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            _world.Log.Line("ads: no game identifier given; the clip player stays off");
            return;
        }
        GameId = gameId;
        TestMode = testMode;
        if (IsInitialized) return;
        IsInitialized = true;
        Ready(AdsConfiguration.RewardedPlacement);
        Ready(DefaultPlacement);
    }

    public bool IsReady(string placementId) => IsInitialized && !NotReady && !string.IsNullOrEmpty(placementId);

    public void Show() => Show(DefaultPlacement);

    public void Show(string placementId)
    {
        if (Playing != null)
        {
            _world.Log.Line("ads: a clip is already playing; the second request is ignored");
            return;
        }
        if (!IsReady(placementId ?? ""))
        {
            string why = !IsInitialized ? "the clip player was not initialised" : $"no clip is ready on '{placementId}'";
            _world.Log.Line("ads: " + why);
            Error(why);
            Finish(placementId ?? "", ShowResult.Failed);
            return;
        }
        if (FailShows)
        {
            _world.Log.Line("ads: the clip could not be started");
            Error("the clip could not be started");
            Finish(placementId!, ShowResult.Failed);
            return;
        }
        ShowCount++;
        var go = _world.CreateObject("RewardedClip");
        _playing = go.AddComponent<RewardClipOverlay>();
        _playing.Begin(this, placementId!, ClipSeconds, TestMode);
        Snapshot();
        for (int i = 0; i < _calling.Length; i++) Safe(() => _calling[i].OnVideoStarted(placementId!));
    }

    /// <summary>The overlay's report of how the clip ended.</summary>
    internal void Ended(RewardClipOverlay clip, string placementId, ShowResult result)
    {
        if (_playing == clip) _playing = null;
        Finish(placementId, result);
    }

    private void Finish(string placementId, ShowResult result)
    {
        Snapshot();
        for (int i = 0; i < _calling.Length; i++)
        {
            var l = _calling[i];
            try { l.OnVideoFinished(placementId, result); }
            catch (Exception e) { _world.Log.Line($"ads: a listener threw {e.GetType().Name}: {e.Message}"); }
        }
    }

    private void Ready(string placementId)
    {
        Snapshot();
        for (int i = 0; i < _calling.Length; i++) Safe(() => _calling[i].OnVideoReady(placementId));
    }

    private void Error(string message)
    {
        Snapshot();
        for (int i = 0; i < _calling.Length; i++) Safe(() => _calling[i].OnVideoError(message));
    }

    // Listeners may come and go while being told; they are told from a copy.
    private void Snapshot()
    {
        if (_calling.Length != _listeners.Count) _calling = new IRewardedVideoListener[_listeners.Count];
        _listeners.CopyTo(_calling);
    }

    private void Safe(Action a)
    {
        try { a(); }
        catch (Exception e) { _world.Log.Line($"ads: a listener threw {e.GetType().Name}: {e.Message}"); }
    }
}
