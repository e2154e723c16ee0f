using System.Numerics;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

// The menu's screens sit side by side and slide into view: one table, one machine; the flags and markers are views of it.
public partial class Menu2d
{
    internal static readonly Vector3 Centre = Vector3.Zero;
    internal static readonly Vector3 OffLeft = new(-2165f, 0f, 0f);
    internal static readonly Vector3 Above = new(0f, 1500f, 0f);
    internal static readonly Vector3 Below = new(0f, -1500f, 0f);

    private PanelSlides<MenuSlide>? _slides;

    internal PanelSlides<MenuSlide> Slides => _slides ??= new PanelSlides<MenuSlide>(SlideTable(), missingPanelAtOrigin: true);

    // One row per slide, in step order: the screens, their ends, the arrival test, what follows.
    private SlideRule[] SlideTable()
    {
        var centre = SlideRule.At(Flat(Centre));
        var offLeft = SlideRule.At(Flat(OffLeft));
        var above = SlideRule.At(Flat(Above));
        Func<RectTransform?> main = () => MainMenu, select = () => LevelSelect, options = () => OptionsMenu, buy = () => BuyRect;
        return new[]
        {
            new SlideRule { First = select, FirstEnd = offLeft, Second = buy, SecondEnd = centre, Arrival = SlideArrival.SecondYAtLeast(-0.1f).OrMissing },
            new SlideRule { First = select, FirstEnd = centre, Second = buy, SecondEnd = SlideRule.At(Flat(Below)),
                Arrival = SlideArrival.SecondYAtMost(-1499f).OrMissing, Arrived = _screens.OutOfLives.Left },
            new SlideRule { First = main, FirstEnd = centre, Second = options, SecondEnd = above, Arrival = SlideArrival.FirstYAtMost(1f) },
            new SlideRule { First = main, FirstEnd = above, Second = options, SecondEnd = centre, Arrival = SlideArrival.FirstYAtLeast(1499f) },
            new SlideRule { First = select, FirstEnd = offLeft, Arrival = SlideArrival.FirstXAtMost(-2164f).OrMissing, Arrived = _screens.Loading.Arrived },
            new SlideRule { First = main, FirstEnd = offLeft, Second = select, SecondEnd = centre, Arrival = SlideArrival.FirstXAtMost(-2164f) },
            new SlideRule { First = main, FirstEnd = centre, Second = select, SecondEnd = offLeft, Arrival = SlideArrival.SecondXAtMost(-2164f) },
        };
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    internal RectTransform? BuyRect => Buy_AdsUI?.GetComponent<RectTransform>();

    internal void BeginSlide(MenuSlide slide) => Slides.Start(slide, Time.Seconds);

    /// <summary>Slide from the main menu to the level-select screen.</summary>
    public void StoryMode()
    {
        Slides.Stop(MenuSlide.LevelSelectOut);
        BeginSlide(MenuSlide.LevelSelectIn);
    }

    /// <summary>Slide from the level-select screen back to the main menu.</summary>
    public void levelSelectToMenu()
    {
        Slides.Stop(MenuSlide.LevelSelectIn);
        BeginSlide(MenuSlide.LevelSelectOut);
    }

    /// <summary>Slide from the main menu up to the options screen.</summary>
    public void MaintoSetMenu()
    {
        Slides.Stop(MenuSlide.OptionsOut);
        BeginSlide(MenuSlide.OptionsIn);
    }

    /// <summary>Slide from the options screen back down to the main menu.</summary>
    public void SetMenuToMainMenu()
    {
        Slides.Stop(MenuSlide.OptionsIn);
        BeginSlide(MenuSlide.OptionsOut);
    }

    public bool MtoStory => Slides.IsRunning(MenuSlide.LevelSelectIn);
    public bool StorytoM => Slides.IsRunning(MenuSlide.LevelSelectOut);
    public bool LevelToAds_buy => Slides.IsRunning(MenuSlide.OutOfLivesIn);
    public bool Ads_Buyto_Main => Slides.IsRunning(MenuSlide.OutOfLivesOut);
    public bool Loading1 => Slides.IsRunning(MenuSlide.LoadingIn);
    public bool MaintoSetting => Slides.IsRunning(MenuSlide.OptionsIn);
    public bool SetToMain => Slides.IsRunning(MenuSlide.OptionsOut);
    /// <summary>The loading bar is running; it stays so until the scene changes.</summary>
    public bool Loading2 => _screens.Loading.BarRunning;

    /// <summary>Game second at which the current slide started.</summary>
    public float StartTimeMainMenu => Slides.StartTime;
    /// <summary>Length of the current slide: the first screen's distance from its start to its end.</summary>
    public float JourniMainMenu => Slides.Length;
    /// <summary>Start and end of the current slide's first screen (z always 0).</summary>
    public Vector3 StartMarkerMainMenu => Slides.FirstStart;
    public Vector3 EndMarkerMainMenu => Slides.FirstEnd;
    /// <summary>Start and end of the current slide's second screen (z always 0).</summary>
    public Vector3 StartMarkerLevelSel => Slides.SecondStart;
    public Vector3 EndMarkerLevelSel => Slides.SecondEnd;

    /// <summary>The shared fraction of the running slide; a slide of length 0 is already over.</summary>
    internal float SlideFraction() => Slides.Fraction(Time.Seconds, speedMenuTrans);
}
