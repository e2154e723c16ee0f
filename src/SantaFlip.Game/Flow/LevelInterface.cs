using System.Reflection;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The root of the level interface prefab and the level flow controller's one view: every widget
/// the controller's screens and the gift counter drive, under the controller's own names, and the
/// order in which keys and the pad walk each panel. Widgets a scene names on the controller itself
/// go over these.
/// </summary>
public sealed class LevelInterface : Behaviour
{
    public Canvas? canv;
    public GameObject? GameUI;
    public RectTransform? PauseMain;
    public RectTransform? Options;
    public RectTransform? LoadingBG;
    public Image? LoadingAnim;
    public RectTransform? ResultsUI;
    public Text? ResultsCoinUP;
    public Button? PausedButtt;
    public Button? LeaderBord;
    public Button? Achivments;
    public RectTransform? Schetchik;
    public Sprite? GoldStar;
    public Image[]? STar;
    public Button? NextlvlBut;
    public Text? failed_compleate;
    public Button? HealthFreever;
    public Image? HealthFreeverBGIMG;
    public Text? HealthMenuText;
    public Text? Buy_ads_textmessage;
    public Button? AdsShowB;
    public RectTransform? Buy_AdsUI;
    public Slider? ResolSlider;
    public Text? fpsCurrentText;
    public Button? fps30;
    public Button? fps60;
    public Text? QualityCurrentText;
    public Button? QualityHightBut;
    public Button? QualityLowBut;
    public Slider? SoundSlider;
    public Slider? MusicSlider;
    public Button? FullscreenToggle;
    public Text? FullscreenText;

    /// <summary>A line of the results card: how many more stars open the next level, or that a failed run's stars are not saved.</summary>
    public Text? ResultsNote;
    /// <summary>The strip along the top of a story level's play: the bar of how far Santa got, its percent and the practice badge.</summary>
    public RectTransform? ProgressStrip;
    public Image? ProgressFill;
    public Text? ProgressText;
    public GameObject? PracticeBadge;
    /// <summary>The line under a failed run's title: how far it got and the best so far.</summary>
    public Text? ResultsProgress;
    /// <summary>The practice panel's way to a run for stars, where the next button would stand.</summary>
    public Button? PlayForStarsBut;
    /// <summary>The pause panel's switch between practice and a run for stars, and its label.</summary>
    public Button? PracticeBut;
    public Text? PracticeButText;

    /// <summary>Opens the controls and assists pages over the options card.</summary>
    public Menus.OptionsPageHost? OptionsPages;

    /// <summary>A line of the results card naming the assists the run used (switched off when it used none).</summary>
    public Text? ResultsAssists;

    /// <summary>The gift counter's number, written as each flying gift lands.</summary>
    public Text? Giftsnnn;
    /// <summary>
    /// Where the gifts fly: a canvas of its own drawn under this interface and under the runner's
    /// prompts and notes, so a flying gift never covers the counter, a prompt or a panel.
    /// </summary>
    public Canvas? FlightCanvas;
    /// <summary>Flying gift icon templates (switched off), used in turn.</summary>
    public RectTransform[]? GiftIcons;
    /// <summary>The start-marker template of a flight.</summary>
    public RectTransform? GiftStart;

    /// <summary>Drawn around the control that keys and the pad would press.</summary>
    public RectTransform? Focus;

    /// <summary>The panel that says the scene asked for could not be loaded (switched off), its message and its way back.</summary>
    public RectTransform? LoadFailedUI;
    public Text? LoadFailedText;

    /// <summary>Key and pad order of each panel's controls, first to last.</summary>
    public Selectable[]? PauseNav, OptionsNav, ResultsNav, AdsNav, LoadFailedNav;

    private static readonly FieldInfo[] Widgets = typeof(LevelInterface).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    /// <summary>Takes every widget the other view holds in place of this one's: a scene's own widgets win over the prefab's.</summary>
    public void TakeNamed(LevelInterface named)
    {
        foreach (var f in Widgets)
            if (f.GetValue(named) is { } widget) f.SetValue(this, widget);
    }
}
