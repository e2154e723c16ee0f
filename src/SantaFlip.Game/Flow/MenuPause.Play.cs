/*
 * Runs the level controller's life cycle and its pause and options panels. OnCreate makes the
 * lives logic, OnFirstFrame loads settings and navigation, and OnFrame then handles keys, slides
 * and focus. Pausing freezes the level at once while the panel slides in, but UNPausedGame only
 * starts the panel's way out; ResumePlay restarts the level afterwards. The _paused, _optionsOpen
 * and _adsOpen flags decide which panel receives the keys.
 */
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    /// <summary>The name of the persistent services object every scene finds.</summary>
    public const string ServicesObjectName = GPServiceStart.ServicesObjectName;

    private Lives? _lives;
    private bool _paused;
    private bool _optionsOpen;
    private bool _adsOpen;

    /// <summary>True from a pause until the pause panel has left again.</summary>
    public bool IsPaused => _paused;

    /// <summary>True while the options panel is open or opening.</summary>
    public bool IsOptionsOpen => _optionsOpen;

    /// <summary>True while the out-of-lives panel is open or opening.</summary>
    public bool IsAdsOpen => _adsOpen;

    protected override void OnCreate()
    {
        // When this fails, neither the lives logic nor the focus handler is set up, so the lives
        // members keep giving their defaults.
        if (!EnsureReady()) return;
        _lives = new Lives(World, this);
        World.FocusChanged += OnFocusChanged;
    }

    protected override void OnDestroyed()
    {
        // World would otherwise go on calling a destroyed controller. Removing a handler that was
        // never added does nothing, so this also holds after a failed OnCreate.
        World.FocusChanged -= OnFocusChanged;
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
        BuildNavigation();
    }

    protected override void OnFrame()
    {
        FollowWindowShape();
        // Keys come before StepFocus so that the highlight is worked out from the panel flags a
        // key has just changed.
        HandleKeys();
        StepTransitions();
        StepFocus();
    }

    /// <summary>1: the canvas is drawn over everything; any other value: in camera mode by the main camera.</summary>
    public void CanvRenderChange(int one)
    {
        if (canv == null) return;
        if (one == 1)
        {
            canv.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
            return;
        }
        canv.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canv.WorldCamera = GetComponent<Camera>();
    }

    /// <summary>
    /// Call this only in play, as HandleKeys and OnFocusChanged do, because runnerTimeMinus is
    /// overwritten with the current time on each call.
    /// </summary>
    public partial void PausedGame()
    {
        if (_broken) return;
        CanvRenderChange(1);
        if (Level2CarStop) StopCarLvl2();
        if (Level3Stop) StopLvl3();
        if (Level4Stop) StopLevel4();
        if (Level5Stop) StopLevel5();
        var santa = plS!;
        // The running sequence is stopped by its handle in cor1; ResumePlay starts a new one and
        // stores it there, so the next pause can stop that one too.
        if (santa.lucktransf != null && santa.luckTransfChek1) santa.lucktransf.StopSequence(santa.lucktransf.cor1);
        santa.PausedGame();
        Unpausedb = false;
        santa.speed = 0f;
        GameUI!.SetActive(false);
        _paused = true;
        BeginSlide(PauseMain, Shown, null, default, false);
        PauseMenu = true;
        runnerTimeMinus = Time.Seconds;
    }

    /// <summary>
    /// _paused stays true during the slide out, which keeps InPlay false, so losing the window's
    /// focus then does not begin another pause.
    /// </summary>
    public partial void UNPausedGame()
    {
        if (_broken) return;
        CanvRenderChange(2);
        PauseMenu = false;
        BeginSlide(PauseMain, PauseHidden, null, default, false);
        Unpausedb = true;
    }

    // The pause panel has left: play goes on where it stopped.
    private void ResumePlay()
    {
        var santa = plS!;
        GameUI!.SetActive(true);
        santa.UNPausedGame();
        if (Level2CarStop) StartCarLvl2();
        if (Level3Stop) StartLvl3();
        if (Level4Stop) StartLevel4();
        if (Level5Stop) StartLevel5();
        var portal = santa.lucktransf;
        if (portal != null && santa.luckTransfChek1) portal.cor1 = portal.StartSequence(portal.trsf());
        // Adds this pause to the level's total: paused at second 40 and resumed at 47.5, it adds
        // 7.5. The panel's slide out counts as paused time.
        runnerTimeMinus2 += Time.Seconds - runnerTimeMinus;
        _paused = false;
    }

    public void OptionsRun()
    {
        if (_broken) return;
        OpttoMenu = false;
        SetLivesShown(false);
        // _paused remains set beneath this flag; CurrentPanel checks options first, so clearing it
        // in OptionsClose hands the keys back to the pause panel.
        _optionsOpen = true;
        BeginSlide(PauseMain, PauseHidden, Options, Shown, false);
        MtoOptions = true;
    }

    public void OptionsClose()
    {
        if (_broken) return;
        MtoOptions = false;
        _optionsOpen = false;
        BeginSlide(PauseMain, Shown, Options, OptionsHidden, false);
        OpttoMenu = true;
    }

    void ILivesView.SetLivesFill(float fill)
    {
        // The fill is drawn on the Image of the lives button's own object; a scene without that
        // button or image simply shows none.
        var img = HealthFreever?.GetComponent<Image>();
        if (img != null) img.FillAmount = fill;
    }

    void ILivesView.SetLivesButtonInteractable(bool interactable)
    {
        if (HealthFreever != null) HealthFreever.Interactable = interactable;
    }

    void ILivesView.SetLivesText(string text)
    {
        if (HealthMenuText != null) HealthMenuText.Value = text;
    }
}
