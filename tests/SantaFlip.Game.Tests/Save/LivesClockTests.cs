/*
 * Checks how lives come back by the hour, from the saved count, the saved time stamp and the
 * device clock. LivesRig supplies a world, a store, a clock that can be set and a LivesProbe that
 * records what the view is told. A recalculation credits the whole hours since the stamp, and a
 * countdown then runs during play until the next life. Most tests save a count and a stamp first
 * and only then run a frame, because the first frame is where the probe recalculates.
 */
using SantaFlip.Game.Save;

using SantaFlip.Game.Tests;

namespace SantaFlip.Game.Tests.Save;

[Collection(SolitaryCollection.Name)]
public sealed class LivesClockTests
{
    /// <summary>
    /// Calculate calls HealthCalculate(0), Spend calls MinusHealth and Grant calls PlusHealth.
    /// </summary>
    public enum Act { Calculate, Spend, Grant }

    // fill NaN: the lives button is not touched. secondsLeft 0: no countdown runs.
    [Theory]
    [InlineData(9, 3.5, Act.Calculate, 10, 0.5, 1f, 0f)]               // three hours due, clamped to full
    [InlineData(10, 3.5, Act.Calculate, 10, 3.5, float.NaN, 0f)]       // full: the stamp is neither read nor written
    [InlineData(5, 2.5, Act.Calculate, 7, 0.5, 0.5f, 1800f)]
    [InlineData(5, 2.005, Act.Calculate, 7, 0.005, 0.005f, 3582f)]     // every hour the stamp moves is credited
    [InlineData(2, 3.005, Act.Calculate, 5, 0.005, 0.005f, 3582f)]
    [InlineData(2, 3.0, Act.Calculate, 5, 0.0, 0f, 3600f)]
    [InlineData(3, 25.0, Act.Calculate, 10, 0.0, 1f, 0f)]
    [InlineData(0, 10.0, Act.Calculate, 10, 0.0, 1f, 0f)]
    [InlineData(1, 9.5, Act.Calculate, 10, 0.5, 1f, 0f)]
    [InlineData(4, 1.005, Act.Calculate, 5, 0.005, 0.005f, 3582f)]
    [InlineData(4, 0.999, Act.Calculate, 4, 0.999, 0.999f, 3.6f)]     // under an hour: nothing yet, the stamp kept
    [InlineData(4, 1.02, Act.Calculate, 5, 0.02, 0.02f, 3528f)]
    [InlineData(5, -0.3, Act.Calculate, 5, 0.0, 0f, 3600f)]           // a stamp ahead of the clock is taken as now
    [InlineData(5, -2.25, Act.Calculate, 5, 0.0, 0f, 3600f)]
    [InlineData(3, -2000.0, Act.Calculate, 3, 0.0, 0f, 3600f)]        // the clock was months ahead, then put right
    [InlineData(10, 5.5, Act.Spend, 9, 0.0, 0f, 3600f)]               // spent from full, an old stamp gives nothing back
    [InlineData(10, 5.0, Act.Spend, 9, 0.0, 0f, 3600f)]
    [InlineData(10, 0.25, Act.Spend, 9, 0.0, 0f, 3600f)]               // falling from full restarts the hour now
    [InlineData(6, 0.25, Act.Spend, 5, 0.25, 0.25f, 2700f)]            // below full the stamp is kept
    [InlineData(0, 0.5, Act.Spend, 0, 0.5, 0.5f, 1800f)]               // spending at 0 stores 0
    [InlineData(10, 0.5, Act.Grant, 10, 0.5, 1f, 0f)]                  // an eleventh life goes back to 10
    [InlineData(3, 0.5, Act.Grant, 4, 0.5, 0.5f, 1800f)]
    public void Lives_clock(int lives, double stampAge, Act act, int livesAfter, double stampAgeAfter, float fill, float secondsLeft)
    {
        // No frame runs here, so the chosen act alone changes the state. For example, 5 lives and
        // a stamp 2.5 h old: two whole hours are credited, giving 7, the stamp moves on two hours
        // to an age of 0.5 h, the button is half full, and 3600 × 0.5 = 1800 seconds remain.
        var rig = new LivesRig(calculateOnFirstFrame: false);
        rig.SaveLives(lives);
        rig.SaveStampHoursAgo(stampAge);
        // The controller has loaded the count, as its first frame does.
        rig.Lives.healthPl = lives;

        switch (act)
        {
            case Act.Calculate: rig.Lives.HealthCalculate(0); break;
            case Act.Spend: rig.Lives.MinusHealth(); break;
            case Act.Grant: rig.Lives.PlusHealth(); break;
        }

        Assert.Equal(livesAfter, (int)rig.Lives.healthPl);
        // The count in memory, the one in the store and the text shown must agree after each act.
        Assert.Equal(livesAfter, rig.SavedLives);
        Assert.Equal(livesAfter.ToString(), rig.Probe.ShownText);
        // Six decimals of an hour are a few milliseconds, so a stamp moved by anything but whole
        // hours, or to now, would show.
        Assert.Equal(stampAgeAfter, rig.StampAgeHours, 6);
        bool counting = secondsLeft > 0f;
        Assert.Equal(counting, rig.Lives.healthLerp);
        // NaN is what the probe starts with, so finding it still there means SetLivesFill was not
        // called.
        if (float.IsNaN(fill)) Assert.True(float.IsNaN(rig.Probe.ShownFill), "the lives button is left alone");
        else Assert.Equal(fill, rig.Probe.ShownFill, 4);
        if (counting)
        {
            Assert.Equal(secondsLeft, (float)rig.Lives.healthRealOstTime, 1);
            // While the countdown runs, both fields hold the same fraction of the hour as the
            // button shows.
            Assert.Equal(fill, (float)rig.Lives.timeFornew, 4);
            Assert.Equal(fill, (float)rig.Lives.tempAmount, 4);
            Assert.True(rig.Probe.ShownInteractable);
        }
        else if (!float.IsNaN(fill))
        {
            // At full lives there is nothing to wait for: the button shows a full bar and can't be
            // pressed.
            Assert.False(rig.Probe.ShownInteractable);
        }
        // Only granting a life closes the panel, and it does so even when the count was already
        // 10.
        Assert.Equal(act == Act.Grant ? 1 : 0, rig.Probe.PanelClosed);
    }

