using System.Globalization;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    public const string TitleCompleate = "Compleate";
    public const string TitleFailed = "Failed";
    public const string TitleResults = "Results";

    /// <summary>The colour of a title that celebrates, and of its shadow.</summary>
    public static readonly Color TitleColor = Color.FromBytes(40, 146, 255);
    public static readonly Color TitleShadowColor = Color.FromBytes(255, 0, 0, 128);

    private bool _ended;

    /// <summary>True once the level has ended (finished, failed or the run is over).</summary>
    public bool HasEnded => _ended;

    public partial void CompleateLvl()
    {
        if (_broken || _ended) return;
        // A second call must not save again or retitle the panel.
        _ended = true;
        var santa = plS!;
        CanvRenderChange(1);
        santa.PausedGame();
        GameUI!.SetActive(false);
        int coins = santa.CoinGft;
        ResultsCoinUP!.Value = coins.ToString(CultureInfo.InvariantCulture);
        RateStars(coins);

        var prefs = World.Prefs;
        var starsKey = StarsKey;
        if (starsKey != null && starsKey.Get(prefs) < lvlStarsthis) starsKey.Set(prefs, lvlStarsthis);
        int allStars = 0;
        for (int n = 1; n <= SavedKeys.LevelCount; n++) allStars += SavedKeys.LevelStars(n).Get(prefs);

        bool enough = allStars >= LevelStarstoNext;
        // After the last level the next button closes the story: it leads back to the main menu.
        NextlvlBut!.GameObject.SetActive(enough);
        if (enough) SetTitle(TitleCompleate, coloured: true);
        else SetTitle(TitleFailed, coloured: false);

        var coinsKey = CoinsKey(santa.lvlnamerest);
        if (coinsKey != null && coinsKey.Get(prefs) < coins) coinsKey.Set(prefs, coins);
        else if (coinsKey == null) Log.Line($"MenuPause: '{santa.lvlnamerest}' names no level's coins key; the best coins are not saved");

        RunAchievementCheck(lvlStarsthis, allStars, 0, TimeSpan.Zero, 0);
        // On disk before the panel shows: a game killed on the results screen keeps what it showed.
        prefs.Save();
        Log.Line(string.Create(CultureInfo.InvariantCulture, $"results: {santa.lvlnamerest} finished with {coins} gifts and {(int)lvlStarsthis} stars ({allStars} in all)"));
        BeginSlide(ResultsUI, Shown, null, default, false);
        FailedUIboll = true;
        _resultsShown = true;
    }

    public partial void FailedLevel()
    {
        if (_broken || _ended) return;
        _ended = true;
        if (RunnerMode) RunEnded();
        else StoryFailed();
        _resultsShown = true;
    }

    private void StoryFailed()
    {
        var santa = plS!;
        CanvRenderChange(1);
        SetTitle(TitleFailed, coloured: false);
        GameUI!.SetActive(false);
        NextlvlBut!.GameObject.SetActive(false);
        ResultsCoinUP!.Value = santa.CoinGft.ToString(CultureInfo.InvariantCulture);
        // Shown only: a failed run saves nothing.
        RateStars(santa.CoinGft);
        BeginSlide(ResultsUI, Shown, null, default, false);
        FailedUIboll = true;
        santa.PausedGame();
    }

    private void RunEnded()
    {
        var santa = plS!;
        checkMenuAds = 2;
        MinusHealth();
        SetLivesShown(true);
        CanvRenderChange(1);
        SetTitle(TitleResults, coloured: true);
        GameUI!.SetActive(false);
        NextlvlBut!.GameObject.SetActive(false);
        ResultsCoinUP!.Value = "0\n\n0\n\n0";
        runnerTime = Time.Seconds - runnerTime;
        // The score and the totals count the time played, as the panel shows it: a pause earns nothing.
        float played = PlayedSeconds;
        runnerScore = RunnerScore(played, santa.CoinGft);

        var prefs = World.Prefs;
        int allCoins = SavedKeys.AllCoinsRunnerMode.Get(prefs) + santa.CoinGft;
        SavedKeys.AllCoinsRunnerMode.Set(prefs, allCoins);
        float allTime = SavedKeys.AllTimeRunnerMode.Get(prefs) + played;
        SavedKeys.AllTimeRunnerMode.Set(prefs, allTime);
        RunAchievementCheck(0, 0, runnerScore, TimeSpan.FromSeconds(allTime), allCoins);
        // The life spent, the totals and the score are on disk before the panel shows them.
        prefs.Save();
        Log.Line(string.Create(CultureInfo.InvariantCulture, $"results: runner run of {played:0.0} s with {santa.CoinGft} gifts, score {runnerScore}; {(int)healthPl} lives left"));

        BeginSlide(ResultsUI, Shown, null, default, false);
        runnerUI = true;
        santa.PausedGame();
    }

    /// <summary>The run's length with its pauses left out, as the results panel shows it.</summary>
    public float PlayedSeconds => System.Math.Max(0f, runnerTime - runnerTimeMinus2);

    /// <summary>Four points a second played (pauses left out) and one a coin, halves to even.</summary>
    public static int RunnerScore(float seconds, int coins) => Mathx.RoundToInt(seconds * 4f + coins);

    /// <summary>Stars for c coins: 1 from one coin, 2 from <see cref="one_starCoins"/>, 3 from <see cref="two_starCoins"/>; none leaves the count as it was.</summary>
    public void RateStars(int c)
    {
        if (c >= 1 && c < one_starCoins) lvlStarsthis = new AB_Settings(1, Random);
        if (c >= one_starCoins && c < two_starCoins) lvlStarsthis = new AB_Settings(2, Random);
        if (c >= two_starCoins) lvlStarsthis = new AB_Settings(3, Random);
        var stars = STar;
        if (stars == null || GoldStar == null) return;
        int n = lvlStarsthis;
        for (int i = 0; i < n && i < stars.Length; i++)
            if (stars[i] != null) stars[i].Sprite = GoldStar;
    }

    private void SetTitle(string text, bool coloured)
    {
        var title = failed_compleate!;
        title.Value = text;
        if (!coloured) return;
        title.Color = TitleColor;
        title.ShadowColor = TitleShadowColor;
    }

    private static IntKey? CoinsKey(string prefix) =>
        string.Equals(prefix, SavedKeys.TestLevelPrefix, StringComparison.Ordinal) ? SavedKeys.TestLevelCoinsUp
            : SavedKeys.FindCoinsUp(prefix);

    // The runner counters climb a fiftieth of their targets a frame; the time shows pauses left out.
    private void CountUp()
    {
        var santa = plS!;
        float shownTime = PlayedSeconds;
        if (prizes < santa.CoinGft) prizes += santa.CoinGft / 50f;
        if (time < shownTime) time += shownTime / 50f;
        if (score < runnerScore) score += runnerScore / 50f;
        if (score >= runnerScore)
        {
            ResultsCoinUP!.Value = ResultsText(santa.CoinGft, time, runnerScore);
            runnerUI1 = false;
            return;
        }
        ResultsCoinUP!.Value = ResultsText(Mathx.RoundToInt(prizes), time, Mathx.RoundToInt(score));
    }

    /// <summary>Coins, the time as minutes:seconds (all the minutes of a long run) and the score, a blank line between.</summary>
    public static string ResultsText(int coins, float seconds, int score)
    {
        // Whole seconds first, so a count that lands a hair under a second still shows it, and never ":60".
        int whole = seconds > 0f ? Mathx.RoundToInt(seconds) : 0;
        int minutes = whole / 60, secs = whole % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{coins}\n\n{minutes:00}:{secs:00}\n\n{score}");
    }
}
