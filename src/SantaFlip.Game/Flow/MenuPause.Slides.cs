using System.Numerics;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Flow;

// The level's slides: one table, one machine; the flags and markers are views of it.
public partial class MenuPause
{
    /// <summary>Where every panel shows: the middle of the screen.</summary>
    public static readonly Vector2 Shown = Vector2.Zero;

    /// <summary>Where the pause panel waits, off screen to the left (and where leaving panels go).</summary>
    public static readonly Vector2 PauseHidden = new(-2165f, 0f);
    public static readonly Vector2 OptionsHidden = new(0f, 1500f);
    public static readonly Vector2 AdsHidden = new(0f, -1500f);
    /// <summary>Where the results panel goes when loading starts from it.</summary>
    public static readonly Vector2 ResultsGone = new(2165f, 0f);

    private PanelSlides<LevelSlide>? _slides;

    internal PanelSlides<LevelSlide> Slides => _slides ??= new PanelSlides<LevelSlide>(SlideTable(), missingPanelAtOrigin: false);

    // One row per slide, in step order: the panels, their ends, the arrival test, what follows.
    private SlideRule[] SlideTable()
    {
        var shown = SlideRule.At(Shown);
        var pauseHidden = SlideRule.At(PauseHidden);
        Func<RectTransform?> pause = () => PauseMain, results = () => ResultsUI, ads = () => Buy_AdsUI;
        return new[]
        {
            new SlideRule { First = () => AdsPartner, FirstEnd = pauseHidden, Second = ads, SecondEnd = shown,
                Arrival = SlideArrival.SecondYAtLeast(-0.1f), Arrived = _screens.OutOfLives.Arrived },
            new SlideRule { First = () => AdsPartner, FirstEnd = shown, Second = ads, SecondEnd = SlideRule.At(AdsHidden),
                Arrival = SlideArrival.SecondYAtMost(-1499f), Arrived = _screens.OutOfLives.Left },
            new SlideRule { First = results, FirstEnd = shown, Arrival = SlideArrival.FirstXAtMost(0.1f) },
            new SlideRule { First = results, FirstEnd = shown, Arrival = SlideArrival.FirstXAtMost(0.1f), Arrived = _screens.Results.StartCountUp },
            new SlideRule { First = () => LoadingBG, FirstEnd = shown, Second = () => LeavingPanel, SecondEnd = () => wind == 1 ? PauseHidden : ResultsGone,
                LengthOnSecond = true, Arrival = SlideArrival.FirstYAtLeast(-0.1f), Arrived = _screens.Loading.Arrived },
            new SlideRule { First = pause, FirstEnd = shown, Arrival = SlideArrival.FirstXAtLeast(-0.1f), Arrived = _screens.OutOfLives.ShowLivesInRunner },
            new SlideRule { First = pause, FirstEnd = pauseHidden, Second = () => Options, SecondEnd = shown, Arrival = SlideArrival.FirstXAtMost(-2164f) },
            new SlideRule { First = pause, FirstEnd = shown, Second = () => Options, SecondEnd = SlideRule.At(OptionsHidden),
                Arrival = SlideArrival.FirstXAtLeast(-0.1f), Arrived = _screens.OutOfLives.ShowLivesInRunner },
            new SlideRule { First = pause, FirstEnd = pauseHidden, Arrival = SlideArrival.FirstXAtMost(-2164f), Arrived = _screens.Pause.Left },
        };
    }

    /// <summary>The panel the out-of-lives panel replaces: the pause panel (1) or the results panel (2).</summary>
    internal RectTransform? AdsPartner => checkMenuAds == 2 ? ResultsUI : PauseMain;

    private RectTransform? LeavingPanel => wind == 1 ? PauseMain : wind == 2 ? ResultsUI : null;

    /// <summary>Starts a slide from where its panels stand now.</summary>
    internal void BeginSlide(LevelSlide slide) => Slides.Start(slide, Time.Seconds);

    /// <summary>Transition: pause panel sliding in.</summary>
    public bool PauseMenu => Slides.IsRunning(LevelSlide.PauseIn);
    /// <summary>Transition: pause panel sliding out (resume).</summary>
    public bool Unpausedb => Slides.IsRunning(LevelSlide.PauseOut);
    /// <summary>Transition: pause panel out, options panel in.</summary>
    public bool MtoOptions => Slides.IsRunning(LevelSlide.OptionsIn);
    /// <summary>Transition: options panel out, pause panel in.</summary>
    public bool OpttoMenu => Slides.IsRunning(LevelSlide.OptionsOut);
    /// <summary>Transition: loading screen sliding in.</summary>
    public bool Loading1 => Slides.IsRunning(LevelSlide.LoadingIn);
    /// <summary>Transition: story results panel sliding in.</summary>
    public bool FailedUIboll => Slides.IsRunning(LevelSlide.StoryResultsIn);
    /// <summary>Transition: runner results panel sliding in.</summary>
    public bool runnerUI => Slides.IsRunning(LevelSlide.RunnerResultsIn);
    /// <summary>Transition: out-of-lives panel sliding in.</summary>
    public bool PauseToAds_buy => Slides.IsRunning(LevelSlide.OutOfLivesIn);
    /// <summary>Transition: out-of-lives panel sliding out.</summary>
    public bool Ads_Buyto_Pause => Slides.IsRunning(LevelSlide.OutOfLivesOut);

    /// <summary>Loading progress running.</summary>
    public bool Loading2 => _screens.Loading.BarRunning;
    /// <summary>Runner results counting up.</summary>
    public bool runnerUI1 => _screens.Results.CountingUp;

    /// <summary>Game-clock second at which the current slide started.</summary>
    public float StartTimeMainMenu => Slides.StartTime;
    /// <summary>Length of the current slide, in canvas units.</summary>
    public float JourniMainMenu => Slides.Length;
    /// <summary>Start and end of the current slide's first panel.</summary>
    public Vector3 StartMarkerMainMenu => Slides.FirstStart;
    public Vector3 EndMarkerMainMenu => Slides.FirstEnd;
    /// <summary>Start and end of the current slide's second panel.</summary>
    public Vector3 StartMarkerLevelSel => Slides.SecondStart;
    public Vector3 EndMarkerLevelSel => Slides.SecondEnd;

    /// <summary>True while any panel is sliding.</summary>
    public bool IsSliding => Slides.AnyRunning;

    /// <summary>
    /// True while a panel is still on its way. A slide whose arrival test cannot pass any more (one
    /// overtaken by another) keeps running at the end of the way; the panels then rest.
    /// </summary>
    public bool PanelsMoving => IsSliding && Slides.Fraction(Time.Seconds, speedMenuTrans) < 1f;
}
