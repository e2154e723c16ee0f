/*
 * Checks the life of the services object across scenes: start-up order, sign-in failure, survival
 * over loads, button wiring and the modal state of its screens. Each test builds a ServicesRig,
 * loads the menu first and drives taps, keys or frames through it. The rig's log shows how often
 * start-up ran, while the overlay's Open and OpenCount show what a tap did. Tests that move on to
 * a level and use its services call LevelFindsServices after the load.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;

namespace SantaFlip.Game.Tests.Services;

public sealed class GPServiceStartTests
{
    [Fact]
    public void Start_up_initialises_activates_signs_in_wires_and_says_so_in_that_order()
    {
        var client = new RecordingGameServices();
        using var rig = new ServicesRig(configure: r => r.Platform.Games = client);
        rig.Load(ServicesRig.Menu);

        Assert.Equal(["initialize", "activate", "authenticate"], client.Calls);
        Assert.True(client.DebugLogEnabled);
        // IndexOf gives -1 for a missing line. Without the login >= 0 test below, a missing
        // LoginOK would still count as coming before GPSStarted!.
        int login = rig.LogLines.Lines.IndexOf("LoginOK"), started = rig.LogLines.Lines.IndexOf("GPSStarted!");
        Assert.True(login >= 0 && started > login, "LoginOK, then GPSStarted!");
        // One listener per button means that wiring did not stack up; two would open the screen
        // twice for one tap.
        Assert.Equal(1, rig.MainMenu.LeaderBord!.OnClick.ListenerCount);
        Assert.Equal(1, rig.MainMenu.Achivments!.OnClick.ListenerCount);
    }

    [Fact]
    public void A_failed_sign_in_is_only_logged_and_later_reports_still_count()
    {
        // The failure is set in configure because sign-in happens while the menu loads.
        using var rig = new ServicesRig(configure: r => r.Games.SignInFails = true);
        rig.Load(ServicesRig.Menu);
        Assert.Equal(1, rig.LogCount("LoginFAILED"));
        Assert.Equal(0, rig.LogCount("LoginOK"));
        Assert.Equal(1, rig.LogCount("GPSStarted!"));
        Assert.False(rig.Games.IsSignedIn);

        rig.Load(ServicesRig.Runner);
        rig.LevelFindsServices();
        // Five minutes and 4000 gifts are exactly the limits for the two achievements checked
        // below, and 245 is reported as a score.
        rig.Level.AchivmentCheck(0, 0, 245, TimeSpan.FromMinutes(5), 4000);
        rig.Run(1);

        Assert.True(rig.Games.IsUnlocked(GPGSIds.achievement_good_start));
        Assert.True(rig.Games.IsUnlocked(GPGSIds.achievement_gift_collector));
        Assert.Equal(245, Assert.Single(rig.Games.Data.Scores).Score);
        // A second client on the same folder has nothing but the file to read, so finding two
        // unlocks proves they were written despite the failed sign-in.
        var again = new LocalGameServices(rig.Folder, new Engine.Platform.Log(), rig.Clock);
        Assert.Equal(2, again.Data.Unlocked.Count);
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    [Fact]
    public void The_services_object_survives_five_loads_as_one_copy_that_started_once()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Menu);
        var first = rig.Services;
        // The order visits each kind of scene and returns to the menu, where a second services
        // object could be created.
        int[] order = [ServicesRig.Story, ServicesRig.Runner, ServicesRig.Menu, ServicesRig.Runner, ServicesRig.Story];
        foreach (int scene in order)
        {
            rig.Load(scene);
            Assert.Same(first, rig.Services);
            // Looking the object up by name as well shows that the world finds the same object
            // that the rig holds.
            Assert.Same(first.GameObject, rig.World.Find(GPServiceStart.ServicesObjectName));
        }
        // The first menu load is counted too, so six loads less one leaves the five of the loop.
        Assert.Equal(5, rig.World.Scenes.LoadCount - 1);
        Assert.Equal(1, rig.LogCount("GPSStarted!"));
        Assert.Equal(1, rig.LogCount("LoginOK"));
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    [Fact]
    public void Buttons_of_each_new_scene_open_their_screen_once_per_tap()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Menu);
        // The menu's own first frame wires them again; a tap still opens one screen.
        rig.Services.ReloadButtons();
        rig.Tap("LeaderBord");
        Assert.Equal(LocalScreen.Leaderboard, rig.Overlay.Open);
        // OpenCount adds up over the whole test and is not reset by closing: it must read 1, 2 and
        // 3 after the three taps, so a double opening would show.
        Assert.Equal(1, rig.Overlay.OpenCount);
        rig.Tap(ServicesOverlay.CloseButtonName);
        Assert.Null(rig.Overlay.Open);

        rig.Load(ServicesRig.Runner);
        rig.LevelFindsServices();
        Assert.Same(rig.Ads, rig.Services.adManager);
        rig.Tap("Achivments");
        Assert.Equal(LocalScreen.Achievements, rig.Overlay.Open);
        Assert.Equal(2, rig.Overlay.OpenCount);
        rig.Press(Key.Escape);
        Assert.Null(rig.Overlay.Open);

        rig.Load(ServicesRig.Story);
        rig.LevelFindsServices();
        rig.Tap("LeaderBord");
        Assert.Equal(LocalScreen.Leaderboard, rig.Overlay.Open);
        rig.Press(Key.GamepadEast);
        Assert.Null(rig.Overlay.Open);
        Assert.Equal(3, rig.Overlay.OpenCount);
    }

    [Fact]
    public void An_open_screen_takes_the_taps_meant_for_the_scene_under_it()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Menu);
        rig.Tap("Achivments");
        // The count before the tap is the baseline; the button under the open screen must not get
        // past it.
        int clicks = rig.MainMenu.LeaderBord!.ClickCount;
        rig.Tap(rig.MainMenu.LeaderBord.GameObject);
        Assert.Equal(clicks, rig.MainMenu.LeaderBord.ClickCount);
        Assert.Equal(LocalScreen.Achievements, rig.Overlay.Open);
    }

    [Fact]
    public void The_scene_is_told_to_leave_keys_alone_while_a_screen_is_open_and_in_the_frame_it_closes()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Menu);
        Assert.False(rig.Platform.ModalOpen);
        rig.Tap("Achivments");
        Assert.True(rig.Platform.ModalOpen);
        // Frames are stepped by hand here so that ModalOpen can be read in the very frame that
        // handles the Escape press.
        rig.World.Input.BeginFrame();
        rig.World.Input.SetKey(Key.Escape, true);
        rig.World.Frame(1f / 60f);
        Assert.Null(rig.Overlay.Open);
        // The flag outlasts the screen by one frame, so that the scene does not act on the same
        // Escape that closed it. It drops in the next frame.
        Assert.True(rig.Platform.ModalOpen);
        rig.World.Input.BeginFrame();
        rig.World.Input.SetKey(Key.Escape, false);
        rig.World.Frame(1f / 60f);
        Assert.False(rig.Platform.ModalOpen);

        // A rewarded clip raises the same flag, with no services screen open.
        rig.Ads.ShowVideAds();
        Assert.True(rig.Platform.ModalOpen);
    }
}
