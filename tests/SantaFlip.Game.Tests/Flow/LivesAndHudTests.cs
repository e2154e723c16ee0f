/*
 * Checks the lives, the HUD placement and the options of the level flow, mostly by clicking the
 * interface's own buttons. Each test builds a FlowRig, opens a panel through MenuPause, lets the
 * slide arrive with Settle, and then reads the widgets, the stored preferences or the platform.
 * Settling comes before a click because Click touches the spot where the control is drawn at that
 * moment.
 */
using System.Numerics;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

public sealed class LivesAndHudTests
{
    /// <summary>
    /// The lives are written through the before hook, which runs ahead of the world's creation, so
    /// the scene already finds them when it loads. Speed 0 and an end at x 500 keep the level from
    /// finishing during the test.
    /// </summary>
    private static FlowRig Runner(int lives) =>
        new(FlowScene.Text(gifts: 0, endX: 500f, runner: true, stars: "", speed: 0f), before: p => SavedKeys.HealthPl.Set(p, lives));

    [Fact]
    public void With_no_lives_restart_opens_the_out_of_lives_panel_a_granted_life_closes_it_and_restart_then_loads()
    {
        var rig = Runner(0);
        var m = rig.Flow;
        m.PausedGame();
        rig.Settle();
        Assert.NotNull(rig.World.Find("HealthFreeverBGIMG"));
        rig.Click("RestartButton");
        Assert.True(m.IsAdsOpen);
        Assert.False(m.IsLeaving);
        rig.Settle();
        Assert.Equal(Vector2.Zero, rig.Rect("Buy_AdsUI").AnchoredPosition);
        Assert.Equal(MenuPause.OutOfLivesText, rig.Ui<Text>("Buy_ads_textmessage").Value);
        Assert.NotNull(rig.World.Find("AdsShowB"));
        // Find passes over inactive objects, so null here means switched off, not absent from the
        // scene.
        Assert.Null(rig.World.Find("HealthFreeverBGIMG"));
        m.PlusHealth();
        rig.Settle();
        Assert.Equal(1, SavedKeys.HealthPl.Get(rig.Prefs));
        Assert.Equal(MenuPause.AdsHidden, rig.Rect("Buy_AdsUI").AnchoredPosition);
        Assert.Equal(Vector2.Zero, rig.Rect("PauseMain").AnchoredPosition);
        Assert.Null(rig.World.Find("AdsShowB"));
        Assert.NotNull(rig.World.Find("HealthFreeverBGIMG"));
        Assert.Equal("1", rig.Ui<Text>("HealthMenuText").Value);
        // The same button as before, but with one life stored it now leaves instead of opening the
        // panel.
        rig.Click("RestartButton");
        Assert.True(m.IsLeaving);
    }

    [Fact]
    public void With_no_lives_the_menu_button_still_leaves()
    {
        var rig = Runner(0);
        rig.Flow.PausedGame();
        rig.Settle();
        rig.Click("MenuButton");
        Assert.True(rig.Until(() => rig.World.Scenes.ActiveName == "Menu", 5f));
    }

    [Fact]
    public void With_lives_left_the_panel_says_how_many()
    {
        var rig = Runner(3);
        rig.Flow.MainPauseToAds_Buy(1);
        Assert.Equal("You have 3 lives left.\nYou can get another one now.", rig.Ui<Text>("Buy_ads_textmessage").Value);
    }

    [Fact]
    public void The_runner_scene_shows_the_lives_and_their_countdown_on_the_pause_panel_and_hides_them_for_the_options()
    {
        var rig = Runner(7);
        var m = rig.Flow;
        Assert.True(m.healthLerp);
        m.PausedGame();
        rig.Settle();
        Assert.NotNull(rig.World.Find("HealthFreever"));
        Assert.Equal("7", rig.Ui<Text>("HealthMenuText").Value);
        Assert.True(rig.Ui<Button>("HealthFreever").Interactable);
        m.OptionsRun();
        // Checked before Settle: the lives go as soon as the options open, not when the slide
        // ends.
        Assert.Null(rig.World.Find("HealthFreever"));
        rig.Settle();
        m.OptionsClose();
        rig.Settle();
        Assert.NotNull(rig.World.Find("HealthFreever"));
    }

