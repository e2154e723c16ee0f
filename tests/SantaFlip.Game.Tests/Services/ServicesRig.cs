/*
 * Drives a headless game world for the services tests. The constructor wires a log, file
 * preferences, a hand-moved clock and a catalogue of three code-built scenes into one World but
 * loads none of them, so a test calls Load before it reads Camera, Level or Services. After that
 * the input helpers feed touches and keys and step frames, while the properties look objects up
 * afresh in the current scene. Preferences live in Folder, so a second rig given the same folder
 * works on the same store, and disposing a rig deletes that folder.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;

namespace SantaFlip.Game.Tests.Services;

/// <summary>
/// A headless game in a temporary data folder with three small scenes of its own: a menu (build
/// 0), a story level (2) and a runner scene (12). Each carries a copy of the services object, a
/// main camera with the scene's controller and its rewarded-clip component, and the controller's
/// buttons and out-of-lives label on a canvas.
/// </summary>
internal sealed class ServicesRig : IDisposable
{
    public const int Menu = 0, Story = 2, Runner = 12;
    public static readonly DateTime Start = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc);

    public readonly string Folder;
    /// <summary>
    /// Stands still until Run advances it. Tap and Press step the world by two frames without
    /// moving it.
    /// </summary>
    public readonly ManualDeviceClock Clock = new(Start, TimeSpan.FromHours(1));
    public readonly MemoryLogSink LogLines = new();
    public readonly World World;
    public readonly FilePreferenceStore Prefs;
    /// <summary>
    /// Next touch id; taps count up from 100, so no two taps of one rig share a finger.
    /// </summary>
    private int _finger = 100;

    /// <param name="configure">Runs before the first scene: put clients in, change their settings.</param>
    public ServicesRig(ulong seed = 5, Action<ServicesRig>? configure = null, string? folder = null)
    {
        // The rig itself creates a directory only when none is passed in.
        Folder = folder ?? NewFolder();
        var log = new Log();
        log.AddSink(LogLines);
        Prefs = new FilePreferenceStore(Folder, log);
        var catalog = new SceneCatalog();
        catalog.Add(Menu, "SvcMenu", BuildMenu);
        catalog.Add(Story, "SvcStory", w => BuildLevel(w, runner: false));
        catalog.Add(Runner, "SvcRunner", w => BuildLevel(w, runner: true));
        World = new World(new WorldOptions { Seed = seed, Prefs = Prefs, Clock = Clock, Log = log, Catalog = catalog });
        // The world exists by now but has no scene, so what is set here is in place before the
        // first services object starts.
        configure?.Invoke(this);
    }

    public static string NewFolder()
    {
        string f = Path.Combine(Path.GetTempPath(), "santaflip-services-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(f);
        return f;
    }

    public PlatformServices Platform => World.GetSystem<PlatformServices>();
    /// <summary>
    /// The casts hold only while the local clients are installed; with another kind put in by
    /// configure, reading Games or Clips throws InvalidCastException.
    /// </summary>
    public LocalGameServices Games => (LocalGameServices)Platform.Games;
    public LocalRewardedClips Clips => (LocalRewardedClips)Platform.Videos;
    public string ServicesFile => Path.Combine(Folder, LocalServicesFile.FileName);

    /// <summary>
    /// The one live services object. All three scenes bring their own copy, so after a second load
    /// a duplicate or destroyed one may still be listed. Those are dropped, and the assertion fails
    /// the test if none or several remain.
    /// </summary>
    public GPServiceStart Services
    {
        get
        {
            var list = new List<GPServiceStart>();
            World.FindObjectsOfType(list);
            list.RemoveAll(s => s.IsDuplicate || s.IsDestroyed);
            return Assert.Single(list);
        }
    }

    public ServicesOverlay Overlay => Services.GetComponent<ServicesOverlay>()!;

    /// <summary>
    /// Looked up at each read, so it follows scene loads. Level is null in the menu scene, and
    /// MainMenu is null in the two level scenes.
    /// </summary>
    public GameObject Camera => World.FindWithTag("MainCamera")!;
    public AdsManager Ads => Camera.GetComponent<AdsManager>()!;
    public MenuPause Level => Camera.GetComponent<MenuPause>()!;
    public Menu2d MainMenu => Camera.GetComponent<Menu2d>()!;

    /// <summary>Loads a scene and runs its first frames.</summary>
    public void Load(int buildIndex)
    {
        World.Scenes.LoadScene(buildIndex);
        Run(2);
    }

    public void Run(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock moves first, so scripts run by this frame already see the later time.
            Clock.Advance(TimeSpan.FromSeconds(dt));
            World.Input.BeginFrame();
            World.Frame(dt);
        }
    }

    /// <summary>
    /// Rounds up so that no less than the asked time passes: 0.51 s at 60 frames a second is 30.6
    /// and runs 31 frames.
    /// </summary>
    public void RunSeconds(float seconds, float dt = 1f / 60f) => Run((int)MathF.Ceiling(seconds / dt), dt);

    /// <summary>A finger goes down on the object's centre and comes up there the next frame.</summary>
    public void Tap(string objectName)
    {
        var go = World.Find(objectName) ?? throw new InvalidOperationException($"no active '{objectName}'");
        Tap(go);
    }

    public void Tap(GameObject go)
    {
        // An object without a screen point fails here, with its name, instead of giving a tap that
        // lands nowhere.
        Assert.True(World.ScreenPoints!.TryGetScreenPoint(go, out var px), $"'{go.Name}' can be pressed");
        int id = _finger++;
        World.Input.BeginFrame();
        World.Input.AddTouch(new Touch(id, TouchPhase.Began, px, Vector2.Zero));
        World.Frame(1f / 60f);
        // The release gets a frame of its own, so the UI has handled the finger going down before
        // it sees it lifted.
        World.Input.BeginFrame();
        World.Input.AddTouch(new Touch(id, TouchPhase.Ended, px, Vector2.Zero));
        World.Frame(1f / 60f);
    }

    public void Press(Key key)
    {
        World.Input.BeginFrame();
        World.Input.SetKey(key, true);
        World.Frame(1f / 60f);
        World.Input.BeginFrame();
        World.Input.SetKey(key, false);
        World.Frame(1f / 60f);
    }

    /// <summary>
    /// Counts lines, not occurrences: a line holding the text twice counts once.
    /// </summary>
    public int LogCount(string text) => LogLines.Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    private static GameObject ServicesObject(World w)
    {
        var go = w.CreateObject("GPServices");
        go.AddComponent<GPServiceStart>();
        return go;
    }

    private static Canvas SceneCanvas(World w) => UiBuilder.CreateCanvas(w, "Canvas");

    private static void BuildMenu(World w)
    {
        ServicesObject(w);
        var cam = w.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        var menu = cam.AddComponent<Menu2d>();
        var ads = cam.AddComponent<AdsManager>();
        ads.MainMenuScript = menu;
        var canvas = SceneCanvas(w);
        menu.LeaderBord = UiBuilder.CreateButton(canvas.Transform, "LeaderBord", new Vector2(-600, -300), new Vector2(200, 100), "Best");
        menu.Achivments = UiBuilder.CreateButton(canvas.Transform, "Achivments", new Vector2(-300, -300), new Vector2(200, 100), "Trophies");
        menu.Buy_ads_textmessage = UiBuilder.CreateText(canvas.Transform, "Buy_ads_textmessage", new Vector2(0, 200), new Vector2(1200, 80), "");
        menu.AdsShowB = UiBuilder.CreateButton(canvas.Transform, "AdsShowB", new Vector2(0, 0), new Vector2(300, 100), "Watch");
        // The setup number goes in before the clip is shown: 1 here, 2 in the level scenes.
        menu.AdsShowB.OnClick.AddListener(() => { ads.IntRewSetup(1); ads.ShowVideAds(); });

        var mainScreen = UiBuilder.CreateRect(canvas.Transform, "MainMenuScreen", new System.Numerics.Vector2(0, 400), new System.Numerics.Vector2(600, 100));
        DownloadScreen.Build(w, mainScreen);
    }

    /// <summary>
    /// Story and runner share this layout and differ only in RunnerMode and ThislvlPrefs.
    /// </summary>
    private static void BuildLevel(World w, bool runner)
    {
        ServicesObject(w);
        var cam = w.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        var level = cam.AddComponent<MenuPause>();
        level.RunnerMode = runner;
        level.ThislvlPrefs = runner ? "" : "LevelStars1";
        var ads = cam.AddComponent<AdsManager>();
        ads.PausedMenu = level;
        var canvas = SceneCanvas(w);
        level.LeaderBord = UiBuilder.CreateButton(canvas.Transform, "LeaderBord", new Vector2(-600, -300), new Vector2(200, 100), "Best");
        level.Achivments = UiBuilder.CreateButton(canvas.Transform, "Achivments", new Vector2(-300, -300), new Vector2(200, 100), "Trophies");
        level.Buy_ads_textmessage = UiBuilder.CreateText(canvas.Transform, "Buy_ads_textmessage", new Vector2(0, 200), new Vector2(1200, 80), "");
        level.AdsShowB = UiBuilder.CreateButton(canvas.Transform, "AdsShowB", new Vector2(0, 0), new Vector2(300, 100), "Watch");
        level.AdsShowB.OnClick.AddListener(() => { ads.IntRewSetup(2); ads.ShowVideAds(); });
    }

    /// <summary>What the level controller's first frame does for the services: find the object by its name and rewire.</summary>
    public void LevelFindsServices()
    {
        // Needs the story or runner scene, since the menu has no MenuPause. The link is set before
        // ReloadButtons runs, in the order the level uses.
        Level.pMang = World.Find(GPServiceStart.ServicesObjectName);
        Level.pMang!.GetComponent<GPServiceStart>()!.ReloadButtons();
    }

    public void Dispose()
    {
        // A locked folder must not fail a test that has passed. A missing one raises
        // DirectoryNotFoundException, which is an IOException, so disposing twice does no harm.
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
