/*
 * Drives the ads component inside loaded game scenes and checks the clip player, its listener and
 * the messages shown to the player. A test taps AdsShowB or calls the component directly, advances
 * time through the rig, then reads the playing clip, the probe's record and the panel text.
 * IntRewardMenu selects who hears the outcome: 2 for the level, 1 for the main menu, 0 for nobody.
 * The rig must be disposed by the test that receives it.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Math;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Pack;
using SantaFlip.Game.Tests.Services;

namespace SantaFlip.Game.Tests.Ads;

public sealed class AdsManagerTests
{
    private const string Rewarded = AdsConfiguration.RewardedPlacement;

    /// <summary>
    /// Loads the runner scene first and attaches the probe afterwards, so the record starts with
    /// the test's own actions. The rig is handed over undisposed; callers bind it with a using
    /// declaration.
    /// </summary>
    private static (ServicesRig Rig, ListenerProbe Probe) Runner(Action<ServicesRig>? configure = null)
    {
        var rig = new ServicesRig(configure: configure);
        rig.Load(ServicesRig.Runner);
        var probe = new ListenerProbe();
        rig.Clips.AddListener(probe);
        return (rig, probe);
    }

    [Fact]
    public void Start_up_readies_the_client_with_the_scene_data_identifier_and_test_mode()
    {
        var rig = new ServicesRig();
        using (rig)
        {
            // The scene is loaded directly with a single frame, not through the rig's Load, to
            // leave a moment in which the fields can be set before the component reads them.
            rig.World.Scenes.LoadScene(ServicesRig.Runner);
            rig.Run(1);
            // As the scene data would set them, before the component's first frame.
            rig.Ads.G_Play_ID = "santaflip.trial";
            rig.Ads.testMode = true;
            rig.Run(1);
            Assert.Equal("santaflip.trial", rig.Clips.GameId);
            Assert.True(rig.Clips.TestMode);
            // If no clip has put its note on screen yet, the null chain falls through to
            // ShowAndRead, which starts one to get the text.
            Assert.Contains("trial", rig.World.Find("ClipNote")?.GetComponent<Engine.UI.Text>()?.Value ?? ShowAndRead(rig));
            Assert.True(rig.Clips.IsReady(Rewarded));
            Assert.Equal("rewardedVideo", rig.Ads.myPlacementId);
        }
    }

    /// <summary>
    /// Has a side effect: it starts a clip and leaves it playing. The note is then read without
    /// null checks, so a clip that fails to open fails the test here.
    /// </summary>
    private static string ShowAndRead(ServicesRig rig)
    {
        rig.Ads.ShowVideAds();
        return rig.World.Find("ClipNote")!.GetComponent<Engine.UI.Text>()!.Value;
    }

    [Fact]
    public void A_clip_watched_to_its_end_counts_down_and_reports_finished_after_eight_seconds()
    {
        var (rig, probe) = Runner();
        using var _ = rig;
        rig.Tap("AdsShowB");
        var clip = rig.Clips.Playing;
        Assert.NotNull(clip);
        Assert.Equal(2, rig.Ads.IntRewardMenu);
        Assert.Equal("8", rig.World.Find("ClipSeconds")!.GetComponent<Engine.UI.Text>()!.Value);
        // Seven of the eight seconds leave 1 on the counter with the same clip still playing. The
        // further 1.1 seconds bring the total to 8.1, just past the end, without depending on the
        // exact last frame.
        rig.RunSeconds(7.0f);
        Assert.Same(clip, rig.Clips.Playing);
        Assert.Equal("1", rig.World.Find("ClipSeconds")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(["started " + Rewarded], probe.Ends());
        rig.RunSeconds(1.1f);

        Assert.Null(rig.Clips.Playing);
        Assert.Null(rig.World.Find("RewardedClip"));
        Assert.Equal(["started " + Rewarded, "Finished " + Rewarded], probe.Ends());
        Assert.Equal("", rig.Level.Buy_ads_textmessage!.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_early_reports_skipped_and_the_panel_says_so(bool byKey)
    {
        var (rig, probe) = Runner();
        using var _ = rig;
        rig.Tap("AdsShowB");
        // Two seconds is well short of the clip's eight, so it is still running when it is left by
        // key or by button.
        rig.RunSeconds(2f);
        if (byKey) rig.Press(Key.Escape);
        else rig.Tap(RewardClipOverlay.SkipButtonName);

        Assert.Null(rig.Clips.Playing);
        Assert.Equal("Error, you missed the ad.", rig.Level.Buy_ads_textmessage!.Value);
        Assert.Equal(["started " + Rewarded, "Skipped " + Rewarded], probe.Ends());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_clip_that_fails_or_is_not_ready_shows_the_network_message_and_nothing_plays(bool fail, bool notReady)
    {
        var (rig, probe) = Runner();
        using var _ = rig;
        // The two switches stand for different causes, a show that fails and a placement that
        // isn't ready, yet both must give the same message and the same pair of events. Neither
        // counts as a show.
        rig.Clips.FailShows = fail;
        rig.Clips.NotReady = notReady;
        rig.Tap("AdsShowB");

        Assert.Null(rig.World.Find("RewardedClip"));
        Assert.Equal("Network error. Try later...", rig.Level.Buy_ads_textmessage!.Value);
        Assert.Equal(["error", "Failed " + Rewarded], probe.Ends());
        Assert.Equal(0, rig.Clips.ShowCount);
    }

    [Fact]
    public void Messages_go_to_the_main_menu_with_1_and_to_nobody_with_0()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Menu);
        rig.Clips.FailShows = true;
        rig.Tap("AdsShowB");
        Assert.Equal(1, rig.Ads.IntRewardMenu);
        Assert.Equal("Network error. Try later...", rig.MainMenu.Buy_ads_textmessage!.Value);

        // The earlier message is cleared first; otherwise the old text would still be there and
        // the check below could not tell whether a new one had been sent.
        rig.MainMenu.Buy_ads_textmessage.Value = "";
        rig.Ads.IntRewSetup(0);
        rig.Ads.ShowVideAds();
        Assert.Equal("", rig.MainMenu.Buy_ads_textmessage.Value);
    }

    [Fact]
    public void No_control_of_a_story_level_starts_a_clip()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Story);
        // Three separate ways to ask for a clip: the button, ShowMeAds and AdsRandomShow. Each is
        // refused with its own log line, which is where the count of 3 comes from.
        rig.Tap("AdsShowB");
        rig.Ads.ShowMeAds();
        rig.Ads.AdsRandomShow();

        Assert.Equal(0, rig.Clips.ShowCount);
        Assert.Null(rig.World.Find("RewardedClip"));
        Assert.Equal(3, rig.LogCount("story levels show none"));
    }

    [Fact]
    public void The_random_show_takes_the_rewarded_placement_on_draws_above_5()
    {
        var (rig, probe) = Runner();
        using var _ = rig;
        // Nothing else in these scenes draws, so a generator of the same seed predicts the component's draws.
        var copy = new GameRandom(5);
        var expect = new List<string>();
        for (int i = 0; i < 30; i++)
        {
            // One draw here must match one draw in the component, in the same order, or the two
            // generators drift apart. The range and the threshold have to stay equal to the
            // component's.
            expect.Add(copy.Range(0, 12) > 5 ? Rewarded : AdsConfiguration.DefaultPlacement);
            rig.Ads.AdsRandomShow();
            // The clip is ended before the next round because a request made while one plays is
            // ignored, and that would leave a gap in the record.
            rig.Clips.Playing!.SkipNow();
            rig.Run(1);
        }
        // Keeps the start events and cuts off the first 8 characters, the length of "started "
        // with its space, leaving the placement name.
        var placements = probe.Ends().Where(h => h.StartsWith("started ", StringComparison.Ordinal)).Select(h => h[8..]).ToList();
        Assert.Equal(expect, placements);
        // Both placements must turn up in the 30 rounds, or the comparison above would have
        // exercised one branch alone.
        Assert.Contains(Rewarded, placements);
        Assert.Contains(AdsConfiguration.DefaultPlacement, placements);
    }

    [Fact]
    public void A_scene_change_during_a_clip_ends_it_quietly_and_the_next_scene_hears_only_its_own()
    {
        var (rig, probe) = Runner();
        using var _ = rig;
        rig.Tap("AdsShowB");
        // The scene is changed while the clip is still playing, so the clip and its overlay have
        // to go with the old scene. The failing show that follows proves that messages now reach
        // the new scene's menu.
        rig.Load(ServicesRig.Menu);

        Assert.Null(rig.Clips.Playing);
        Assert.Null(rig.World.Find("RewardedClip"));
        rig.Clips.FailShows = true;
        rig.Tap("AdsShowB");
        Assert.Equal("Network error. Try later...", rig.MainMenu.Buy_ads_textmessage!.Value);
        Assert.Equal(0, rig.World.ExceptionCount);
        // A second request while a clip plays is ignored.
        rig.Clips.FailShows = false;
        rig.Ads.ShowVideAds();
        rig.Ads.ShowVideAds();
        Assert.Equal(1, rig.LogCount("already playing"));
    }
}
