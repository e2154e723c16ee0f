/*
 * Covers what the end of a run shows and saves, for story levels and for the runner. Each test
 * builds a FlowRig from a generated scene, seeds saved values through the before callback where
 * they matter, sets the coins, and calls CompleateLvl or FailedLevel directly. It then reads the
 * panel's texts and images and the preference store. Saved values and star ratings are settled
 * within the ending call, while the runner's count-up needs further frames, so those tests step
 * the rig until its flags drop.
 */
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>
/// Endings of story levels, plus the saving at a runner's end. Scenes built without a stars
/// argument save under the TestLevel keys; the others name a numbered level's key.
/// </summary>
public sealed class ResultsTests
{
    // Thresholds of the test scene: two stars from 2 coins, three from 4.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(40, 3)]
    public void Coins_rate_the_run_and_the_earned_stars_turn_gold(int coins, int stars)
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        rig.Santa.CoinGft = coins;
        rig.Flow.CompleateLvl();
        // The rating is ready as soon as the call returns, with no frame in between.
        Assert.Equal(stars, (int)rig.Flow.lvlStarsthis);
        for (int i = 0; i < 3; i++)
        {
            // Stars fill from the left: with two earned, indexes 0 and 1 are gold and index 2
            // stays empty.
            string want = i < stars ? GameSprites.StarGold : GameSprites.StarEmpty;
            Assert.Equal(want, rig.Ui<Image>("STar" + (i + 1)).Sprite!.Name);
        }
        Assert.Equal(coins.ToString(), rig.Ui<Text>("ResultsCoinUP").Value);
    }

    [Theory]
    [InlineData(1, 5, 2, 5)]   // a poorer run keeps the best stars and coins
    [InlineData(4, 1, 3, 4)]   // a better run raises both
    [InlineData(0, 0, 0, 0)]   // no coins: nothing new
    [InlineData(2, 3, 3, 3)]   // two stars below three stored: stars stay, coins stay
    public void Completion_raises_the_best_stars_and_coins_and_never_lowers_them(int coins, int storedCoins, int storedStars, int wantCoins)
    {
        // The callback fills the store before the run, so the ending has earlier bests to compare
        // with.
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f), before: p =>
        {
            SavedKeys.TestLevelStars.Set(p, storedStars);
            SavedKeys.TestLevelCoinsUp.Set(p, storedCoins);
        });
        rig.Santa.CoinGft = coins;
        rig.Flow.CompleateLvl();
        // Repeats the scene's thresholds independently of the controller: 1, 2 and 4 coins give
        // one, two and three stars.
        int runStars = coins >= 4 ? 3 : coins >= 2 ? 2 : coins >= 1 ? 1 : 0;
        // Stars and coins are each kept at their own maximum, so the stored pair may come from
        // different runs. With 1 coin against a stored 5 coins and 2 stars, both stored values
        // stay.
        Assert.Equal(System.Math.Max(runStars, storedStars), SavedKeys.TestLevelStars.Get(rig.Prefs));
        Assert.Equal(wantCoins, SavedKeys.TestLevelCoinsUp.Get(rig.Prefs));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_completion_or_a_runs_end_is_saved_before_its_panel_shows(bool runner)
    {
        // Speed 0 keeps the runner from moving, so only the explicit call below ends the run.
        var rig = runner
            ? new FlowRig(FlowScene.Text(gifts: 0, endX: 500f, runner: true, stars: "", speed: 0f))
            : new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        rig.Frame(3);
        rig.Santa.CoinGft = 4;
        if (runner) rig.Flow.FailedLevel();
        else rig.Flow.CompleateLvl();
        // No frame has run since the call, so a save put off to a later frame would leave the
        // store dirty here.
        Assert.False(rig.Prefs.Dirty, "every change of the ending is saved in the call that starts the panel");
        // The runner's ending costs a life, which leaves 9; the story ending stores three stars
        // for 4 coins.
        if (runner) Assert.Equal(9, SavedKeys.HealthPl.Get(rig.Prefs));
        else Assert.Equal(3, SavedKeys.TestLevelStars.Get(rig.Prefs));
    }

    // A finished level is titled complete at every total of stars; short of the total, the card
    // says how many more open the next level instead of offering it.
    [Theory]
    [InlineData("LevelStars3", 6, 5, false, "1 more star opens the next level")]
    [InlineData("LevelStars3", 9, 5, false, "4 more stars open the next level")]
    [InlineData("LevelStars3", 6, 6, true, null)]
    [InlineData("LevelStars3", 6, 9, true, null)]
    [InlineData("LevelStars3", 0, 0, true, null)]
    [InlineData("LevelStars10", 0, 9, true, null)]   // the last level's next button ends the story
    [InlineData("LevelStars10", 20, 9, false, null)] // and there is no next level to ask stars for
    public void A_finished_level_is_titled_complete_and_says_how_many_stars_the_next_one_needs(string key, int needed, int storedElsewhere, bool nextShown, string? note)
    {
        // The run itself collects no coins and earns no stars, so the total is just what level 1
        // has stored: 5 of 6 needed leaves "1 more star", 5 of 9 leaves "4 more stars".
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, stars: key, prefix: key == "LevelStars10" ? "Level10" : "Level3", next: needed),
            before: p => SavedKeys.LevelStars(1).Set(p, storedElsewhere));
        rig.Flow.CompleateLvl();
        Assert.Equal(nextShown, rig.World.FindIncludingInactive("NextlvlBut")!.ActiveSelf);
        var t = rig.Ui<Text>("failed_compleate");
        Assert.Equal("Complete", t.Value);
        Assert.Equal(Color.FromBytes(40, 146, 255), t.Color);
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), t.ShadowColor);
        // The note's object is inactive when there is nothing to say, so the lookup has to include
        // inactive objects.
        var line = rig.World.FindIncludingInactive("ResultsNote")!;
        Assert.Equal(note != null, line.ActiveSelf);
        if (note != null) Assert.Equal(note, line.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_poor_run_can_open_the_next_level_on_the_stored_best_and_still_saves()
    {
        // The stored 3 stars meet the need of 3 although this run earns only one. No coins are
        // stored beforehand, so its single coin still becomes the best.
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, stars: "LevelStars2", prefix: "Level2", next: 3),
            before: p => SavedKeys.LevelStars(2).Set(p, 3));
        rig.Santa.CoinGft = 1;
        rig.Flow.CompleateLvl();
        Assert.True(rig.World.FindIncludingInactive("NextlvlBut")!.ActiveSelf);
        Assert.Equal(3, SavedKeys.LevelStars(2).Get(rig.Prefs));
        Assert.Equal(1, SavedKeys.LevelCoinsUp(2).Get(rig.Prefs));
    }

    [Fact]
    public void A_failed_story_run_shows_what_it_would_have_earned_and_saves_nothing()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        // Four coins would rate three stars on a finish, which makes any leak into the saved bests
        // visible.
        rig.Santa.CoinGft = 4;
        rig.Flow.FailedLevel();
        Assert.Equal("Failed", rig.Ui<Text>("failed_compleate").Value);
        // Outlines, not gold: nothing of the run is kept, and the card says so.
        for (int i = 1; i <= 3; i++) Assert.Equal(GameSprites.StarOutline, rig.Ui<Image>("STar" + i).Sprite!.Name);
        Assert.Equal("Stars not saved: finish the level to keep them", rig.Ui<Text>("ResultsNote").Value);
        Assert.False(rig.World.FindIncludingInactive("NextlvlBut")!.ActiveSelf);
        // Has checks that the key was not written at all, which is stricter than reading a zero.
        Assert.False(SavedKeys.TestLevelStars.Has(rig.Prefs));
        Assert.False(SavedKeys.TestLevelCoinsUp.Has(rig.Prefs));
        Assert.True(rig.Flow.FailedUIboll);
    }

    [Fact]
    public void Completing_twice_saves_once_and_a_death_after_the_finish_changes_nothing()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        rig.Santa.CoinGft = 2;
        rig.Flow.CompleateLvl();
        Assert.Equal(2, SavedKeys.TestLevelCoinsUp.Get(rig.Prefs));
        // The saved best is lowered to 0 as a marker: a second save would raise it to 9, so a 0 at
        // the end proves that neither later call saved.
        SavedKeys.TestLevelCoinsUp.Set(rig.Prefs, 0);
        rig.Santa.CoinGft = 9;
        rig.Flow.CompleateLvl();
        rig.Flow.FailedLevel();
        Assert.Equal(0, SavedKeys.TestLevelCoinsUp.Get(rig.Prefs));
        Assert.Equal("2", rig.Ui<Text>("ResultsCoinUP").Value);
        Assert.Equal("Complete", rig.Ui<Text>("failed_compleate").Value);
    }
}

