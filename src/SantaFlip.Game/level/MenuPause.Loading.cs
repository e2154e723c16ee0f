using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.level;

public partial class MenuPause
{
    private bool _loadStarted;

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
        BeginSlide(LoadingBG, Vector2Zero, LeavingPanel, wind == 1 ? PauseHidden : ResultsGone, lengthOnSecondary: true);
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
        var op = World.Scenes.LoadSceneAsync(buildIndex);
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
