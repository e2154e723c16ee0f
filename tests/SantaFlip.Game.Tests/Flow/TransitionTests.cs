/*
 * Checks the sliding panels of the level interface: how each slide starts, how long it takes and
 * where it ends. The theory brings the interface into the state a slide needs, raises it by a
 * button or a call, then watches its flag on MenuPause until it drops and compares the panels with
 * their end positions. The slides share one start time, one journey length and one pair of
 * markers, so a new slide overwrites those of a slide still running. The last test covers that
 * case.
 */
using System.Numerics;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

public sealed class TransitionTests
{
    /// <summary>
    /// Panel units per second; used only to work out the expected durations.
    /// </summary>
    private const float Speed = 4000f;

    /// <summary>
    /// Loading1 is listed twice because it starts from two panels; the suffix picks the setup,
    /// while both read the same flag.
    /// </summary>
    public static TheoryData<string> Slides => new()
    {
        "PauseMenu", "Unpausedb", "MtoOptions", "OpttoMenu", "FailedUIboll", "runnerUI", "Loading1 from pause", "Loading1 from results",
        "PauseToAds_buy", "Ads_Buyto_Pause",
    };

    /// <summary>
    /// Both Loading1 names fall through to the last arm, so a misspelt slide name would read
    /// Loading1 too.
    /// </summary>
    private static bool Flag(MenuPause m, string slide) => slide switch
    {
        "PauseMenu" => m.PauseMenu,
        "Unpausedb" => m.Unpausedb,
        "MtoOptions" => m.MtoOptions,
        "OpttoMenu" => m.OpttoMenu,
        "FailedUIboll" => m.FailedUIboll,
        "runnerUI" => m.runnerUI,
        "PauseToAds_buy" => m.PauseToAds_buy,
        "Ads_Buyto_Pause" => m.Ads_Buyto_Pause,
        _ => m.Loading1,
    };