/// <summary>
/// Endings of the runner: score, play time without pauses, lives, and the count-up that fills the
/// results text.
/// </summary>
public sealed class RunnerResultsTests
{
    /// <summary>
    /// Lives are seeded before the scene loads; with the default 10, one ended run leaves 9.
    /// </summary>
    private static FlowRig Runner(int lives = 10) =>
        new(FlowScene.Text(gifts: 0, endX: 500f, runner: true, stars: "", speed: 0f), before: p => SavedKeys.HealthPl.Set(p, lives));

    [Fact]
    public void Thirty_seconds_and_ten_gifts_score_130_and_count_up_to_the_final_text()
    {
        var rig = Runner();
        float start = rig.Flow.runnerTime;
        // runnerTime holds the clock time at which the run started. The 1e-4 slack keeps float
        // error from adding a frame to the thirty seconds.
        rig.Until(() => rig.World.Time.Seconds - start >= 30f - 1e-4f, 40f);
        rig.Santa.CoinGft = 10;
        rig.Flow.FailedLevel();
        // Four points a second and one per gift: 30 × 4 + 10 = 130.
        Assert.Equal(130, rig.Flow.runnerScore);
        // The text starts at zeros and stays there until the panel has arrived and the count-up
        // begins.
        Assert.Equal("0\n\n0\n\n0", rig.Ui<Text>("ResultsCoinUP").Value);
        Assert.Equal("Results", rig.Ui<Text>("failed_compleate").Value);
        // runnerUI1 is up while the numbers count, so the frames are counted from here until it
        // drops.
        Assert.True(rig.Until(() => rig.Flow.runnerUI1, 2f));
        int frames = 0;
        // The cap of 200 ends the loop if the flag never drops; the range check then fails.
        while (rig.Flow.runnerUI1 && frames < 200) { rig.Frame(); frames++; }
        Assert.InRange(frames, 45, 55);
        Assert.Equal("10\n\n00:30\n\n130", rig.Ui<Text>("ResultsCoinUP").Value);
        Assert.Equal(10, SavedKeys.AllCoinsRunnerMode.Get(rig.Prefs));
        Assert.Equal(30f, SavedKeys.AllTimeRunnerMode.Get(rig.Prefs), 2);
        Assert.Equal(9, SavedKeys.HealthPl.Get(rig.Prefs));
    }

