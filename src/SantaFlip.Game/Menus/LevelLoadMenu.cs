using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>A loading screen with the real progress on a slider and a continue button once loaded.</summary>
public sealed class LevelLoadMenu : Behaviour
{
    /// <summary>The slider's object, shown while loading.</summary>
    public GameObject? sliderLoad;

    /// <summary>Shows the load progress, 0 to 1.</summary>
    public Slider? sldr;

    /// <summary>Continue button, shown once loading has finished.</summary>
    public GameObject? ButGO;

    /// <summary>The running load.</summary>
    public SceneLoadOperation? loadingOper;

    private Action<SceneLoadOperation>? _step;

    /// <summary>Shows the slider and starts loading that build index.</summary>
    public void LLevel(int lvl)
    {
        sliderLoad?.SetActive(true);
        LoadAsync(lvl);
    }

    /// <summary>Lets the loaded scene replace this one.</summary>
    public void LoadingGo()
    {
        if (loadingOper != null) loadingOper.AllowActivation = true;
    }

    private void LoadAsync(int lvl)
    {
        loadingOper = SceneLoading.StartHeld(World, lvl);
        _step ??= ShowProgress;
        StartSequence(SceneLoading.Follow(loadingOper, _step));
    }

    private void ShowProgress(SceneLoadOperation op)
    {
        if (sldr == null) return;
        sldr.Value = SceneLoading.ShownProgress(op.Progress);
        if (sldr.Value == 1f)
        {
            sliderLoad?.SetActive(false);
            ButGO?.SetActive(true);
        }
    }
}