    /// <summary>
    /// Hours are cut down, not rounded, so 1.999 gives 1. Negative values and NaN give 0, and huge
    /// ones stop at 1,000,000, because casting a double beyond the range of int has no defined
    /// result in C#.
    /// </summary>
    [Theory]
    [InlineData(0.99, 0)]
    [InlineData(1.0, 1)]
    [InlineData(1.999, 1)]
    [InlineData(2.0, 2)]
    [InlineData(2.0099, 2)]
    [InlineData(9.999, 9)]
    [InlineData(25.5, 25)]
    [InlineData(1e30, 1_000_000)]
    [InlineData(-3.5, 0)]
    [InlineData(double.NaN, 0)]
    public void Whole_hours_elapsed(double hours, int whole) =>
        Assert.Equal(whole, Lives.WholeHours(hours));

    [Fact]
    public void First_launch_shows_ten_without_a_stamp_and_the_first_life_spent_starts_a_full_hour()
    {
        // Neither a count nor a stamp is saved, so the full count comes from the defaults.
        var rig = new LivesRig();
        rig.World.Frame(0.02f);

        Assert.Equal(10, (int)rig.Lives.healthPl);
        Assert.Equal("10", rig.Probe.ShownText);
        // At full lives no hour is running, so recalculating writes no stamp. The first one is
        // written when the count falls from 10 to 9.
        Assert.False(rig.HasStamp);
        Assert.False(rig.Lives.healthLerp);

        rig.Lives.MinusHealth();

        Assert.Equal(9, rig.SavedLives);
        // Exactly the start time: World.Frame steps the game's time but leaves the rig's clock
        // where it was.
        Assert.Equal(LivesRig.Start, rig.StampUtc());
        Assert.True(rig.Lives.healthLerp);
        Assert.Equal(0f, rig.Probe.ShownFill);
        Assert.Equal(3600f, (float)rig.Lives.healthRealOstTime);
        Assert.True(rig.Probe.ShownInteractable);
    }

    [Fact]
    public void The_countdown_fills_the_button_and_adds_exactly_one_life_then_restarts_the_hour()
    {
        var rig = new LivesRig();
        rig.SaveLives(5);
        rig.SaveStampHoursAgo(2.5);
        rig.World.Frame(0.25f);
        Assert.Equal(7, (int)rig.Lives.healthPl);
        Assert.Equal(0.5f, rig.Probe.ShownFill, 3);

        // Half an hour was already gone, and 900 seconds are another quarter: 0.5 + 900 / 3600 =
        // 0.75.
        rig.Run(900);
        Assert.Equal(0.75f, rig.Probe.ShownFill, 2);
        Assert.Equal(7, rig.SavedLives);

        // 1801 seconds in all, one more than the 1800 that were left, so the hour completes once,
        // inside this run.
        rig.Run(901);
        Assert.Equal(8, (int)rig.Lives.healthPl);
        Assert.Equal(8, rig.SavedLives);
        Assert.Equal("8", rig.Probe.ShownText);
        // The stamp was 1.0 h old at completion, under 1.01: the hour restarts now, not credited twice.
        Assert.InRange(rig.StampAgeHours, 0, 2.0 / 3600);
        Assert.True(rig.Lives.healthLerp);
        Assert.InRange((float)rig.Lives.healthRealOstTime, 3599f, 3600f);

        rig.Run(60);
        Assert.Equal(8, rig.SavedLives);
        // 60 of 3600 seconds is about 0.017, so the new hour started from empty.
        Assert.InRange(rig.Probe.ShownFill, 0.01f, 0.02f);
    }