    [Theory]
    [InlineData(1920, 1080, 115f, -143.5f)]   // 16:9, r = 1.78
    [InlineData(1920, 1200, 215f, -230f)]     // 16:10, r = 1.6 in the 1.59–1.65 row
    [InlineData(1595, 1000, 215f, -230f)]     // 1.595: the later row wins over 1.5–1.6
    [InlineData(1024, 768, 360f, -370f)]      // 4:3
    [InlineData(2560, 1080, 115f, -143.5f)]   // 2.37: no row, the scene's places stay
    public void The_hud_is_placed_for_the_screens_aspect_ratio(int w, int h, float counterX, float pauseX)
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f));
        rig.Platform.ScreenWidth = w;
        rig.Platform.ScreenHeight = h;
        // A window that changes shape in play: the next frame places the HUD again.
        rig.Frame();
        // Only x depends on the ratio; y is the same in every row. The rig starts at 1920×1080, so
        // 2560×1080, which matches no row, must still show the 16:9 places.
        Assert.Equal(new Vector2(counterX, -115f), rig.Rect("Schetchik").AnchoredPosition);
        Assert.Equal(new Vector2(pauseX, -109f), rig.Rect("PausedButtt").AnchoredPosition);
    }

    [Fact]
    public void The_options_apply_their_pending_values_to_the_store_and_the_engine()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f));
        var m = rig.Flow;
        Assert.Equal("60", rig.Ui<Text>("fpsCurrentText").Value);
        Assert.Equal("High", rig.Ui<Text>("QualityCurrentText").Value);
        m.PausedGame();
        rig.Settle();
        rig.Click("OptionsButton");
        rig.Settle();
        rig.Click("fps30");
        rig.Click("QualityLowBut");
        rig.Ui<Slider>("ResolSlider").Value = 1f;
        rig.Ui<Slider>("SoundSlider").Value = 0.1f;
        // Nothing takes effect before Apply.
        Assert.Equal(60, rig.Platform.TargetFrameRate);
        rig.Click("ApplyButton");
        // The fallback of 0 differs from each expected value, so a key that was never written
        // fails the check.
        Assert.Equal(30, rig.Prefs.GetInt("FpsMax", 0));
        Assert.Equal(1, rig.Prefs.GetInt("Quality", 0));
        Assert.Equal(1f, rig.Prefs.GetFloat("Resolution", 0f));
        Assert.Equal(0.1f, rig.Prefs.GetFloat("Sounds", 0f), 4);
        Assert.Equal(30, rig.Platform.TargetFrameRate);
        // The store keeps the slider's value, 1, while the platform gets the scale derived from
        // it, 0.5.
        Assert.Equal(0.5f, rig.Platform.ResolutionScale);
        Assert.Equal("30", rig.Ui<Text>("fpsCurrentText").Value);
        Assert.Equal("Low", rig.Ui<Text>("QualityCurrentText").Value);
        // The button of the rate in use is hidden and the other one is offered.
        Assert.NotNull(rig.World.Find("fps60"));
        Assert.Null(rig.World.Find("fps30"));
        Assert.True(rig.World.GetSystem<Engine.Audio.AudioSystem>().Mixer.GetFloat("VolumeSound", out float db));
        // The mixer works in decibels: 20 · log10(0.1) = −20.
        Assert.Equal(-20f, db, 2);
        // Unlike the settings above, fullscreen takes effect on the click itself, without Apply.
        rig.Click("FullscreenToggle");
        Assert.True(rig.Platform.Fullscreen);
        Assert.Equal("On", rig.Ui<LevelInterface>("LevelUI").FullscreenText!.Value);
    }
}
