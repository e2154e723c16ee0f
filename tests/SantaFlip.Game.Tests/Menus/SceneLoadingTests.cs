/*
 * Follows a scene load from the request to the switch, through LevelLoadMenu, the SceneLoading
 * helpers and LoadLevel. TwoScenes supplies a world whose scenes each create a marker object, so
 * finding a marker tells which scene is active. SceneLoading.StartHeld begins a load that may not
 * activate yet, and AdvanceBar allows it once the bar is full. Requests for scenes outside the
 * catalogue must end in one log line, with a usable scene still active.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Tests.Menus;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// Only builds 0 and 2 exist, so index 7 and the name "Level9" used below are sure to be
    /// missing. Build 0 is already active on return, and the sink collects the log lines for
    /// counting.
    /// </summary>
    private static World TwoScenes(out MemoryLogSink lines)
    {
        var catalog = new SceneCatalog();
        catalog.Add(0, "From", w => w.CreateObject("FromMarker"));
        catalog.Add(2, "Level1", w => w.CreateObject("LevelMarker"));
        var log = new Log();
        lines = new MemoryLogSink();
        log.AddSink(lines);
        var world = new World(new WorldOptions { Seed = 9, Catalog = catalog, Log = log });
        world.Scenes.LoadNow(catalog.Find(0)!);
        return world;
    }

    [Fact]
    public void The_level_load_menu_never_switches_by_itself_and_shows_continue_when_loaded()
    {
        var world = TwoScenes(out _);
        var screen = world.CreateObject("Loader");
        var slider = UiBuilder.CreateSlider(UiBuilder.CreateCanvas(world, "Canvas").Transform, "Slider", default, new(400, 40));
        var button = world.CreateObject("Continue");
        // Both widgets start hidden, so finding either active later shows that the menu switched
        // it on.
        button.SetActive(false);
        slider.GameObject.SetActive(false);
        var menu = screen.AddComponent<LevelLoadMenu>();
        menu.sldr = slider;
        menu.sliderLoad = slider.GameObject;
        menu.ButGO = button;
        world.Frame(0.02f);
        menu.LLevel(2);
        Assert.True(slider.GameObject.ActiveSelf);
        // 300 frames of 0.02 s are 6 s, ample time for a switch that should not happen to show
        // itself.
        for (int i = 0; i < 300; i++) world.Frame(0.02f);
        Assert.NotNull(world.Find("FromMarker"));
        // A load that is held back stops at 0.9, and the slider must still read 1 there, so the
        // menu cannot copy the progress to it unscaled.
        Assert.Equal(0.9f, menu.loadingOper!.Progress);
        Assert.Equal(1f, slider.Value);
        Assert.False(slider.GameObject.ActiveSelf);
        Assert.True(button.ActiveSelf);
        // Releases the held load; the switch follows in the next frame.
        menu.LoadingGo();
        world.Frame(0.02f);
        Assert.NotNull(world.Find("LevelMarker"));
        Assert.Null(world.Find("FromMarker"));
    }

    [Fact]
    public void The_bar_held_at_full_waits_for_the_load_then_the_scene_switches()
    {
        var world = TwoScenes(out _);
        // Longer than the 22 calls the bar needs to fill, so the bar is ready first and has to
        // wait for the load.
        world.Scenes.AsyncLoadFrames = 40;
        var bar = UiBuilder.CreateImage(UiBuilder.CreateCanvas(world, "Canvas").Transform, "Bar", default, new(100, 10), Engine.Rendering.Color.White);
        bar.FillAmount = 0f;
        var op = SceneLoading.StartHeld(world, 2);
        int frames = 0;
        // The switch removes FromMarker and ends the loop; the limit of 200 turns a load that
        // hangs into a failed assertion.
        while (world.Find("FromMarker") != null && frames < 200)
        {
            SceneLoading.AdvanceBar(bar, op);
            world.Frame(0.02f);
            frames++;
            if (frames == 30)
            {
                // The bar has long reached 0.9 and reads full; the engine is still loading.
                Assert.Equal(1f, bar.FillAmount);
                Assert.True(op.AllowActivation);
                Assert.False(op.IsDone);
            }
        }
        // The 40 load frames decide the moment, with up to two more for the switch; the bar adds
        // no wait of its own.
        Assert.InRange(frames, 40, 42);
        Assert.True(op.Succeeded);
    }

    [Fact]
    public void The_bar_climbs_by_a_tenth_of_the_gap_and_jumps_to_full_at_0_9()
    {
        var world = TwoScenes(out _);
        var bar = UiBuilder.CreateImage(UiBuilder.CreateCanvas(world, "Canvas").Transform, "Bar", default, new(100, 10), Engine.Rendering.Color.White);
        bar.FillAmount = 0f;
        var op = SceneLoading.StartHeld(world, 2);
        // Each call adds a tenth of what is missing to 1: from 0 to 0.1, then 0.1 + 0.09 = 0.19.
        // No frame runs in this test, so the climb depends on the calls and not on the load's
        // progress.
        Assert.Equal(0.1f, SceneLoading.AdvanceBar(bar, op), 5);
        Assert.Equal(0.19f, SceneLoading.AdvanceBar(bar, op), 5);
        Assert.False(op.AllowActivation);
        // Counts the two calls above. After 21 calls the bar is at about 0.891, and the 22nd
        // brings it to about 0.902, past 0.9, so it jumps to 1.
        int n = 2;
        while (bar.FillAmount < 1f) { SceneLoading.AdvanceBar(bar, op); n++; }
        // 1 - 0.9^n first reaches 0.9 at n = 22.
        Assert.Equal(22, n);
        Assert.True(op.AllowActivation);
    }

    [Fact]
    public void A_missing_build_index_ends_the_sequence_with_the_failure_and_keeps_the_scene()
    {
        var world = TwoScenes(out var lines);
        // Serves here only as the component that runs the sequence; its own LLevel is not called.
        var owner = world.CreateObject("Owner").AddComponent<LevelLoadMenu>();
        world.Frame(0.02f);
        var op = SceneLoading.StartHeld(world, 7);
        int failures = 0;
        owner.StartSequence(SceneLoading.Follow(op, null, _ => failures++));
        // Several frames, so a callback repeated on each of them would be counted more than once.
        for (int i = 0; i < 5; i++) world.Frame(0.02f);
        Assert.Equal(1, failures);
        Assert.Single(lines.Lines);
        Assert.NotNull(world.Find("FromMarker"));
    }

    [Fact]
    public void The_loader_writes_IntroLoading_before_the_scene_changes()
    {
        var world = TwoScenes(out _);
        var loader = world.CreateObject("Main Camera").AddComponent<LoadLevel>();
        loader.LevName = "Level1";
        world.Frame(0.02f);
        loader.loadLvl();
        // Checked before any frame runs: the value is stored during loadLvl itself, while the old
        // scene is still there, and the switch comes one frame later.
        Assert.Equal(1, world.Prefs.GetInt("IntroLoading", 0));
        Assert.NotNull(world.Find("FromMarker"));
        world.Frame(0.02f);
        Assert.NotNull(world.Find("LevelMarker"));
    }

    [Fact]
    public void The_loader_sent_to_a_scene_that_is_not_there_goes_back_to_the_menu_with_one_line()
    {
        var world = TwoScenes(out var lines);
        // Starts in build 2, so that ending in build 0 is a real change of scene and not just
        // staying put.
        world.Scenes.LoadNow(world.Scenes.Catalog.Find(2)!);
        var loader = world.CreateObject("Main Camera").AddComponent<LoadLevel>();
        loader.LevName = "Level9";
        world.Frame(0.02f);
        loader.loadLvl();
        world.Frame(0.02f);
        // The value is stored even though the requested scene does not exist.
        Assert.Equal(1, world.Prefs.GetInt("IntroLoading", 0));
        Assert.Equal(0, world.Scenes.ActiveBuildIndex);
        Assert.Single(lines.Lines);
    }
}