    [Fact]
    public void With_the_clock_set_back_nothing_comes_back_early_and_a_whole_hour_of_play_brings_one_life()
    {
        var rig = new LivesRig();
        rig.SaveLives(5);
        // A negative age puts the stamp in the future, here 0.3 h or 1080 seconds ahead of the
        // clock.
        rig.SaveStampHoursAgo(-0.3);
        rig.World.Frame(0.25f);
        Assert.Equal(5, (int)rig.Lives.healthPl);
        Assert.Equal(0f, rig.Probe.ShownFill, 3);
        Assert.Contains(rig.LogLines.Lines, l => l.StartsWith("lives: the regeneration stamp lies 0.3 h ahead"));

        // Takes the clock one second past the moment the old stamp named. Reaching it earns
        // nothing, because the hour was restarted at the first frame.
        rig.Run(1081);
        Assert.Equal(5, rig.SavedLives);
        // Brings the total to 3601 seconds, one past a whole hour since that restart.
        rig.Run(3600 - 1081 + 1);
        Assert.Equal(6, rig.SavedLives);
        Assert.InRange(rig.StampAgeHours, 0, 2.0 / 3600);
    }

    [Fact]
    public void Setting_the_clock_back_an_hour_again_and_again_gives_nothing()
    {
        var rig = new LivesRig();
        rig.SaveLives(1);
        rig.SaveStampHoursAgo(0.1);
        rig.World.Frame(0.25f);
        for (int i = 0; i < 6; i++)
        {
            // Each round puts the clock back further than the play since the last one, so the
            // stamp lies ahead again and is taken as now. The ten seconds played are then lost at
            // the next step back, and no hour ever completes.
            rig.Clock.UtcNow -= TimeSpan.FromHours(1) + TimeSpan.FromSeconds(5);
            rig.Lives.HealthCalculate(0);
            rig.Run(10);
        }
        Assert.Equal(1, rig.SavedLives);
        Assert.Equal(1, (int)rig.Lives.healthPl);
    }

    [Fact]
    public void A_stamp_months_ahead_is_put_right_and_lives_come_back_again_while_the_game_is_closed()
    {
        var rig = new LivesRig();
        rig.SaveLives(3);
        rig.SaveStampHoursAgo(-24 * 90);
        rig.World.Frame(0.25f);
        Assert.Equal(3, rig.SavedLives);
        // The stamp has been rewritten to the present. Left 90 days ahead, it would give nothing
        // back until the clock had caught up.
        Assert.Equal(0.0, rig.StampAgeHours, 6);

        // Closed for two and a half hours, then opened again.
        var later = new LivesRig();
        // A second rig stands for the next launch, so the stamp, the count and the clock are
        // carried over by hand.
        later.Prefs.SetString("sysString", rig.Prefs.GetString("sysString"));
        later.SaveLives(rig.SavedLives);
        later.Clock.UtcNow = rig.Clock.UtcNow.AddHours(2.5);
        later.World.Frame(0.25f);
        // Two whole hours of the 2.5 are credited: 3 + 2.
        Assert.Equal(5, later.SavedLives);
    }

    [Fact]
    public void With_the_clock_set_forward_the_hours_are_credited_at_the_next_recalculation()
    {
        var rig = new LivesRig();
        rig.SaveLives(6);
        rig.SaveStampHoursAgo(0.2);
        rig.World.Frame(0.25f);

        rig.Clock.Advance(TimeSpan.FromHours(3));
        rig.Run(1);
        // The running countdown follows the game's own time, so a jump of the clock alone gives
        // nothing yet.
        Assert.Equal(6, rig.SavedLives);

        rig.Lives.MinusHealth();

        // Spending a life also recalculates: three hours credited and one life spent make 6 + 3 -
        // 1 = 8. The 0.2 h already gone stay on the stamp.
        Assert.Equal(8, rig.SavedLives);
        Assert.Equal(0.2, rig.StampAgeHours, 3);
        Assert.Equal(0.2f, rig.Probe.ShownFill, 2);
    }