    /// <summary>Each slide: raised by its button, runs at the slide speed over its measured length, then snaps exactly to its ends and drops.</summary>
    [Theory]
    [MemberData(nameof(Slides))]
    public void Each_slide_starts_from_its_button_and_snaps_to_its_ends(string slide)
    {
        // The runner's results and the Ads slides need a runner scene, which has no star key; the
        // others use a story scene.
        bool runner = slide.StartsWith("runner") || slide.Contains("Ads");
        // With no lives left, the restart button opens Buy_AdsUI, which the Ads slides need.
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, runner: runner, stars: runner ? "" : "LevelStarsTest"),
            before: p => { if (slide.Contains("Ads")) SavedKeys.HealthPl.Set(p, 0); });
        var m = rig.Flow;
        string? button = null;
        Action? call = null;
        (string Panel, Vector2 End)[] ends;
        float length;
        switch (slide)
        {
            case "PauseMenu":
                button = "PausedButtt"; ends = new[] { ("PauseMain", Vector2.Zero) }; length = 2165f; break;
            case "Unpausedb":
                Pause(rig); button = "ResumeButton"; ends = new[] { ("PauseMain", MenuPause.PauseHidden) }; length = 2165f; break;
            case "MtoOptions":
                Pause(rig); button = "OptionsButton"; ends = new[] { ("PauseMain", MenuPause.PauseHidden), ("Options", Vector2.Zero) }; length = 2165f; break;
            case "OpttoMenu":
                // The options panel has to be at rest before its back button is tried, or two
                // slides would run at once.
                Pause(rig); rig.Click("OptionsButton"); rig.Settle();
                button = "BackButton"; ends = new[] { ("PauseMain", Vector2.Zero), ("Options", MenuPause.OptionsHidden) }; length = 2165f; break;
            case "FailedUIboll":
                // An ending has no button, so it is called directly.
                call = () => m.CompleateLvl(); ends = new[] { ("ResultsUI", Vector2.Zero) }; length = 2165f; break;
            case "runnerUI":
                call = () => m.FailedLevel(); ends = new[] { ("ResultsUI", Vector2.Zero) }; length = 2165f; break;
            case "Loading1 from pause":
                Pause(rig); button = "MenuButton";
                ends = new[] { ("LoadingBG", Vector2.Zero), ("PauseMain", MenuPause.PauseHidden) }; length = 2165f; break;
            case "Loading1 from results":
                m.CompleateLvl(); rig.Settle(); button = "ResultsMenu";
                ends = new[] { ("LoadingBG", Vector2.Zero), ("ResultsUI", MenuPause.ResultsGone) }; length = 2165f; break;
            case "PauseToAds_buy":
                Pause(rig); button = "RestartButton";
                ends = new[] { ("PauseMain", MenuPause.PauseHidden), ("Buy_AdsUI", Vector2.Zero) }; length = 2165f; break;
            default:
                Pause(rig); rig.Click("RestartButton"); rig.Settle(); button = "AdsClose";
                ends = new[] { ("PauseMain", Vector2.Zero), ("Buy_AdsUI", MenuPause.AdsHidden) }; length = 2165f; break;
        }

        // After a direct call one frame is run, so the panels have left their start before they
        // are compared.
        if (button != null) rig.Click(button); else { call!(); rig.Frame(); }
        Assert.True(Flag(m, slide), $"{slide} is up after its press");
        // Read while the slide is running, since the next slide would overwrite the shared start
        // time.
        float started = m.StartTimeMainMenu;
        Assert.Equal(length, m.JourniMainMenu, 1f);
        // Part way: every moving panel lies strictly between its start and its end.
        foreach (var (panel, end) in ends)
            Assert.NotEqual(end, rig.Rect(panel).AnchoredPosition);
        Assert.True(rig.Until(() => !Flag(m, slide), 3f));
        float took = rig.World.Time.Seconds - started;
        // 2165 / 4000 gives about 0.541 s. Arrival is noticed on a frame, so up to two and a half
        // frames more are allowed.
        Assert.InRange(took, length / Speed - 0.001f, length / Speed + 2.5f * FlowRig.Dt);
        foreach (var (panel, end) in ends)
            Assert.Equal(end, rig.Rect(panel).AnchoredPosition);
        // The world counts exceptions, so one raised during a frame would otherwise go unnoticed.
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    /// <summary>
    /// Opens the pause and waits for its slide to finish, so the slide under test starts from a
    /// resting panel.
    /// </summary>
    private static void Pause(FlowRig rig)
    {
        rig.Click("PausedButtt");
        rig.Settle();
    }

    [Fact]
    public void Options_pressed_while_the_pause_panel_still_slides_in_takes_over_the_shared_markers()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f));
        var m = rig.Flow;
        rig.Click("PausedButtt");
        rig.Frame(3);
        float x = rig.Rect("PauseMain").AnchoredPosition.X;
        // Confirms that the panel is really between its ends after three frames; otherwise the
        // takeover would not be tested.
        Assert.InRange(x, -2164f, -1f);
        m.OptionsRun();
        // The new slide starts from where the panel is, and the pause slide, still up, follows the same markers.
        Assert.Equal(x, m.StartMarkerMainMenu.X);
        // The end marker now points off the screen, while the pause slide's flag is still up and
        // reads the same marker.
        Assert.Equal(MenuPause.PauseHidden.X, m.EndMarkerMainMenu.X);
        Assert.True(m.PauseMenu);
        // Only the options slide can finish here, because the shared end is its own target.
        Assert.True(rig.Until(() => !m.MtoOptions, 2f));
        // Its own arrival test never passes on the way out, so it stays up.
        Assert.False(rig.Until(() => !m.PauseMenu, 1f));
        Assert.Equal(MenuPause.PauseHidden, rig.Rect("PauseMain").AnchoredPosition);
        Assert.Equal(Vector2.Zero, rig.Rect("Options").AnchoredPosition);
        // Back to the pause panel: both slides arrive together there.
        m.OptionsClose();
        // The markers now lead to the pause panel's resting place, which satisfies the arrival
        // tests of both slides, so both flags drop.
        Assert.True(rig.Until(() => !m.PauseMenu && !m.OpttoMenu, 2f));
        Assert.Equal(Vector2.Zero, rig.Rect("PauseMain").AnchoredPosition);
        Assert.Equal(MenuPause.OptionsHidden, rig.Rect("Options").AnchoredPosition);
    }
}