    [Fact]
    public void A_twenty_second_pause_in_a_minute_shows_forty_seconds_and_scores_and_counts_only_those()
    {
        var rig = Runner();
        float start = rig.Flow.runnerTime;
        rig.Until(() => rig.World.Time.Seconds - start >= 20f, 30f);
        rig.Flow.PausedGame();
        // The resume slide takes 2165 / 4000 = 0.541 s and still counts as paused, so waiting
        // 19.459 s first makes the whole pause 20 s.
        rig.Seconds(20f - 2165f / 4000f);
        rig.Flow.UNPausedGame();
        rig.Settle();
        Assert.Equal(20f, rig.Flow.runnerTimeMinus2, 1);
        // The world clock includes the pause: 60 - 20 leaves 40 s, worth 40 × 4 + 5 = 165 points.
        rig.Until(() => rig.World.Time.Seconds - start >= 60f - 1e-4f, 40f);
        rig.Santa.CoinGft = 5;
        rig.Flow.FailedLevel();
        // 40 s played and 5 gifts: the pause earns nothing, neither score nor time towards the achievements.
        Assert.Equal(165, rig.Flow.runnerScore);
        Assert.Equal(40f, SavedKeys.AllTimeRunnerMode.Get(rig.Prefs), 1);
        Assert.True(rig.Until(() => rig.Flow.HasEnded && !rig.Flow.runnerUI && !rig.Flow.runnerUI1, 5f));
        Assert.Equal("5\n\n00:40\n\n165", rig.Ui<Text>("ResultsCoinUP").Value);
        // The lives show at the runner's results.
        Assert.NotNull(rig.World.Find("HealthFreeverBGIMG"));
    }

    [Theory]
    [InlineData(0, 0f, 0, "0\n\n00:00\n\n0")]
    [InlineData(3, 90f, 363, "3\n\n01:30\n\n363")]
    [InlineData(7, 3725.2f, 14908, "7\n\n62:05\n\n14908")]
    [InlineData(2, 39.9999f, 162, "2\n\n00:40\n\n162")]
    [InlineData(2, 59.7f, 241, "2\n\n01:00\n\n241")]
    [InlineData(1, 6000f, 24001, "1\n\n100:00\n\n24001")]
    public void The_results_text_shows_coins_all_the_minutes_two_digit_seconds_and_the_score(int coins, float seconds, int score, string text)
    {
        // Seconds are rounded before they are split, so 59.7 carries over to 01:00 instead of
        // showing 00:60. Minutes do not roll into hours: 3725.2 s shows as 62:05.
        Assert.Equal(text, MenuPause.ResultsText(coins, seconds, score));
    }

    /// <summary>
    /// The first row tells the rounding modes apart: 0.125 × 4 = 0.5 would give 1 if halves went
    /// up.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0, 0)]   // 0.5 → 0
    [InlineData(0.375f, 0, 2)]   // 1.5 → 2
    [InlineData(30f, 10, 130)]
    public void The_score_rounds_halves_to_the_even_neighbour(float seconds, int coins, int score) =>
        Assert.Equal(score, MenuPause.RunnerScore(seconds, coins));

    [Fact]
    public void A_run_that_scores_nothing_shows_its_final_text_on_the_first_frame_of_the_count_up()
    {
        var rig = Runner();
        // The character dies on the level's first frame.
        rig.Flow.runnerTime = rig.World.Time.Seconds;
        // With the start moved to the current time the run lasts 0 s, and with no gifts the score
        // is 0.
        rig.Flow.FailedLevel();
        Assert.Equal(0, rig.Flow.runnerScore);
        // The count-up's first frame is the one the panel arrives in.
        Assert.True(rig.Until(() => !rig.Flow.runnerUI, 2f));
        // With nothing to count, the second flag is down in the same frame in which the first one
        // drops.
        Assert.False(rig.Flow.runnerUI1);
        Assert.Equal("0\n\n00:00\n\n0", rig.Ui<Text>("ResultsCoinUP").Value);
    }
}
