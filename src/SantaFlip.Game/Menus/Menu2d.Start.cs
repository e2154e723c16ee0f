using SantaFlip.Engine.Audio;
using SantaFlip.Game.Save;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Menus;

// The start of the menu scene: the first launch goes to the benchmark, every other one to the menu.
public partial class Menu2d
{
    /// <summary>The fixed name of the persistent services object.</summary>
    public const string ServicesObjectName = "GPServices";

    /// <summary>Where the first launch is measured (story level 2's scene).</summary>
    public const int BenchmarkBuildIndex = 3;

    /// <summary>The object that carries the scene's camera and its advertising component.</summary>
    public const string MainCameraName = "Main Camera";

    protected override void OnCreate()
    {
        mixerAudio ??= World.GetSystem<AudioSystem>().Mixer;
        _ = Lives;
        // The offer button's calls name no target in the interface: they go to the camera's object.
        var camera = World.Find(MainCameraName);
        if (AdsShowB != null && camera != null)
            for (int i = 0; i < AdsShowB.Calls.Count; i++) AdsShowB.Calls[i].Target ??= camera;
    }

    protected override void OnFirstFrame()
    {
        World.Platform.SleepTimeout = -1;
        pMang = World.FindIncludingInactive(ServicesObjectName);
        pMang?.GetComponent<GPServiceStart>()?.ReloadButtons();
        LoadingProgress();
        PerviuZapusk = SavedKeys.PerviuZapusk.Get(Prefs);
        Intro = SavedKeys.IntroLoading.Get(Prefs);
        bool dontObb = obbScript is IExpansionFileCheck check && check.DontOBB;
        if (PerviuZapusk == 0 && !dontObb)
        {
            World.GetSystem<AudioSystem>().GlobalVolume = 0f;
            FirstLaunch = true;
            Scenes.LoadScene(BenchmarkBuildIndex);
            return;
        }
        OpenMenu();
    }

    private void OpenMenu()
    {
        World.GetSystem<AudioSystem>().GlobalVolume = 1f;
        LoadingSettings();
        HealthCalculate(0);
        HealthFreever?.GameObject.SetActive(false);
        HealthFreeverBGIMG?.GameObject.SetActive(false);
        LoadingProgress();
    }

    /// <summary>True when this start sent a new install to the benchmark; nothing else runs in this scene then.</summary>
    public bool FirstLaunch { get; private set; }

    protected override void OnFrame()
    {
        if (FirstLaunch)
        {
            // The benchmark's scene could not be had (the engine has said why): the menu opens instead of a dead screen.
            if (Scenes.IsLoadPending || Scenes.ActiveBuildIndex != 0) return;
            FirstLaunch = false;
            OpenMenu();
            return;
        }
        LivesFrame();
        AdvanceSlides();
    }
}
