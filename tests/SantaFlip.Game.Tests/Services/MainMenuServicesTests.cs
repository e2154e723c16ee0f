/*
 * Runs the game's real main menu scene with the platform services set up ahead of it, without the
 * ServicesRig. Menu fills the preferences, builds a world, puts the services object in place and
 * then loads scene 0; Run and Tap drive it frame by frame. One test goes from the service screens
 * to watching a clip for a life, the other through a first launch with no content pack. World and
 * test share the manual clock, so game time moves just as far as the frames do.
 */
using System.Globalization;
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Save;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;

namespace SantaFlip.Game.Tests.Services;

/// <summary>The game's own main menu scene with the services the host puts in before it.</summary>
public sealed class MainMenuServicesTests
{
    private readonly MemoryLogSink _lines = new();
    private readonly ManualDeviceClock _clock = new(new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);

    /// <summary>
    /// Order matters: preferences and downloader are set before the scene loads, so its start-up
    /// already sees them, and the services object exists before the menu looks for it. The second
    /// of frames at the end lets the menu settle.
    /// </summary>
    private World Menu(int lives, int firstLaunch, IExpansionFileDownloader? downloader = null)
    {
        var log = new Log();
        log.AddSink(_lines);
        var prefs = new Engine.Storage.MemoryPreferenceStore();
        SavedKeys.HealthPl.Set(prefs, lives);
        SavedKeys.PerviuZapusk.Set(prefs, firstLaunch);
        // Setting the top bit gives the number DateTime.ToBinary uses for a local time, stored as
        // culture-free text. The saved moment equals the clock's present one, so no time has
        // passed when the menu starts.
        prefs.SetString("sysString", (_clock.UtcNow.Ticks | long.MinValue).ToString(CultureInfo.InvariantCulture));
        var world = new World(new WorldOptions { Seed = 9, Log = log, Prefs = prefs, Clock = _clock, Catalog = GameScenes.CreateCatalog() });
        var services = world.GetSystem<PlatformServices>();
        if (downloader != null) services.Downloader = downloader;
        services.EnsureServicesObject();
        world.Scenes.LoadNow(world.Scenes.Catalog.Find(0)!);
        Run(world, 1f);
        return world;
    }

    private void Run(World world, float seconds)
    {
        // Rounds up to whole frames at 60 per second: 1.5 seconds become 90. The clock advances
        // with each frame, so timers based on either one stay in step.
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1.0 / 60.0));
            world.Input.BeginFrame();
            world.Frame(1f / 60f);
        }
    }

    /// <summary>
    /// A tap takes two frames, finger down and then up at the same point with the same touch id. An
    /// absent or off-screen target fails at once with its name.
    /// </summary>
    private static void Tap(World world, string name)
    {
        var go = world.Find(name) ?? throw new InvalidOperationException($"no active '{name}'");
        Assert.True(world.ScreenPoints!.TryGetScreenPoint(go, out var px), name);
        world.Input.BeginFrame();
        world.Input.AddTouch(new Touch(3, TouchPhase.Began, px, Vector2.Zero));
        world.Frame(1f / 60f);
        world.Input.BeginFrame();
        world.Input.AddTouch(new Touch(3, TouchPhase.Ended, px, Vector2.Zero));
        world.Frame(1f / 60f);
    }

    [Fact]
    public void The_menu_s_buttons_open_the_local_screens_and_a_watched_clip_brings_a_life_back()
    {
        var world = Menu(lives: 0, firstLaunch: 1);
        var cam = world.FindWithTag("MainCamera")!;
        var menu = world.FindObjectOfType<Menu2d>()!;
        var ads = cam.GetComponent<AdsManager>();
        Assert.NotNull(ads);
        // The ads component on the camera must be linked to this menu, since the clip's reward has
        // to reach it.
        Assert.Same(menu, ads!.MainMenuScript);
        var overlay = world.Find(GPServiceStart.ServicesObjectName)!.GetComponent<ServicesOverlay>()!;

        Tap(world, "LeaderBord");
        Assert.Equal(LocalScreen.Leaderboard, overlay.Open);
        Assert.Equal(1, overlay.OpenCount);
        Tap(world, ServicesOverlay.CloseButtonName);
        Assert.Null(overlay.Open);

        // Asks for a level with no lives left, which brings up the offer to watch a clip; the wait
        // gives the panel time to arrive.
        menu.LevelSelToAds_Buy(1);
        Run(world, 1.5f);
        Assert.Equal("You have run out of lives.\nOne comes back every hour, or get one now!", menu.Buy_ads_textmessage!.Value);
        Tap(world, "AdsShowB");
        Assert.Equal(1, ads.IntRewardMenu);
        // Runs for the clip's full length and two seconds more, leaving time for the reward and
        // for the panel to move away.
        Run(world, LocalRewardedClips.ClipSeconds + 2f);

        Assert.Equal(1, SavedKeys.HealthPl.Get(world.Prefs));
        var panel = menu.Buy_AdsUI!.GetComponent<Engine.UI.RectTransform>()!;
        // The panel counts as put away once its Y is at -1499 or lower.
        Assert.True(panel.AnchoredPosition.Y <= -1499f, $"panel at {panel.AnchoredPosition}");
        Assert.Equal(0, world.ExceptionCount);
    }

    [Fact]
    public void Without_the_pack_a_first_launch_waits_behind_the_download_screen_instead_of_the_benchmark()
    {
        string empty = ServicesRig.NewFolder();
        // The pack is given one empty folder to search, so it cannot find its content there.
        var world = Menu(lives: 10, firstLaunch: 0, new LocalContentPack([empty], new Log(), 11025));
        var menu = world.FindObjectOfType<Menu2d>()!;
        var check = Assert.IsType<DownloadObbExample>(menu.obbScript);
        Assert.True(check.DontOBB);
        Assert.False(menu.MainMenu!.GameObject.ActiveSelf);
        Assert.True(check.DownloadMenu!.GameObject.ActiveInHierarchy);
        Run(world, 2f);
        // The menu load is the one load counted. A second after two more seconds would mean that
        // the benchmark had started behind the download screen.
        Assert.Equal(1, world.Scenes.LoadCount);
        Directory.Delete(empty, true);
    }
}
