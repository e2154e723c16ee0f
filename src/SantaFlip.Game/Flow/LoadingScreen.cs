using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Flow;

/// <summary>
/// Leaving the level: the loading screen slides in over the pause or results panel, and behind it
/// the next scene loads with its activation held until the bar is full. In the runner scene a
/// new run needs a life: without one the out-of-lives panel comes instead.
/// </summary>
internal sealed class LoadingScreen
{
    private readonly MenuPause _flow;
    // Set when the scene to load has no build index and goes by its name.
    private string? _loadName;

    public LoadingScreen(MenuPause flow) => _flow = flow;

    /// <summary>The loading bar is running.</summary>
    public bool BarRunning { get; private set; }

    public void Load(int lvl)
    {
        var f = _flow;
        // Restart, next level and menu pressed twice in one slide make one load.
        if (f.Panels.Leaving) return;
        if (NeedsLife(lvl)) return;
        if (f.World.Scenes.Catalog.Find(lvl) == null)
        {
            f.World.Log.Line($"MenuPause: there is no scene of build index {lvl}; the level stays");
            return;
        }
        _loadName = null;
        Begin(lvl);
    }

    /// <summary>Restart: the scene that is playing, by its build index, or by its name when it has none (the test track).</summary>
    public void Restart()
    {
        var scenes = _flow.World.Scenes;
        if (scenes.ActiveBuildIndex >= 0 || scenes.Active == null)
        {
            _flow.LoadingLevel(scenes.ActiveBuildIndex);
            return;
        }
        if (_flow.Panels.Leaving || NeedsLife(scenes.ActiveBuildIndex)) return;
        _loadName = scenes.Active.Name;
        Begin(scenes.ActiveBuildIndex);
    }

    // A new run of the runner scene costs a life; the main menu never does.
    private bool NeedsLife(int lvl)
    {
        var f = _flow;
        if (!f.RunnerMode || lvl == 0 || f.healthPl > 0) return false;
        f.MainPauseToAds_Buy(1);
        return true;
    }

    private void Begin(int lvl)
    {
        var f = _flow;
        f.Panels.Leave();
        var clip = f.LoadingBG!.GetComponent<ClipPlayer>();
        if (clip != null)
        {
            clip.Enabled = true;
            clip.Play();
        }
        f.scenLoad = lvl;
        var cam = f.GetComponent<Camera>();
        if (cam != null) cam.Orthographic = true;
        f.BeginSlide(LevelSlide.LoadingIn);
    }

    /// <summary>The loading screen covers the level: the bar runs, and the load starts behind it.</summary>
    public void Arrived()
    {
        var f = _flow;
        f.LoadingAnim!.GameObject.SetActive(true);
        BarRunning = true;
        f.StartSequence(LoadddAsync(f.scenLoad));
    }

    /// <summary>The load sequence: asks for the scene with its activation held, then waits a frame at a time until it is done.</summary>
    private IEnumerator<Wait> LoadddAsync(int buildIndex)
    {
        var scenes = _flow.World.Scenes;
        var op = _loadName != null ? scenes.LoadSceneAsync(_loadName) : scenes.LoadSceneAsync(buildIndex);
        op.AllowActivation = false;
        _flow.loadoper = op;
        while (!op.IsDone) yield return Wait.NextFrame;
        // A load that worked never gets here: its scene replaced this one. One replaced by a later load is that load's business.
        if (op.Succeeded || scenes.IsLoadPending) yield break;
        BarRunning = false;
        _flow.loadoper = null;
        _flow.ShowLoadFailed(op.Scene?.Name ?? (_loadName ?? "build index " + buildIndex));
    }

    // The bar is paced by frames, not by the load: about 22 frames from empty.
    public void StepBar()
    {
        var f = _flow;
        var bar = f.LoadingAnim!;
        bar.FillAmount = Mathx.Lerp(bar.FillAmount, 1f, 0.1f);
        if (bar.FillAmount < 0.9f) return;
        bar.FillAmount = 1f;
        if (f.loadoper != null) f.loadoper.AllowActivation = true;
    }
}
