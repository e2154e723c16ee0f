using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>
/// The local client's screens, drawn by the game over whatever scene is on: the achievements and
/// the leaderboard behind a close button (Escape or the pad's B close them too), and the unlock
/// note at the top. It lives on the persistent services object, so it works in menus and in play.
/// Everything is built once; an open screen allocates nothing per frame.
/// </summary>
public sealed class ServicesOverlay : Behaviour
{
    public const string CloseButtonName = "ServicesClose";
    public const string ScreenName = "ServicesScreen";

    private LocalGameServices? _client;
    private GameObject _screen = null!;
    private Text _heading = null!;
    private AchievementsPage _achievements = null!;
    private LeaderboardPage _leaderboard = null!;
    private UnlockToast _toast = null!;
    private Action<AchievementInfo>? _onUnlocked;
    private Action<LocalScreen>? _onScreen;

    /// <summary>The screen open now, or null.</summary>
    public LocalScreen? Open { get; private set; }

    /// <summary>Times a screen was opened (tests count taps with it).</summary>
    public int OpenCount { get; private set; }

    public Button Close { get; private set; } = null!;

    internal UnlockToast Toast => _toast;
    internal LeaderboardPage Leaderboard => _leaderboard;

    /// <summary>The achievement the unlock note shows now, or null.</summary>
    public AchievementInfo? ToastShowing => _toast.Current;

    protected override void OnCreate()
    {
        var sprites = GameSprites.Register(World);
        var canvasGo = World.CreateObject("ServicesCanvas", Transform);
        canvasGo.AddComponent<RectTransform>();
        var servicesCanvas = canvasGo.AddComponent<Canvas>();
        servicesCanvas.SortOrder = 800;
        GameCanvas.Fit(servicesCanvas);
        var canvas = canvasGo.Transform;

        _screen = UiBuilder.CreateRect(canvas, ScreenName, Vector2.Zero, Vector2.Zero).GameObject;
        _screen.GetComponent<RectTransform>()!.Stretch();
        var back = UiBuilder.CreateImage(_screen.Transform, "ServicesBackdrop", Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.08f, 0.78f));
        back.RectTransform.Stretch();
        UiBuilder.CreateImage(_screen.Transform, "ServicesPanel", new Vector2(0, 0), new Vector2(1760, 1000), new Color(0.13f, 0.17f, 0.3f, 0.97f),
            OverlayKit.Plate(sprites, 0.04f, OverlayKit.Gold, 0.004f)).RaycastTarget = false;
        _heading = OverlayKit.Label(_screen.Transform, "ServicesHeading", new Vector2(0, 435), new Vector2(1200, 80), "", 58f, OverlayKit.Gold, TextAnchor.MiddleCenter);
        _heading.Shadow = true;
        Close = UiBuilder.CreateButton(_screen.Transform, CloseButtonName, new Vector2(805, 430), new Vector2(96, 96), null, sprites.Find(GameSprites.ButtonRed));
        OverlayKit.Picture(Close.Transform, "Cross", Vector2.Zero, new Vector2(56, 56), Color.White, sprites.Find(GameSprites.Close));
        Close.OnClick.AddListener(CloseScreen);
        _achievements = new AchievementsPage(_screen.Transform, sprites);
        _leaderboard = new LeaderboardPage(_screen.Transform, sprites);
        _screen.SetActive(false);

        var toastGo = World.CreateObject("ServicesToastCanvas", Transform);
        toastGo.AddComponent<RectTransform>();
        var toastCanvas = toastGo.AddComponent<Canvas>();
        toastCanvas.SortOrder = 950;
        GameCanvas.Fit(toastCanvas);
        _toast = new UnlockToast(toastGo.Transform, sprites);

        World.GetSystem<PlatformServices>().Overlay = this;
        _onUnlocked = OnUnlocked;
        _onScreen = ShowScreen;
        Attach(World.GetSystem<PlatformServices>().Games as LocalGameServices);
    }

    /// <summary>Follows that local client's unlocks and screen requests.</summary>
    internal void Attach(LocalGameServices? client)
    {
        if (_client == client) return;
        if (_client != null) { _client.Unlocked -= _onUnlocked; _client.ScreenRequested -= _onScreen; }
        _client = client;
        if (_client != null) { _client.Unlocked += _onUnlocked; _client.ScreenRequested += _onScreen; }
    }

    protected override void OnDestroyed() => Attach(null);

    private void OnUnlocked(AchievementInfo info) => _toast.Enqueue(info);

    /// <summary>Opens one of the screens with what the client holds now.</summary>
    public void ShowScreen(LocalScreen screen)
    {
        OpenCount++;
        Open = screen;
        bool ach = screen == LocalScreen.Achievements;
        _heading.Value = ach ? "Achievements" : "Best runs";
        if (ach) _achievements.Refresh(_client, World.Prefs, World.Clock);
        else _leaderboard.Refresh(_client, World.Clock);
        _achievements.Root.SetActive(ach);
        _leaderboard.Root.SetActive(!ach);
        _screen.SetActive(true);
        World.GetSystem<PlatformServices>().HoldModal();
    }

    public void CloseScreen()
    {
        if (Open != null) World.GetSystem<PlatformServices>().HoldModal();
        Open = null;
        _screen.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Open != null)
        {
            World.GetSystem<PlatformServices>().HoldModal();
            if (Input.GetKeyDownWithheld(Key.Escape) || Input.GetKeyDownWithheld(Key.GamepadEast)) CloseScreen();
        }
        var before = _toast.Current;
        _toast.Step(Time.UnscaledDeltaTime);
        // Each note is announced as it starts to show.
        if (_toast.Current != null && !ReferenceEquals(before, _toast.Current)) Content.Sounds.Sfx.Play(World, Content.Sounds.SoundNames.Toast);
    }
}
