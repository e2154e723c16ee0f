using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The main menu controller: the component the menu scene and its buttons bind. The first launch
/// goes to the benchmark, every other one to the menu; its fields are the scene's widgets and the
/// menu's state under the names they are known by, and each operation hands over to one screen
/// (level select, loading, out-of-lives, options); the screens' slides run on one machine.
/// </summary>
public partial class Menu2d : Behaviour
{
    /// <summary>The fixed name of the persistent services object.</summary>
    public const string ServicesObjectName = "GPServices";

    /// <summary>Where the first launch is measured (story level 2's scene).</summary>
    public const int BenchmarkBuildIndex = 3;

    public const int CutsceneBuildIndex = LevelChoice.CutsceneBuildIndex;
    public const int FirstLevelBuildIndex = LevelChoice.FirstLevelBuildIndex;
    public const int RunnerBuildIndex = LevelChoice.RunnerBuildIndex;

    /// <summary>The object that carries the scene's camera and its advertising component.</summary>
    public const string MainCameraName = "Main Camera";

    public GameObject? Buy_AdsUI;
    public Text? Buy_ads_textmessage;
    public Button? AdsShowB;
    public Button? LeaderBord;
    public Button? Achivments;
    public AB_Settings healthPl;

    private MenuScreens _screens;

    public Menu2d() => _screens = new MenuScreens(this);

    // A copy gets screens of its own, on its own widgets.
    protected override void OnCloned(Component original)
    {
        _screens = new MenuScreens(this);
        _slides = null;
    }

    /// <summary>True when this start sent a new install to the benchmark; nothing else runs in this scene then.</summary>
    public bool FirstLaunch { get; private set; }

    protected override void OnCreate()
    {
        mixerAudio ??= World.GetSystem<AudioSystem>().Mixer;
        // A practice asked for by a level that then went to the menu instead is forgotten.
        World.GetSystem<Practice.PracticeRequest>().Clear();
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
        StepSlides();
    }

    // Each running slide advances in the menu's fixed order; the loading bar runs between the loading slide and the story slides.
    private void StepSlides()
    {
        float now = Time.Seconds;
        Slides.Step(MenuSlide.OutOfLivesIn, MenuSlide.LoadingIn, now, speedMenuTrans);
        if (Loading2) _screens.Loading.StepBar();
        Slides.Step(MenuSlide.LevelSelectIn, MenuSlide.LevelSelectOut, now, speedMenuTrans);
    }

    private void LivesFrame()
    {
        var lives = _screens.Lives;
        if (lives == null || !lives.healthLerp) return;
        lives.Frame();
        healthPl = lives.healthPl;
    }
}
