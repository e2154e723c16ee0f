/*
 * Runs the level script's AchivmentCheck against two clients and checks what reaches them. The
 * table-driven test sets up a ServicesRig with a recording client, loads the runner or story
 * scene, calls the check once and compares the ordered report strings. A second test repeats the
 * call to show that reports are not held back after the first. The last two use the rig's own
 * local client, which stores unlocks and queues notes, and then a level whose services reference
 * is null. In the tests that expect reports, the scene is loaded and LevelFindsServices is called
 * before the check.
 */
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;
using static SantaFlip.Game.Services.GPGSIds;

namespace SantaFlip.Game.Tests.Services;

public sealed class AchivmentCheckTests
{
    /// <summary>
    /// The recording client writes the board id after each score, so the test adds this to the
    /// short "score 130" form used in the table.
    /// </summary>
    private const string Board = leaderboard_world_leaderboard;

    /// <summary>
    /// Many rows sit on either side of a threshold: 4.99 minutes earns nothing and 5 earns
    /// good_start; 3999 gifts earn nothing and 4000 earn gift_collector. A score of 0 is not
    /// reported, while 1 is, and it comes ahead of the achievements. Finishing level 10 with one
    /// star still completes the story, but the level's own achievement needs three stars. Order
    /// within a row matters because the lists are compared item by item.
    /// </summary>
    public static TheoryData<string, bool, int, int, int, double, int, string[]> Cases() => new()
    {
        // level key, runner, stars, allStars, score, total minutes, total gifts, reported in order
        { "LevelStars4", false, 3, 12, 0, 0, 0, [achievement_level_4] },
        { "LevelStars4", false, 2, 12, 0, 0, 0, [] },
        { "LevelStars1", false, 3, 3, 0, 0, 0, [achievement_level_1] },
        { "LevelStars9", false, 3, 27, 0, 0, 0, [achievement_level_9] },
        { "LevelStars10", false, 1, 25, 0, 0, 0, [achievement_complete_story_mode] },
        { "LevelStars10", false, 3, 30, 0, 0, 0, [achievement_complete_story_mode, achievement_level_10, achievement_persistent] },
        { "LevelStars5", false, 3, 29, 0, 0, 0, [achievement_level_5] },
        { "LevelStars5", false, 0, 30, 0, 0, 0, [achievement_persistent] },
        // A story completion stops before the runner rules, whatever it is given.
        { "LevelStars2", false, 1, 10, 500, 600, 30000, [] },
        { "", true, 0, 0, 0, 4.99, 3999, [] },
        { "", true, 0, 0, 1, 5, 3999, ["score 1", achievement_good_start] },
        { "", true, 0, 0, 130, 10, 0, ["score 130", achievement_good_start, achievement_keep_it_up] },
        { "", true, 0, 0, 0, 12, 9000, [achievement_good_start, achievement_keep_it_up, achievement_gift_collector] },
        { "", true, 0, 0, 0, 15, 0, [achievement_good_start, achievement_keep_it_up, achievement_run_santa_run] },
        { "", true, 0, 0, 0, 30, 0, [achievement_good_start, achievement_keep_it_up, achievement_run_santa_run, achievement_down_with_fatigue, achievement_adrenaline] },
        { "", true, 0, 0, 0, 59.99, 0, [achievement_good_start, achievement_keep_it_up, achievement_run_santa_run, achievement_down_with_fatigue, achievement_adrenaline] },
        { "", true, 0, 0, 0, 120, 0, [achievement_good_start, achievement_keep_it_up, achievement_run_santa_run, achievement_down_with_fatigue, achievement_adrenaline, achievement_santa_needs_a_rest, achievement_back_on_your_feet] },
        { "", true, 0, 0, 0, 600, 0, [achievement_good_start, achievement_keep_it_up, achievement_run_santa_run, achievement_down_with_fatigue, achievement_adrenaline, achievement_santa_needs_a_rest, achievement_back_on_your_feet, achievement_athlete, achievement_sprinter] },
        { "", true, 0, 0, 0, 0, 4000, [achievement_gift_collector] },
        { "", true, 0, 0, 0, 0, 10000, [achievement_gift_collector, achievement_santa_of_the_year] },
        { "", true, 0, 0, 0, 0, 20999, [achievement_gift_collector, achievement_santa_of_the_year] },
        { "", true, 0, 0, 0, 0, 21000, [achievement_gift_collector, achievement_santa_of_the_year, achievement_gift_packing_champion] },
        // The runner scene carries no level key: its stars argument unlocks nothing.
        { "", true, 3, 30, 0, 0, 0, [achievement_persistent] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reports_what_the_result_earns_in_order(string key, bool runner, int stars, int allStars, int score, double minutes, int gifts, string[] expected)
    {
        var client = new RecordingGameServices();
        // The client goes in through configure so that it is in place before the scene loads and
        // start-up talks to it.
        using var rig = new ServicesRig(configure: r => r.Platform.Games = client);
        rig.Load(runner ? ServicesRig.Runner : ServicesRig.Story);
        rig.LevelFindsServices();
        rig.Level.ThislvlPrefs = key;
        // Drops whatever loading and wiring recorded, so that the comparison sees just the calls
        // made by the check below.
        client.Calls.Clear();

        rig.Level.AchivmentCheck(stars, allStars, score, TimeSpan.FromMinutes(minutes), gifts);

        // Turns the short table form into the client's own text: "score 130" gains the board id,
        // and an achievement id becomes "progress", the id and 100.
        var want = expected.Select(e => e.StartsWith("score ", StringComparison.Ordinal) ? $"{e} {Board}" : $"progress {e} 100").ToList();
        Assert.Equal(want, client.Reports());
    }

    [Fact]
    public void Reports_again_every_time_its_condition_holds()
    {
        var client = new RecordingGameServices();
        using var rig = new ServicesRig(configure: r => r.Platform.Games = client);
        rig.Load(ServicesRig.Story);
        rig.LevelFindsServices();
        rig.Level.ThislvlPrefs = "LevelStars3";
        client.Calls.Clear();
        rig.Level.AchivmentCheck(3, 30, 0, TimeSpan.Zero, 0);
        // One star no longer earns the level achievement, but 30 stars in total still earn
        // achievement_persistent, so that id is expected twice.
        rig.Level.AchivmentCheck(1, 30, 0, TimeSpan.Zero, 0);

        Assert.Equal(
            [$"progress {achievement_level_3} 100", $"progress {achievement_persistent} 100", $"progress {achievement_persistent} 100"],
            client.Reports());
    }

    [Fact]
    public void The_local_client_keeps_the_first_unlock_and_shows_one_note_for_it()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Story);
        rig.LevelFindsServices();
        rig.Level.ThislvlPrefs = "LevelStars10";
        rig.Level.AchivmentCheck(3, 30, 0, TimeSpan.Zero, 0);
        // The unlock time from the first check is kept here, so that the repeat three hours later
        // can be shown to leave it alone.
        var first = rig.Games.Data.Unlocked[achievement_persistent];
        rig.Clock.Advance(TimeSpan.FromHours(3));
        rig.Level.AchivmentCheck(3, 30, 0, TimeSpan.Zero, 0);

        // Level 10 with three stars and 30 in total earns three achievements; the second check
        // must add none.
        Assert.Equal(3, rig.Games.Data.Unlocked.Count);
        Assert.Equal(first, rig.Games.Data.Unlocked[achievement_persistent]);
        // Three notes, one after another, then none.
        var shown = new List<string>();
        // Steps 900 frames one at a time, since a longer run could skip past a note that came and
        // went inside it.
        for (int i = 0; i < 60 * 15; i++)
        {
            rig.Run(1);
            var id = rig.Overlay.ToastShowing?.Id;
            // A note stays up for many frames, so its id is added just when it differs from the
            // last one in the list.
            if (id != null && (shown.Count == 0 || shown[^1] != id)) shown.Add(id);
        }
        Assert.Equal([achievement_complete_story_mode, achievement_level_10, achievement_persistent], shown);
        Assert.Null(rig.Overlay.ToastShowing);
    }

    [Fact]
    public void Without_a_services_object_nothing_is_reported_and_nothing_throws()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Runner);
        rig.Level.pMang = null;
        // Six minutes, 5000 gifts and a score of 50 would earn reports if services were present,
        // so the empty result comes from the null reference and not from a poor run.
        rig.Level.AchivmentCheck(0, 0, 50, TimeSpan.FromMinutes(6), 5000);
        Assert.Empty(rig.Games.Data.Unlocked);
        Assert.Equal(1, rig.LogCount("no services object"));
        Assert.Equal(0, rig.World.ExceptionCount);
    }
}