    [Fact]
    public void A_change_of_utc_offset_between_writing_and_reading_credits_only_real_time()
    {
        var first = new LivesRig();
        first.World.Frame(0.02f);
        first.Lives.MinusHealth();
        string written = first.Prefs.GetString("sysString");
        Assert.Equal(LivesRig.StampText(LivesRig.Start.Ticks), written);

        // Half an hour later, seven time zones west: a new scene with the same store.
        var later = new LivesRig();
        later.Prefs.SetString("sysString", written);
        later.SaveLives(first.SavedLives);
        later.Clock.UtcNow = LivesRig.Start.AddHours(0.5);
        later.Clock.Offset = TimeSpan.FromHours(-5);
        later.World.Frame(0.02f);

        Assert.Equal(9, (int)later.Lives.healthPl);
        Assert.Equal(0.5f, later.Probe.ShownFill, 3);
        // Less than an hour has passed, so the stamp is left as it was, to the letter.
        Assert.Equal(written, later.Prefs.GetString("sysString"));
        // The difference is taken in real time. nowTimeGlobal itself is local, five hours behind
        // UTC, so subtracting wall clock readings across the change of offset would be wrong by
        // hours.
        Assert.Equal(0.5, later.Lives.diff.TotalHours, 6);
        Assert.Equal(DateTimeKind.Local, later.Lives.nowTimeGlobal.Kind);
        Assert.Equal(LivesRig.Start.AddHours(0.5 - 5).Ticks, later.Lives.nowTimeGlobal.Ticks);
    }

    [Theory]
    [InlineData("not a time")]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("638700000000000000")]              // positive: no local-time bit
    [InlineData("-1")]                              // bits 62 and 63 both set
    [InlineData("-8584")]                           // a stamp cut short
    [InlineData("9223372036854775808")]             // beyond 64 bits
    [InlineData("-6067993060854775808")]            // bit 63 alone, ticks beyond year 9999
    [InlineData(" -8584035868854775808 ")]            // a good stamp with spaces around it
    public void A_stamp_that_is_not_a_time_restarts_the_hour_with_one_log_line(string text)
    {
        // Text that can't be read as a stamp must not throw or cost a life. It is treated as if
        // the hour began now: the count stays, a new stamp is written and the full 3600 seconds
        // run.
        var rig = new LivesRig();
        rig.SaveLives(5);
        rig.Prefs.SetString("sysString", text);

        rig.World.Frame(0.02f);

        Assert.Equal(0, rig.World.ExceptionCount);
        Assert.Single(rig.LogLines.Lines);
        Assert.Equal(5, rig.SavedLives);
        Assert.Equal(LivesRig.Start, rig.StampUtc());
        Assert.Equal(0f, rig.Probe.ShownFill, 4);
        Assert.Equal(3600f, (float)rig.Lives.healthRealOstTime);
    }

    [Fact]
    public void The_main_menu_spends_a_life_only_once_its_level_load_has_begun()
    {
        var rig = new LivesRig();
        rig.SaveLives(6);
        rig.SaveStampHoursAgo(0.4);
        rig.World.Frame(0.02f);
        string stamp = rig.Prefs.GetString("sysString");

        // With no load begun the call changes nothing: neither the count in memory, nor the saved
        // one, nor the stamp.
        rig.Lives.MinusHealthWhileLoading(levelLoadBegun: false);
        Assert.Equal(6, rig.SavedLives);
        Assert.Equal(6, (int)rig.Lives.healthPl);
        Assert.Equal(stamp, rig.Prefs.GetString("sysString"));

        rig.Lives.MinusHealthWhileLoading(levelLoadBegun: true);
        Assert.Equal(5, rig.SavedLives);
    }

    [Fact]
    public void The_countdown_step_allocates_nothing()
    {
        var rig = new LivesRig();
        rig.SaveLives(3);
        rig.SaveStampHoursAgo(0.1);
        rig.World.Frame(0.25f);
        // Without a running countdown the calls below would measure a step with nothing to do.
        Assert.True(rig.Lives.healthLerp);
        // These calls come first so that one-time costs of running the code don't land in the
        // measurement.
        for (int i = 0; i < 10; i++) rig.Lives.Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) rig.Lives.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_worlds_random_draws_do_not_depend_on_the_device_clock()
    {
        var full = new LivesRig(seed: 99);
        var regenerating = new LivesRig(seed: 99);
        regenerating.SaveLives(2);
        regenerating.SaveStampHoursAgo(3.9);

        full.Run(400);
        regenerating.Run(400);
        // 3.9 hours credit three lives at the first frame, leaving 0.9 h. The 400 seconds played
        // then complete the hour, so 2 + 3 + 1 = 6, and both ways of gaining a life were used.
        Assert.Equal(6, regenerating.SavedLives);

        // Equal draws from equal seeds show that regaining lives took nothing from the world's
        // random sequence.
        for (int i = 0; i < 4; i++) Assert.Equal(full.World.Random.NextInt(), regenerating.World.Random.NextInt());
    }
}
