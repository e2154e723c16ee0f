using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Flow;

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

    /// <summary>True while any panel is sliding.</summary>
    public bool IsSliding => PauseMenu || Unpausedb || MtoOptions || OpttoMenu || Loading1 || FailedUIboll || runnerUI || PauseToAds_buy || Ads_Buyto_Pause;

    /// <summary>
    /// True while a panel is still on its way. A slide whose arrival test cannot pass any more (one
    /// overtaken by another) keeps its flag up at the end of the way; the panels then rest.
    /// </summary>
    public bool PanelsMoving => IsSliding && SlideFraction() < 1f;

    // Every slide shares the clock, the length and the four markers, so starting one takes over from any that runs.
    private void BeginSlide(RectTransform? primary, Vector2 primaryEnd, RectTransform? secondary, Vector2 secondaryEnd, bool lengthOnSecondary)
    {
        StartTimeMainMenu = Time.Seconds;
        if (primary != null)
        {
            StartMarkerMainMenu = new Vector3(primary.AnchoredPosition, 0f);
            EndMarkerMainMenu = new Vector3(primaryEnd, 0f);
        }
        if (secondary != null)
        {
            StartMarkerLevelSel = new Vector3(secondary.AnchoredPosition, 0f);
            EndMarkerLevelSel = new Vector3(secondaryEnd, 0f);
        }
        JourniMainMenu = lengthOnSecondary && secondary != null
            ? Vector3.Distance(StartMarkerLevelSel, EndMarkerLevelSel)
            : Vector3.Distance(StartMarkerMainMenu, EndMarkerMainMenu);
    }

    // A slide of no length has already arrived (the fraction would be 0 / 0).
    private float SlideFraction() =>
        JourniMainMenu > 0f ? Mathx.Clamp01((Time.Seconds - StartTimeMainMenu) * speedMenuTrans / JourniMainMenu) : 1f;

    private void MovePrimary(RectTransform? panel, float t)
    {
        if (panel != null) panel.AnchoredPosition = Lerp2(StartMarkerMainMenu, EndMarkerMainMenu, t);
    }

    private void MoveSecondary(RectTransform? panel, float t)
    {
        if (panel != null) panel.AnchoredPosition = Lerp2(StartMarkerLevelSel, EndMarkerLevelSel, t);
    }

    private void SnapPrimary(RectTransform? panel)
    {
        if (panel != null) panel.AnchoredPosition = new Vector2(EndMarkerMainMenu.X, EndMarkerMainMenu.Y);
    }

    private void SnapSecondary(RectTransform? panel)
    {
        if (panel != null) panel.AnchoredPosition = new Vector2(EndMarkerLevelSel.X, EndMarkerLevelSel.Y);
    }

    private static Vector2 Lerp2(Vector3 a, Vector3 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    private static float X(RectTransform? r) => r?.AnchoredPosition.X ?? 0f;
    private static float Y(RectTransform? r) => r?.AnchoredPosition.Y ?? 0f;

    /// <summary>The panel the out-of-lives panel replaces: the pause panel (1) or the results panel (2).</summary>
    private RectTransform? AdsPartner => checkMenuAds == 2 ? ResultsUI : PauseMain;

    private RectTransform? LeavingPanel => wind == 1 ? PauseMain : wind == 2 ? ResultsUI : null;

    // The per-frame order of the slides, the lives countdown and the loading bar is part of the level's behaviour.
    private void StepTransitions()
    {
        if (PauseToAds_buy)
        {
            float t = SlideFraction();
            MovePrimary(AdsPartner, t);
            MoveSecondary(Buy_AdsUI, t);
            if (Y(Buy_AdsUI) >= -0.1f)
            {
                SnapPrimary(AdsPartner);
                SnapSecondary(Buy_AdsUI);
                PauseToAds_buy = false;
                SetLivesShown(false);
            }
        }
        if (Ads_Buyto_Pause)
        {
            float t = SlideFraction();
            MovePrimary(AdsPartner, t);
            MoveSecondary(Buy_AdsUI, t);
            if (Y(Buy_AdsUI) <= -1499f)
            {
                SnapPrimary(AdsPartner);
                SnapSecondary(Buy_AdsUI);
                Ads_Buyto_Pause = false;
                _adsOpen = false;
                if (AdsShowB != null) AdsShowB.GameObject.SetActive(false);
                if (RunnerMode) SetLivesShown(true);
            }
        }
        _lives?.Frame();
        if (FailedUIboll)
        {
            MovePrimary(ResultsUI, SlideFraction());
            if (X(ResultsUI) <= 0.1f)
            {
                SnapPrimary(ResultsUI);
                FailedUIboll = false;
            }
        }
        if (runnerUI)
        {
            MovePrimary(ResultsUI, SlideFraction());
            if (X(ResultsUI) <= 0.1f)
            {
                SnapPrimary(ResultsUI);
                runnerUI = false;
                runnerUI1 = true;
            }
        }
        if (runnerUI1) CountUp();
        if (Loading1)
        {
            float t = SlideFraction();
            MovePrimary(LoadingBG, t);
            MoveSecondary(LeavingPanel, t);
            if (Y(LoadingBG) >= -0.1f)
            {
                SnapPrimary(LoadingBG);
                SnapSecondary(LeavingPanel);
                Loading1 = false;
                LoadingArrived();
            }
        }
        if (Loading2) StepLoadingBar();
        if (PauseMenu)
        {
            MovePrimary(PauseMain, SlideFraction());
            if (X(PauseMain) >= -0.1f)
            {
                SnapPrimary(PauseMain);
                PauseMenu = false;
                if (RunnerMode) SetLivesShown(true);
            }
        }
        if (MtoOptions)
        {
            float t = SlideFraction();
            MovePrimary(PauseMain, t);
            MoveSecondary(Options, t);
            if (X(PauseMain) <= -2164f)
            {
                SnapPrimary(PauseMain);
                SnapSecondary(Options);
                MtoOptions = false;
            }
        }
        if (OpttoMenu)
        {
            float t = SlideFraction();
            MovePrimary(PauseMain, t);
            MoveSecondary(Options, t);
            if (X(PauseMain) >= -0.1f)
            {
                SnapPrimary(PauseMain);
                SnapSecondary(Options);
                OpttoMenu = false;
                if (RunnerMode) SetLivesShown(true);
            }
        }
        if (Unpausedb)
        {
            MovePrimary(PauseMain, SlideFraction());
            if (X(PauseMain) <= -2164f)
            {
                SnapPrimary(PauseMain);
                Unpausedb = false;
                ResumePlay();
            }
        }
    }

    /// <summary>The lives button and its background, always together; never in a story level.</summary>
    private void SetLivesShown(bool on)
    {
        if (!RunnerMode) on = false;
        if (HealthFreever != null) HealthFreever.GameObject.SetActive(on);
        if (HealthFreeverBGIMG != null) HealthFreeverBGIMG.GameObject.SetActive(on);
    }
}
