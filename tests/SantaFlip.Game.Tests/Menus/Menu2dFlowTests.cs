/*
 * Drives the main menu as a player would and checks its slides, level loading, lives panel,
 * options and save deletion. Tests start from Measured, or from a MenuRig of their own, then click
 * objects by path or call the menu's methods and run simulated time until slides and loads are
 * over. A slide is begun by a call that sets a flag; later frames move the screens and clear it. A
 * load likewise records its target in scenLoad first and switches the scene frames later, so the
 * order of calls and runs matters throughout.
 */
using System.Numerics;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Menus;

public sealed class Menu2dFlowTests
{
    /// <summary>
    /// The extra save values are written after MenuRig.Measured, so a test can override what that
    /// puts there. All of it happens before Start, because the menu reads the save as it starts.
    /// </summary>
    private static MenuRig Measured(Action<Engine.Storage.MemoryPreferenceStore>? more = null, SceneCatalog? catalog = null, ulong seed = 12) =>
        new MenuRig(seed, catalog ?? StandIns.Catalog(), p => { MenuRig.Measured(p); more?.Invoke(p); }).Start();

    private static Vector2 Pos(MenuRig rig, string path) => rig.Get<RectTransform>(path).AnchoredPosition;

    /// <summary>
    /// The expected number is a build index: 1 is the cutscene, 2 is Level1. The last row has no
    /// lives and still goes to Level1, past the cutscene, although the intro was never played.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1)]
    [InlineData(1, 10, 2)]
    [InlineData(0, 0, 2)]
    public void Level_1_plays_the_cutscene_first_until_it_has_handed_over_once(int intro, int lives, int expected)
    {
        var rig = Measured(p => { p.SetInt("IntroLoading", intro); PLSCSBUILD.SetInt(p, "HealthPl", lives); });
        rig.Click("Interface/MainMenu/StoryButton");
        rig.Run(1.5f);
        rig.Click("Interface/LevelSelect/Level1");
        rig.Run(3f);
        Assert.Equal(expected, rig.World.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void Without_the_cutscene_scene_level_1_loads_directly_with_one_log_line()
    {
        // Starting the menu logs lines of its own, so they are cleared below to leave just the one
        // about the absent cutscene.
        var rig = Measured(catalog: StandIns.Catalog(cutscene: false));
        rig.LogLines.Lines.Clear();
        rig.Menu.LoadingLevel(2);
        Assert.Equal(2, rig.Menu.scenLoad);
        Assert.Single(rig.LogLines.Lines);
        rig.Run(3f);
        Assert.Equal(2, rig.World.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void The_runner_with_no_lives_opens_the_out_of_lives_panel_and_loads_nothing()
    {
        // The text "junk" cannot be read as a saved time; the lives must stay at 0 and not be
        // refilled because of it.
        var rig = Measured(p => { p.SetInt("PerviuZapusk", 2); PLSCSBUILD.SetInt(p, "HealthPl", 0); p.SetString("sysString", "junk"); });
        var m = rig.Menu;
        Assert.Equal(0, (int)m.healthPl);
        m.StoryMode();
        rig.Run(1.5f);
        // Build index 12 is the runner. With no lives the call starts the slide to the panel, and
        // neither the loading flag nor a scene operation may be set.
        m.LoadingLevel(12);
        Assert.True(m.LevelToAds_buy);
        Assert.False(m.Loading1);
        rig.Run(1.5f);
        Assert.Equal(Vector2.Zero, Pos(rig, "Interface/Buy_AdsUI"));
        Assert.Equal(new Vector2(-2165, 0), Pos(rig, "Interface/LevelSelect"));
        Assert.Equal("You have run out of lives.\nOne comes back every hour, or get one now!", m.Buy_ads_textmessage!.Value);
        Assert.True(m.AdsShowB!.GameObject.ActiveSelf);
        Assert.Null(rig.World.Scenes.PendingOperation);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);

        // Escape goes back one step only: the panel drops to its place below, the level select
        // returns to the centre, and the main menu stays parked on the left.
        rig.Press(Key.Escape);
        rig.Run(1.5f);
        Assert.Equal(new Vector2(0, -1500), Pos(rig, "Interface/Buy_AdsUI"));
        Assert.Equal(Vector2.Zero, Pos(rig, "Interface/LevelSelect"));
        Assert.Equal(new Vector2(-2165, 0), Pos(rig, "Interface/MainMenu"));
        Assert.False(m.AdsShowB.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_counts_the_lives_left_and_a_granted_life_closes_it()
    {
        var rig = Measured(p => PLSCSBUILD.SetInt(p, "HealthPl", 3));
        var m = rig.Menu;
        m.LevelSelToAds_Buy(1);
        Assert.Equal("You have 3 lives left.\nYou can get another one now.", m.Buy_ads_textmessage!.Value);
        // The opening slide is finished first, so the closing flag checked below comes from the
        // granted life alone.
        rig.Run(1.5f);
        m.PlusHealth();
        Assert.Equal(4, (int)m.healthPl);
        // No frame has run since PlusHealth, so the call itself must start the closing slide and
        // refresh the lives text.
        Assert.True(m.Ads_Buyto_Main);
        Assert.Equal("4", rig.Get<Text>("Interface/MainMenu/Lives/HealthMenuText").Value);
    }

    [Fact]
    public void A_watched_video_on_the_panel_grants_a_life_and_slides_the_panel_away()
    {
        var rig = Measured(p => { p.SetInt("PerviuZapusk", 2); PLSCSBUILD.SetInt(p, "HealthPl", 0); });
        var m = rig.Menu;
        m.StoryMode();
        rig.Run(1.5f);
        m.LoadingLevel(12);
        rig.Run(1.5f);
        rig.Click("Interface/Buy_AdsUI/Panel/AdsShowB");
        // Ten seconds cover the video, the granted life and the slide back to the level select.
        rig.Run(10f);
        Assert.Equal(1, (int)m.healthPl);
        Assert.Equal(new Vector2(0, -1500), Pos(rig, "Interface/Buy_AdsUI"));
        Assert.Equal(Vector2.Zero, Pos(rig, "Interface/LevelSelect"));
        // With a life the runner now loads.
        m.LoadingLevel(12);
        Assert.Equal(12, m.scenLoad);
        Assert.True(m.Loading1);
    }

    [Fact]
    public void Starting_a_slide_clears_its_reverse_and_takes_over_the_markers()
    {
        var rig = Measured();
        var m = rig.Menu;
        m.StoryMode();
        // Stopping after 0.1 s leaves both screens part of the way, which is the case where a
        // reversal could jump.
        rig.Run(0.1f);
        Assert.True(m.MtoStory);
        m.levelSelectToMenu();
        Assert.False(m.MtoStory);
        Assert.True(m.StorytoM);
        // The reverse slide takes the screen's present position as its start, not the resting
        // place of the unfinished slide; otherwise the menu would leap before moving back.
        Assert.Equal(new Vector3(Pos(rig, "Interface/MainMenu"), 0f), m.StartMarkerMainMenu);
        rig.Run(1.5f);
        Assert.False(m.StorytoM);
        Assert.Equal(Vector2.Zero, Pos(rig, "Interface/MainMenu"));
        Assert.Equal(new Vector2(-2165, 0), Pos(rig, "Interface/LevelSelect"));

        m.MaintoSetMenu();
        rig.Run(0.05f);
        m.SetMenuToMainMenu();
        Assert.False(m.MaintoSetting);
        Assert.True(m.SetToMain);
        rig.Run(1.5f);
        Assert.Equal(Vector2.Zero, Pos(rig, "Interface/MainMenu"));
        Assert.Equal(new Vector2(0, 1500), Pos(rig, "Interface/OptionsMenu"));

        // Here no frame runs between the two calls, so the second must clear the first one's flag
        // by itself. If both stayed set, two slides would move the same screens against each
        // other.
        m.LevelSelToAds_Buy(1);
        m.Ads_toMainMenu();
        Assert.False(m.LevelToAds_buy);
        Assert.True(m.Ads_Buyto_Main);
    }

    [Fact]
    public void A_slide_follows_the_shared_fraction_and_one_of_length_zero_ends_at_once()
    {
        var rig = Measured();
        var m = rig.Menu;
        // The speed equals the distance between the screens, so a slide takes one second and the
        // fraction done equals the seconds passed.
        m.speedMenuTrans = 2165f;
        m.StoryMode();
        rig.Run(0.5f);
        // Half a second at 2165 units a second over 2165 units: half way, both screens.
        Assert.InRange(Pos(rig, "Interface/MainMenu").X, -1100f, -1060f);
        Assert.InRange(Pos(rig, "Interface/LevelSelect").X, 1060f, 1100f);
        rig.Run(0.6f);
        Assert.False(m.MtoStory);
        // The screens already stand at their targets, so the journey is 0 long. Distance covered
        // over length would be 0 / 0 here, and a NaN fraction would never reach 1 and end the
        // slide; SlideFraction has to answer 1.
        m.StoryMode();
        Assert.Equal(0f, m.JourniMainMenu);
        Assert.Equal(1f, m.SlideFraction());
        rig.World.Frame(MenuRig.Dt);
        Assert.False(m.MtoStory);
        Assert.Equal(new Vector2(-2165, 0), Pos(rig, "Interface/MainMenu"));
    }

    [Fact]
    public void The_full_bar_waits_for_the_held_load_then_the_scene_switches()
    {
        var rig = Measured();
        // Ninety frames are 1.5 s of loading, longer than the bar needs to fill, so the test can
        // look at the time between a full bar and a finished load.
        rig.World.Scenes.AsyncLoadFrames = 90;
        var m = rig.Menu;
        m.StoryMode();
        rig.Run(1.5f);
        m.LoadingLevel(5);
        // The frame limit turns a bar that never fills into a failed assertion instead of an
        // endless loop.
        int frames = 0;
        while (!m.Loading2 && frames++ < 200) rig.World.Frame(MenuRig.Dt);
        Assert.True(rig.Find("Interface/Loading").ActiveSelf);
        var bar = rig.Get<Image>("Interface/Loading/LoadingBar/LoadingSantaFill");
        rig.Run(0.5f);
        Assert.Equal(1f, bar.FillAmount);
        // The bar is full and allows the switch; the engine is a third of the way.
        Assert.True(m.loadoper!.AllowActivation);
        Assert.InRange(m.loadoper.Progress, 0.2f, 0.5f);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        // This makes 1.3 s since the bar filled, still short of the 1.5 s load; the 0.3 s that
        // follow take it past the end, and only then may the scene change.
        rig.Run(0.8f);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        rig.Run(0.3f);
        Assert.Equal(5, rig.World.Scenes.ActiveBuildIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_scene_file_shows_the_error_panel_and_back_brings_the_level_select_again(bool byKey)
    {
        var catalog = StandIns.Catalog();
        var registries = GameScenes.CreateRegistries();
        var broken = new SceneCatalog();
        // Every entry except build index 6 is copied, so just one level is broken and level 4 can
        // still prove at the end that the menu recovered.
        foreach (var e in catalog.Entries) if (e.BuildIndex != 6) broken.Add(e);
        broken.AddFile(6, "Missing", "/nonexistent/Level5.json", registries);
        var rig = Measured(catalog: broken);
        var m = rig.Menu;
        m.StoryMode();
        rig.Run(1.5f);
        // Cleared so that the count of two covers the failed load and not the start-up lines.
        rig.LogLines.Lines.Clear();
        m.LoadingLevel(6);
        rig.Run(3f);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        // The engine's line names the file and why; the menu's says what the player is shown.
        Assert.Equal(2, rig.LogLines.Lines.Count);
        Assert.Contains("/nonexistent/Level5.json", rig.LogLines.Lines[0]);
        Assert.False(m.Loading2);
        Assert.True(m.LoadFailedShown);
        Assert.Contains("'Missing' is missing or damaged", rig.Get<Text>("Interface/Loading/LoadFailed/Panel/LoadFailedText").Value);

        // Key and button must end in the same state, so both run through the same assertions.
        if (byKey) rig.Press(Key.Escape);
        else rig.Click("Interface/Loading/LoadFailed/Panel/LoadFailedBack");
        rig.Run(1.5f);
        Assert.False(m.LoadFailedShown);
        Assert.False(rig.Find("Interface/Loading").ActiveSelf);
        Assert.Equal(Vector2.Zero, Pos(rig, "Interface/LevelSelect"));
        // And the menu still works: another level loads.
        m.LoadingLevel(4);
        rig.Run(3f);
        Assert.Equal(4, rig.World.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void A_level_pressed_twice_starts_one_load()
    {
        var rig = Measured();
        var m = rig.Menu;
        m.StoryMode();
        rig.Run(1.5f);
        // The second request comes in the same frame and the third 0.2 s later, so both the moment
        // of the press and the running load are covered. The first choice must hold in each case.
        m.LoadingLevel(4);
        m.LoadingLevel(7);
        rig.Run(0.2f);
        m.LoadingLevel(7);
        Assert.Equal(4, m.scenLoad);
        rig.Run(3f);
        Assert.Equal(4, rig.World.Scenes.ActiveBuildIndex);
    }

    /// <summary>
    /// The stored rate goes to the engine unchanged, while the text knows only 30 and 60: 45 runs
    /// at 45 and reads "30". The button on show is the one for the other rate, so a display of "60"
    /// offers fps30.
    /// </summary>
    [Theory]
    [InlineData(45, "30", false)]
    [InlineData(60, "60", true)]
    [InlineData(30, "30", false)]
    public void The_frame_rate_display_reads_the_engine_rate(int stored, string text, bool thirtyShown)
    {
        var rig = Measured(p => p.SetInt("FpsMax", stored));
        Assert.Equal(stored, rig.Platform.TargetFrameRate);
        Assert.Equal(text, rig.Get<Text>("Interface/OptionsMenu/Panel/fpsCurrentText").Value);
        Assert.Equal(thirtyShown, rig.Find("Interface/OptionsMenu/Panel/fps30").ActiveSelf);
        Assert.Equal(!thirtyShown, rig.Find("Interface/OptionsMenu/Panel/fps60").ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    public void The_saved_volume_sets_the_mixer_in_decibels(float volume, float db)
    {
        // The menu applies the volume as it starts, without the options being opened. The slider
        // keeps the stored 0 to 1 value; only the mixer gets decibels.
        var rig = Measured(p => p.SetFloat("Sounds", volume));
        Assert.True(rig.World.GetSystem<AudioSystem>().Mixer.GetFloat("VolumeSound", out float got));
        Assert.Equal(db, got, 3);
        Assert.Equal(volume, rig.Get<Slider>("Interface/OptionsMenu/Panel/SoundSlider").Value);
    }

    [Fact]
    public void A_new_install_store_gets_resolution_2_and_the_options_apply_what_the_player_picked()
    {
        // The key at 1 keeps the menu from leaving for the benchmark, and as nothing else is
        // saved, the other settings come from the defaults.
        var rig = new MenuRig(catalog: StandIns.Catalog(), saved: p => p.SetInt("PerviuZapusk", 1)).Start();
        var res = rig.Get<Slider>("Interface/OptionsMenu/Panel/ResolSlider");
        Assert.Equal(2f, rig.Prefs.GetFloat("Resolution", -1f));
        Assert.Equal(0.5f, res.MinValue);
        Assert.Equal(1f, rig.Platform.ResolutionScale);
        Assert.Equal(60, rig.Platform.TargetFrameRate);
        Assert.Equal(1, rig.Platform.QualityLevel);

        var m = rig.Menu;
        m.MaintoSetMenu();
        rig.Run(1.5f);
        rig.Click("Interface/OptionsMenu/Panel/fps30");
        rig.Click("Interface/OptionsMenu/Panel/QualityLowBut");
        res.Value = 1f;
        rig.Get<Slider>("Interface/OptionsMenu/Panel/SoundSlider").Value = 0.1f;
        // The picks are only pending: the engine still runs at 60 until ApplyButton is clicked,
        // which then saves and applies all four together.
        Assert.Equal(60, rig.Platform.TargetFrameRate);
        rig.Click("Interface/OptionsMenu/Panel/ApplyButton");
        Assert.Equal(30, rig.Prefs.GetInt("FpsMax", -1));
        Assert.Equal(1, rig.Prefs.GetInt("Quality", -1));
        Assert.Equal(1f, rig.Prefs.GetFloat("Resolution", -1f));
        Assert.Equal(0.1f, rig.Prefs.GetFloat("Sounds", -1f));
        Assert.Equal(30, rig.Platform.TargetFrameRate);
        // Saved quality 1 is platform level 0, and resolution 1 is halved to a scale of 0.5, so
        // the stored and applied numbers differ on purpose.
        Assert.Equal(0, rig.Platform.QualityLevel);
        Assert.Equal(0.5f, rig.Platform.ResolutionScale);
        // The slider's lower end was 0.5 when the menu started and is 0.4 once the choices are
        // applied.
        Assert.Equal(0.4f, res.MinValue);
        Assert.Equal("Low", rig.Get<Text>("Interface/OptionsMenu/Panel/QualityCurrentText").Value);
        Assert.True(rig.Find("Interface/OptionsMenu/Panel/QualityHightBut").ActiveSelf);
        // Fullscreen takes effect on its own click, with no further Apply.
        rig.Click("Interface/OptionsMenu/Panel/FullscreenButton");
        Assert.True(rig.Platform.Fullscreen);
    }

    [Fact]
    public void The_storybook_opens_by_name_behind_the_loading_screen()
    {
        var rig = Measured();
        rig.Click("Interface/MainMenu/StorybookButton");
        Assert.True(rig.Find("Interface/Loading").ActiveSelf);
        // The click shows the loading screen at once, but the menu stays the active scene until
        // the load is done.
        Assert.Equal("MainMenu", rig.World.Scenes.ActiveName);
        rig.Run(2f);
        Assert.Equal("BookMenu", rig.World.Scenes.ActiveName);
    }

    [Fact]
    public void Quit_closes_the_game_through_the_platform()
    {
        var rig = Measured();
        rig.Click("Interface/MainMenu/QuitButton");
        Assert.True(rig.Platform.QuitRequested);
    }

    [Fact]
    public void Deleting_every_save_shows_the_old_values_until_the_next_start_which_is_a_new_install()
    {
        var rig = Measured(p => PLSCSBUILD.SetInt(p, "Level1_CoinsUp", 200));
        rig.Menu.delAllPrefs();
        Assert.False(rig.Prefs.HasKey("PerviuZapusk"));
        // Deleting the save does not redraw the cards, so they keep the values read at start until
        // the scene is loaded again.
        Assert.Equal("200", rig.Get<Text>("Interface/LevelSelect/Level1/Coins/CoinsText").Value);
        rig.World.Scenes.LoadScene(0);
        // The first frame brings the menu scene back; in the second it finds no first-start key
        // and moves on to build index 3, the benchmark level.
        rig.World.Frame(MenuRig.Dt);
        rig.World.Frame(MenuRig.Dt);
        Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
    }
}
