using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Services;
using SantaFlip.Game.SetPieces;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The level flow controller on the main camera of every playable scene: the component the scene,
/// its buttons and other components bind. Its fields are the scene's values and the level's state
/// under the names they are known by; each operation hands over to one screen (pause, options,
/// results, out-of-lives, loading), and the slides of their panels run on one machine.
/// </summary>
public partial class MenuPause : Behaviour
{
    /// <summary>The name of the persistent services object every scene finds.</summary>
    public const string ServicesObjectName = GPServiceStart.ServicesObjectName;

    public bool RunnerMode;
    public SantaGo? plS;
    /// <summary>This level's stars key in the saved catalogue.</summary>
    public string ThislvlPrefs = "";
    /// <summary>Total stars over the ten levels that open the next one.</summary>
    public int LevelStarstoNext;
    /// <summary>Coins from which a run earns two stars.</summary>
    public int one_starCoins;
    /// <summary>Coins from which a run earns three stars.</summary>
    public int two_starCoins;

    /// <summary>The scene load in progress.</summary>
    public SceneLoadOperation? loadoper;
    /// <summary>Build index of the scene being loaded.</summary>
    public int scenLoad;
    /// <summary>Which panel leaves when loading starts: 1 the pause panel, 2 the results panel.</summary>
    public int wind;
    /// <summary>Which panel the out-of-lives panel replaces: 1 the pause panel, 2 the results panel.</summary>
    public int checkMenuAds = 1;

    public int runnerScore;
    /// <summary>Game-clock second the level started at; the run's length once it has ended.</summary>
    public float runnerTime;
    /// <summary>Game-clock second at which the current pause began.</summary>
    public float runnerTimeMinus;
    /// <summary>Seconds spent paused in this level.</summary>
    public float runnerTimeMinus2;
    public AB_Settings lvlStarsthis;
    /// <summary>Runner results count-up values.</summary>
    public float score, time, prizes;

    /// <summary>Canvas units per second of every slide.</summary>
    public float speedMenuTrans = 4000f;

    public bool Level2CarStop;
    public bool Level3Stop;
    public bool Level4Stop;
    public bool Level5Stop;
    public CarAI? Car1, Car2, Car3;
    public TraineLvl2? tr1, tr2, tr3, tr4;
    public Drezina? drezlvl3;
    public ClipPlayer[]? animationsStop;
    public ConveerPrizeSpawn[]? convPrize;
    /// <summary>The pause stopped a moving handcar, which starts again on resume.</summary>
    public bool checkdrezina;

    public float SoundVol = 1f;
    public int MaxFPS = 60;
    public int QualityLevel;
    public float ResolutionDpi = 2f;

    /// <summary>The persistent services object, found on the first frame.</summary>
    public GameObject? pMang;

    private LevelPanels _panels = new();
    private LevelScreens _screens;

    public MenuPause() => _screens = new LevelScreens(this);

    // A copy gets screens of its own, on its own panels.
    protected override void OnCloned(Engine.Objects.Component original)
    {
        _panels = new LevelPanels();
        _screens = new LevelScreens(this);
        _slides = null;
        _progress = new LevelProgress();
        _practice = null;
    }

    /// <summary>True while the level plays: no panel stands over it and it has not ended or begun to leave.</summary>
    public bool InPlay => _panels.InPlay;

    /// <summary>True from a pause until the pause panel has left again.</summary>
    public bool IsPaused => _panels.Paused;

    /// <summary>True while the options panel is open or opening.</summary>
    public bool IsOptionsOpen => _panels.OptionsOpen;

    /// <summary>True while the out-of-lives panel is open or opening.</summary>
    public bool IsAdsOpen => _panels.OutOfLivesOpen;

    /// <summary>True once the level has ended (finished, failed or the run is over).</summary>
    public bool HasEnded => _panels.Ended;

    /// <summary>True once a press has started leaving the level; later presses start nothing.</summary>
    public bool IsLeaving => _panels.Leaving;

    /// <summary>Which panels stand over the play.</summary>
    internal LevelPanels Panels => _panels;

    protected override void OnCreate()
    {
        if (!EnsureReady()) return;
        TakePractice();
        _screens.Lives = new Lives(World, _screens.OutOfLives.LivesView);
        World.FocusChanged += OnFocusChanged;
    }

    protected override void OnDestroyed()
    {
        World.FocusChanged -= OnFocusChanged;
        // The chosen speed belongs to the level: the scene after it runs at full speed.
        Time.PlaySpeed = 1f;
    }

    protected override void OnFirstFrame()
    {
        if (_broken) return;
        // A level is watched, not touched, for minutes at a time.
        World.Platform.SleepTimeout = -1;
        runnerTime = Time.Seconds;
        pMang = World.FindIncludingInactive(ServicesObjectName);
        pMang?.GetComponent<GPServiceStart>()?.ReloadButtons();
        LoadingSettings();
        BeginProgress();
        _screens.Progress.Begin();
        _screens.Keys.BuildNavigation();
    }

    protected override void OnFrame()
    {
        StepAssists();
        _screens.Hud.FollowWindowShape();
        _screens.Progress.Frame();
        _screens.Keys.HandleKeys();
        StepScreens();
        _screens.Keys.StepFocus();
    }

    // The per-frame order of the slides, the lives countdown, the count-up and the loading bar is part of the level's behaviour.
    private void StepScreens()
    {
        float now = Time.Seconds;
        Slides.Step(LevelSlide.OutOfLivesIn, LevelSlide.OutOfLivesOut, now, speedMenuTrans);
        _screens.Lives?.Frame();
        Slides.Step(LevelSlide.StoryResultsIn, LevelSlide.RunnerResultsIn, now, speedMenuTrans);
        if (runnerUI1) _screens.Results.CountUp();
        Slides.Step(LevelSlide.LoadingIn, LevelSlide.LoadingIn, now, speedMenuTrans);
        if (Loading2) _screens.Loading.StepBar();
        Slides.Step(LevelSlide.PauseIn, LevelSlide.PauseOut, now, speedMenuTrans);
    }

    // Leaving the window mid-run is a pause, as on a phone.
    private void OnFocusChanged(bool focused)
    {
        if (!focused && !_broken && _panels.InPlay && Enabled && GameObject.ActiveInHierarchy) PausedGame();
    }
}
