/*
 * Plays the out-of-lives flow from end to end in a runner scene read from JSON under build index
 * 12. RunnerWorld stores the lives, builds the world and loads the scene; Tap and Press feed
 * input, and Run gives panels and clips time to move. The tests then read the level's message, the
 * saved life count, the scene load count and the panel positions. A lives panel with Y near 0 is
 * up, and one at -1499 or below has gone.
 */
using System.Globalization;
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Game.Save;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;

namespace SantaFlip.Game.Tests.Services;

public sealed class ServicesSceneFileTests
{
    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution and reads the JSON from the
    /// source tree, so an edit to the scene counts without being copied to the output. Outside a
    /// checkout it throws.
    /// </summary>
    private static string SceneFile()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SantaFlip.sln")))
                return Path.Combine(dir.FullName, "tests", "SantaFlip.Game.Tests", "Services", "ServicesScene.json");
        throw new InvalidOperationException("SantaFlip.sln not found");
    }

    /// <summary>
    /// Loads the same scene three times with three frames after each load, enough for surplus
    /// services objects to be removed. The start line must appear once in all, which shows that
    /// later copies did not start the services again.
    /// </summary>
    [Fact]
    public void Scene_data_places_the_services_and_reloading_it_keeps_one_services_object()
    {
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        var catalog = new SceneCatalog();
        catalog.AddFile(12, "ServicesScene", SceneFile(), GameScenes.CreateRegistries());
        var world = new World(new WorldOptions { Seed = 3, Log = log, Catalog = catalog });
        for (int load = 0; load < 3; load++)
        {
            world.Scenes.LoadScene(12);
            for (int i = 0; i < 3; i++) world.Frame(1f / 60f);
        }

        var all = new List<GPServiceStart>();
        world.FindObjectsOfType(all);
        // The whole log is the failure message, so a wrong count comes with what the scene loader
        // and services wrote.
        Assert.True(all.Count == 1, string.Join("\n", lines.Lines));
        var ads = world.FindWithTag("MainCamera")!.GetComponent<AdsManager>()!;
        // A reference in the scene data must resolve to the very component on the camera, not to
        // another of its type.
        Assert.Same(world.FindWithTag("MainCamera")!.GetComponent<MenuPause>(), ads.PausedMenu);
        var clips = (LocalRewardedClips)world.GetSystem<PlatformServices>().Videos;
        Assert.True(clips.TestMode);
        Assert.Equal(1, lines.Lines.Count(l => l == "GPSStarted!"));
        Assert.Equal(0, world.ExceptionCount);
        Assert.DoesNotContain(lines.Lines, l => l.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// A world already running the runner scene with the given lives. The preferences are filled
    /// before the world is built, so the level finds them when it starts.
    /// </summary>
    private static World RunnerWorld(MemoryLogSink lines, int lives, ManualDeviceClock clock)
    {
        var log = new Log();
        log.AddSink(lines);
        var prefs = new Engine.Storage.MemoryPreferenceStore();
        SavedKeys.HealthPl.Set(prefs, lives);
        // The regeneration hour starts now, so no life comes back during the test.
        prefs.SetString("sysString", (clock.UtcNow.Ticks | long.MinValue).ToString(CultureInfo.InvariantCulture));
        var catalog = new SceneCatalog();
        catalog.AddFile(12, "ServicesScene", SceneFile(), GameScenes.CreateRegistries());
        var world = new World(new WorldOptions { Seed = 3, Log = log, Catalog = catalog, Prefs = prefs, Clock = clock });
        world.Scenes.LoadScene(12);
        // Twelve frames, to let the scene's scripts start before a test touches them.
        Run(world, clock, 0.2f);
        return world;
    }

    /// <summary>
    /// Advances device clock and world together, rounding up to whole frames: 1.5 s gives 90, and
    /// zero seconds gives none.
    /// </summary>
    private static void Run(World world, ManualDeviceClock clock, float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1.0 / 60.0));
            world.Input.BeginFrame();
            world.Frame(1f / 60f);
        }
    }

    /// <summary>
    /// Finger id 7 can be used again for each tap because the touch has ended before this returns.
    /// The device clock does not move during the two frames.
    /// </summary>
    private static void Tap(World world, string name)
    {
        var go = world.Find(name) ?? throw new InvalidOperationException($"no active '{name}'");
        Assert.True(world.ScreenPoints!.TryGetScreenPoint(go, out var px));
        world.Input.BeginFrame();
        world.Input.AddTouch(new Touch(7, TouchPhase.Began, px, Vector2.Zero));
        world.Frame(1f / 60f);
        world.Input.BeginFrame();
        world.Input.AddTouch(new Touch(7, TouchPhase.Ended, px, Vector2.Zero));
        world.Frame(1f / 60f);
    }

    /// <summary>
    /// With no lives, the restart button opens the panel by itself. With 10 lives the restart would
    /// not be held back, so the test opens the panel directly, and the clip must leave the count at
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 10)]
    public void Out_of_lives_in_the_runner_a_clip_watched_to_the_end_grants_a_life_through_the_level(int lives, int after)
    {
        var lines = new MemoryLogSink();
        var clock = new ManualDeviceClock(new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        var world = RunnerWorld(lines, lives, clock);
        var level = world.FindWithTag("MainCamera")!.GetComponent<MenuPause>()!;
        level.PausedGame();
        Run(world, clock, 1.5f);
        if (lives == 0) Tap(world, "RestartButton");
        else level.MainPauseToAds_Buy(1);
        // Time for the panel to slide in, so that its button is in place to be tapped.
        Run(world, clock, 1.5f);
        Assert.Equal(lives == 0 ? "You have run out of lives.\nOne comes back every hour, or get one now!" : "You have 10 lives left.\nYou can get another one now.",
            level.Buy_ads_textmessage!.Value);
        // Still the first load: the tap on restart opened the panel and did not reload the scene.
        Assert.Equal(1, world.Scenes.LoadCount);

        Tap(world, "AdsShowB");
        var clips = (LocalRewardedClips)world.GetSystem<PlatformServices>().Videos;
        Assert.NotNull(clips.Playing);
        // The two seconds beyond the clip's length leave room for the reward to be granted and the
        // panel to slide out.
        Run(world, clock, LocalRewardedClips.ClipSeconds + 2f);

        Assert.Null(clips.Playing);
        Assert.Equal(after, SavedKeys.HealthPl.Get(world.Prefs));
        // The granted life closes the panel.
        Assert.True(level.Buy_AdsUI!.AnchoredPosition.Y <= -1499f, $"panel at {level.Buy_AdsUI.AnchoredPosition}");
        if (lives == 0)
        {
            // With the life the restart goes ahead.
            Tap(world, "RestartButton");
            // The restart takes a while to reach the scene load; the count then goes from 1 to 2.
            Run(world, clock, 4f);
            Assert.Equal(2, world.Scenes.LoadCount);
        }
        Assert.Equal(0, world.ExceptionCount);
    }

    /// <summary>
    /// Both cases end with no life and the panel up, and only the message differs. A failed show is
    /// set up before the tap on the watch button; a skipped one plays for two seconds first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skipped_or_failed_clip_leaves_the_panel_open_with_its_message_and_no_life(bool fail)
    {
        var lines = new MemoryLogSink();
        var clock = new ManualDeviceClock(new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        var world = RunnerWorld(lines, 0, clock);
        var level = world.FindWithTag("MainCamera")!.GetComponent<MenuPause>()!;
        level.PausedGame();
        Run(world, clock, 1.5f);
        Tap(world, "RestartButton");
        Run(world, clock, 1.5f);
        ((LocalRewardedClips)world.GetSystem<PlatformServices>().Videos).FailShows = fail;
        Tap(world, "AdsShowB");
        Run(world, clock, 2f);
        // A clip that failed to show has no skip button, and Tap would throw for it.
        if (!fail) Tap(world, RewardClipOverlay.SkipButtonName);
        Run(world, clock, 1f);

        Assert.Equal(fail ? AdsManager.FailedMessage : AdsManager.SkippedMessage, level.Buy_ads_textmessage!.Value);
        Assert.Equal(0, SavedKeys.HealthPl.Get(world.Prefs));
        Assert.True(level.Buy_AdsUI!.AnchoredPosition.Y >= -0.1f);
    }

    /// <summary>
    /// Starts with one life, which FailedLevel spends, so restarting from the results has to go
    /// through the lives panel. After the clip the count is 1 again, the panel is down and the
    /// results are back at X near 0.
    /// </summary>
    [Fact]
    public void From_the_runner_results_the_panel_replaces_them_and_a_watched_clip_brings_them_back()
    {
        var lines = new MemoryLogSink();
        var clock = new ManualDeviceClock(new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        var world = RunnerWorld(lines, 1, clock);
        var level = world.FindWithTag("MainCamera")!.GetComponent<MenuPause>()!;
        Run(world, clock, 2f);
        level.FailedLevel();
        Run(world, clock, 3f);
        Assert.Equal(0, SavedKeys.HealthPl.Get(world.Prefs));
        // The run was reported: its score is on the local leaderboard.
        var games = (LocalGameServices)world.GetSystem<PlatformServices>().Games;
        Assert.Equal(level.runnerScore, Assert.Single(games.Data.Scores).Score);

        Tap(world, "ResultsRestart");
        Run(world, clock, 1.5f);
        // The level holds 2 here, having come from the results; the pause menu route in the test
        // above passes 1.
        Assert.Equal(2, level.checkMenuAds);
        Assert.True(level.Buy_AdsUI!.AnchoredPosition.Y >= -0.1f, "the out-of-lives panel is up");
        Tap(world, "AdsShowB");
        Run(world, clock, LocalRewardedClips.ClipSeconds + 2f);

        Assert.Equal(1, SavedKeys.HealthPl.Get(world.Prefs));
        Assert.True(level.Buy_AdsUI.AnchoredPosition.Y <= -1499f);
        Assert.True(level.ResultsUI!.AnchoredPosition.X >= -0.1f && level.ResultsUI.AnchoredPosition.X <= 0.1f, $"results at {level.ResultsUI.AnchoredPosition}");
        Assert.Equal(0, world.ExceptionCount);
    }

    /// <summary>
    /// Down for one frame, up on the next, then half a second for whatever the key set off to
    /// begin.
    /// </summary>
    private static void Press(World world, ManualDeviceClock clock, Key key)
    {
        world.Input.BeginFrame();
        world.Input.SetKey(key, true);
        world.Frame(1f / 60f);
        world.Input.BeginFrame();
        world.Input.SetKey(key, false);
        world.Frame(1f / 60f);
        Run(world, clock, 0.5f);
    }

    /// <summary>
    /// Presses Escape three times, and one layer at a time may take it: the achievements screen,
    /// then the clip, then the lives panel itself.
    /// </summary>
    [Fact]
    public void Keys_meant_for_a_services_screen_or_the_clip_never_reach_the_level_under_it()
    {
        var lines = new MemoryLogSink();
        var clock = new ManualDeviceClock(new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        var world = RunnerWorld(lines, 0, clock);
        var level = world.FindWithTag("MainCamera")!.GetComponent<MenuPause>()!;
        var overlay = world.Find(GPServiceStart.ServicesObjectName)!.GetComponent<ServicesOverlay>()!;
        level.PausedGame();
        Run(world, clock, 1.5f);
        var pausePanel = world.Find("RestartButton")!;

        // Escape closes the achievements and leaves the level paused.
        Tap(world, "Achivments");
        Assert.Equal(LocalScreen.Achievements, overlay.Open);
        Press(world, clock, Key.Escape);
        Assert.Null(overlay.Open);
        // If the level had heard the key too, its pause panel would have had time to leave by now,
        // and the next check would catch it.
        Run(world, clock, 1f);
        Assert.True(pausePanel.ActiveInHierarchy && level.PauseMain!.AnchoredPosition.X >= -0.1f, $"pause panel at {level.PauseMain!.AnchoredPosition}");

        // Escape skips the clip and leaves the out-of-lives panel up with its message.
        Tap(world, "RestartButton");
        Run(world, clock, 1.5f);
        Tap(world, "AdsShowB");
        Run(world, clock, 1f);
        Press(world, clock, Key.Escape);
        Assert.Equal(AdsManager.SkippedMessage, level.Buy_ads_textmessage!.Value);
        // The same wait for the lives panel: a leaked Escape would have moved it before the
        // position is read.
        Run(world, clock, 1f);
        Assert.True(level.Buy_AdsUI!.AnchoredPosition.Y >= -0.1f, $"panel at {level.Buy_AdsUI.AnchoredPosition}");
        // With nothing over it, the level hears Escape again: it closes the panel.
        Press(world, clock, Key.Escape);
        Run(world, clock, 1.5f);
        Assert.True(level.Buy_AdsUI.AnchoredPosition.Y <= -1499f);
    }
}
