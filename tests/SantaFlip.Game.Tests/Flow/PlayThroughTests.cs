/*
 * Plays whole levels from start to result and checks how scenes are loaded, refused or left alone.
 * The first class lets a real Santa run to the finish or into a wall, then leaves the level by key
 * or button and waits for the scene change. The second feeds altered scene text to the parser and
 * loader and expects a refusal that names the file and field. Panels slide before they accept a
 * press, so a Settle stands between opening one and using it.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

public sealed class PlayThroughTests
{
    /// <summary>
    /// One entry for the scene's object list, with its trailing comma so that it can be placed
    /// before other entries. At x 12 it stands between the start and the finish at 40.
    /// </summary>
    private const string Wall = """{ "name": "Wall", "prefab": "Wall", "args": { "size": [0.8, 2.6, 2], "kind": "Crash" }, "position": [12, 0, 0], "components": { "StenaDeath": { "Stena": true } } },""";

    [Fact]
    public void Santa_runs_to_the_finish_with_a_pause_on_the_way_and_the_test_level_keys_are_saved()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 4, endX: 16f, realSanta: true, firstGiftX: 4f));
        var m = rig.Flow;
        Assert.True(rig.Until(() => rig.Santa.CoinGft >= 1, 5f), "Santa reached the first gift");
        rig.Press(Key.Escape);
        Assert.True(m.IsPaused);
        rig.Settle();
        // Position is taken after the panel has settled and must be unchanged a second later, to
        // three decimals.
        float x = rig.Santa.Transform.Position.X;
        rig.Seconds(1f);
        Assert.Equal(x, rig.Santa.Transform.Position.X, 3);
        rig.Press(Key.Escape);
        rig.Settle();
        Assert.True(rig.Until(() => m.HasEnded, 10f), "Santa reached the finish");
        Assert.Equal(4, rig.Santa.CoinGft);
        // The scene uses the test level's keys, so stars and gifts go there, and the loop below
        // makes sure that no story level's record was touched.
        Assert.Equal(3, SavedKeys.TestLevelStars.Get(rig.Prefs));
        Assert.Equal(4, SavedKeys.TestLevelCoinsUp.Get(rig.Prefs));
        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            Assert.False(SavedKeys.LevelStars(n).Has(rig.Prefs));
            Assert.False(SavedKeys.LevelCoinsUp(n).Has(rig.Prefs));
        }
        rig.Settle();
        Assert.Equal(Vector2.Zero, rig.Rect("ResultsUI").AnchoredPosition);
        Assert.Equal("Complete", rig.Ui<Engine.UI.Text>("failed_compleate").Value);
        // The results by keys: the first arrow shows the focus on Next, Enter presses it.
        rig.Press(Key.DownArrow);
        Assert.Equal("NextlvlBut", m.Focused!.Name);
        rig.Press(Key.Return);
        Assert.True(m.IsLeaving);
        // The rig holds the level at build index 2, so the next one is build index 3.
        Assert.True(rig.Until(() => rig.World.Scenes.ActiveName == "Level2", 5f), "the level goes on to the next");
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    [Fact]
    public void Santa_dies_on_a_wall_and_the_restart_button_loads_the_level_afresh()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 2, endX: 40f, realSanta: true, firstGiftX: 4f, more: Wall));
        var m = rig.Flow;
        Assert.True(rig.Until(() => m.HasEnded, 10f), "Santa crashed");
        Assert.True(rig.Santa.death);
        Assert.Equal("Failed", rig.Ui<Engine.UI.Text>("failed_compleate").Value);
        Assert.False(SavedKeys.TestLevelCoinsUp.Has(rig.Prefs));
        rig.Settle();
        // Counted before the clicks, so that exactly one more load proves the second press was
        // ignored.
        int loads = rig.World.Scenes.LoadCount;
        rig.Click("ResultsRestart");
        // A second press in the same slide starts nothing more.
        rig.Click("ResultsRestart");
        Assert.True(rig.Until(() => rig.World.Scenes.LoadCount > loads, 5f), "the level loaded again");
        Assert.Equal(loads + 1, rig.World.Scenes.LoadCount);
        Assert.Equal(FlowRig.LevelName, rig.World.Scenes.ActiveName);
        // A few frames let the new level start; the fresh controller and Santa must carry nothing
        // over from the failed run.
        rig.Frame(2);
        Assert.False(rig.Flow.HasEnded);
        Assert.Equal(0, rig.Santa.CoinGft);
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    [Fact]
    public void The_loading_bar_fills_by_frames_and_lets_the_scene_in_once_full()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f));
        var m = rig.Flow;
        m.PausedGame();
        rig.Settle();
        rig.Click("MenuButton");
        Assert.True(rig.Until(() => m.Loading2, 2f));
        var bar = rig.Ui<Engine.UI.Image>("LoadingAnim");
        Assert.True(bar.GameObject.ActiveSelf);
        int frames = 0;
        // The limit of 100 ends the loop if the bar never fills. Filling in 20 to 24 frames means
        // each frame adds between about 0.042 and 0.05.
        while (bar.FillAmount < 1f && frames < 100) { rig.Frame(); frames++; }
        Assert.InRange(frames, 20, 24);
        // Activation is held back until the bar is full, so the menu can appear only after this
        // point.
        Assert.True(m.loadoper!.AllowActivation);
        Assert.True(rig.Until(() => rig.World.Scenes.ActiveName == "Menu", 2f));
    }

    [Fact]
    public void Restarting_a_level_that_has_no_build_index_reloads_it_by_name()
    {
        // With byNameOnly the level has no build index for a restart to use, so the reload has to
        // go by the scene's name.
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f), byNameOnly: true);
        rig.Flow.PausedGame();
        rig.Settle();
        int loads = rig.World.Scenes.LoadCount;
        rig.Click("RestartButton");
        Assert.True(rig.Until(() => rig.World.Scenes.LoadCount > loads, 5f));
        Assert.Equal(FlowRig.LevelName, rig.World.Scenes.ActiveName);
    }
}

public sealed class LevelFileTests
{
    [Theory]
    [InlineData("PauseMain")]
    [InlineData("ResultsUI")]
    [InlineData("LoadingBG")]
    [InlineData("Buy_AdsUI")]
    [InlineData("STar")]
    public void A_level_file_whose_controller_lacks_a_panel_is_refused_naming_the_field(string field)
    {
        // The interface the controller draws its panels from has lost this one.
        string text = FlowScene.Text(gifts: 0).Replace(
            "\"prefab\": \"LevelInterface\",", $"\"prefab\": \"LevelInterface\", \"components\": {{ \"LevelInterface\": {{ \"{field}\": null }} }},");
        var plan = SceneFile.Parse(text, "Broken.json", FlowRig.Registries());
        var world = new Engine.World();
        // Parsing accepts the text; the refusal comes only when the plan is built into a world,
        // which is where the controller's required panels are checked.
        var e = Assert.Throws<SceneLoadException>(() => world.Scenes.LoadNow(new SceneEntry(null, "Broken", plan.Build)));
        Assert.Contains("Broken.json: object 'Main Camera', component 'MenuPause', field '" + field + "'", e.Message);
        // A refused scene must leave no objects behind, not even the ones built before the fault
        // was found.
        Assert.Equal(0, world.Graph.ObjectCount);
    }

    /// <summary>
    /// LevelStars11 is one past the last level, and levelstars1 shows that the match is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("LevelStars11")]
    [InlineData("levelstars1")]
    [InlineData("")]
    public void A_stars_key_outside_the_ten_levels_and_the_test_level_is_refused(string key)
    {
        var plan = SceneFile.Parse(FlowScene.Text(gifts: 0, stars: key), "Keys.json", FlowRig.Registries());
        var world = new Engine.World();
        var e = Assert.Throws<SceneLoadException>(() => world.Scenes.LoadNow(new SceneEntry(null, "Keys", plan.Build)));
        Assert.Contains("field 'ThislvlPrefs'", e.Message);
        Assert.Contains("Keys.json", e.Message);
    }

    [Theory]
    [InlineData("LevelStars1")]
    [InlineData("LevelStars10")]
    [InlineData("LevelStarsTest")]
    public void The_ten_levels_keys_and_the_test_levels_load(string key)
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, stars: key));
        Assert.Equal(key, rig.Flow.ThislvlPrefs);
    }

    [Fact]
    public void A_scene_index_that_is_not_in_the_build_logs_one_line_and_the_level_stays()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f));
        rig.Flow.PausedGame();
        rig.Settle();
        // Same order as the panel's own path: the window starts to leave first, then the scene is
        // asked for.
        rig.Flow.WindowLoad(1);
        rig.Flow.LoadingLevel(42);
        rig.Seconds(1f);
        // The wait of a second before this makes sure that the refusal is logged once and not
        // again on each frame.
        Assert.Equal(1, rig.LinesContaining("42"));
        Assert.False(rig.Flow.Loading1);
        // Both flags must be down again, otherwise the controller would go on as if leaving and
        // the resume button below would do nothing.
        Assert.False(rig.Flow.IsLeaving);
        Assert.Equal(FlowRig.LevelName, rig.World.Scenes.ActiveName);
        // The level still plays: resume works.
        rig.Click("ResumeButton");
        rig.Settle();
        Assert.False(rig.Flow.IsPaused);
    }
}
