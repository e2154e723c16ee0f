using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    private bool _loadStarted;
    // Set when the scene to load has no build index and goes by its name.
    private string? _loadName;

    /// <summary>True once a press has started leaving the level; later presses start nothing.</summary>
    public bool IsLeaving => _loadStarted;

    public partial void WindowLoad(int w) => wind = w;

    public partial void LoadingLevel(int lvl)
    {
        if (_broken) return;
        // Restart, next level and menu pressed twice in one slide make one load.
        if (_loadStarted) return;
        if (RunnerMode && lvl != 0 && (_lives?.healthPl ?? 0) <= 0)
        {
            MainPauseToAds_Buy(1);
            return;
        }
        if (World.Scenes.Catalog.Find(lvl) == null)
        {
            Log.Line($"MenuPause: there is no scene of build index {lvl}; the level stays");
            return;
        }
        _loadName = null;
        BeginLeaving(lvl);
    }

    /// <summary>Restart: the scene that is playing, by its build index, or by its name when it has none (the test track).</summary>
    public void RestartLevel()
    {
        var scenes = World.Scenes;
        if (scenes.ActiveBuildIndex >= 0 || scenes.Active == null)
        {
            LoadingLevel(scenes.ActiveBuildIndex);
            return;
        }
        if (_broken || _loadStarted) return;
        if (RunnerMode && (_lives?.healthPl ?? 0) <= 0)
        {
            MainPauseToAds_Buy(1);
            return;
        }
        _loadName = scenes.Active.Name;
        BeginLeaving(scenes.ActiveBuildIndex);
    }

    /// <summary>Next level: story level N goes on to N + 1; anything else goes back to the main menu.</summary>
    public void NextLevel()
    {
        int index = World.Scenes.ActiveBuildIndex;
        LoadingLevel(index >= 2 && index <= 10 ? index + 1 : 0);
    }

    private void BeginLeaving(int lvl)
    {
        _loadStarted = true;
        var clip = LoadingBG!.GetComponent<ClipPlayer>();
        if (clip != null)
        {
            clip.Enabled = true;
            clip.Play();
        }
        scenLoad = lvl;
        var cam = GetComponent<Camera>();
        if (cam != null) cam.Orthographic = true;
        BeginSlide(LoadingBG, Shown, LeavingPanel, wind == 1 ? PauseHidden : ResultsGone, lengthOnSecondary: true);
        Loading1 = true;
    }

    // The loading screen covers the level: the bar runs, and the load starts behind it.
    private void LoadingArrived()
    {
        LoadingAnim!.GameObject.SetActive(true);
        Loading2 = true;
        StartSequence(LoadddAsync(scenLoad));
    }

    /// <summary>The load sequence: asks for the scene with its activation held, then waits a frame at a time until it is done.</summary>
    private IEnumerator<Wait> LoadddAsync(int buildIndex)
    {
        var op = _loadName != null ? World.Scenes.LoadSceneAsync(_loadName) : World.Scenes.LoadSceneAsync(buildIndex);
        op.AllowActivation = false;
        loadoper = op;
        while (!op.IsDone) yield return Wait.NextFrame;
    }

    // The bar is paced by frames, not by the load: about 22 frames from empty.
    private void StepLoadingBar()
    {
        var bar = LoadingAnim!;
        bar.FillAmount = Mathx.Lerp(bar.FillAmount, 1f, 0.1f);
        if (bar.FillAmount < 0.9f) return;
        bar.FillAmount = 1f;
        if (loadoper != null) loadoper.AllowActivation = true;
    }
}
