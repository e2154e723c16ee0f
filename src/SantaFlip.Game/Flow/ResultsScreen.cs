using System.Globalization;
using SantaFlip.Engine.Math;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The results panel: a finished story level rates its run, saves the best stars and coins and says
/// whether the next level opens; a failed one shows what the run would have earned; a runner run
/// spends a life, adds to the runner totals and counts its coins, time and score up.
/// </summary>
internal sealed class ResultsScreen
{
    private readonly MenuPause _flow;

    public ResultsScreen(MenuPause flow) => _flow = flow;

    /// <summary>The runner results are counting up.</summary>
    public bool CountingUp { get; private set; }

    public void Completed()
    {
        var f = _flow;
        var santa = f.plS!;
        f.CanvRenderChange(1);
        santa.PausedGame();
        f.GameUI!.SetActive(false);
        int coins = santa.CoinGft;
        f.ResultsCoinUP!.Value = coins.ToString(CultureInfo.InvariantCulture);
        f.RateStars(coins);

        var prefs = f.World.Prefs;
        var starsKey = f.StarsKey;
        // A run played slower keeps nothing that makes stars: not its stars, not its best gifts (the level select rates those).
        bool keep = f.SavesStars;
        if (keep && starsKey != null && starsKey.Get(prefs) < f.lvlStarsthis) starsKey.Set(prefs, f.lvlStarsthis);
        int allStars = 0;
        for (int n = 1; n <= SavedKeys.LevelCount; n++) allStars += SavedKeys.LevelStars(n).Get(prefs);

        bool enough = allStars >= f.LevelStarstoNext;
        // After the last level the next button closes the story: it leads back to the main menu.
        f.NextlvlBut!.GameObject.SetActive(enough);
        // A finish is a finish: the stars and gifts are kept. Short of stars, the card says how many more open the way on.
        SetTitle(MenuPause.TitleComplete, coloured: true);
        bool last = f.StarsKey == SavedKeys.LevelStars(SavedKeys.LevelCount);
        Note(enough || last ? null : MoreStarsLine(f.LevelStarstoNext - allStars));

        var coinsKey = CoinsKey(santa.lvlnamerest);
        if (coinsKey != null && coinsKey.Get(prefs) < coins) { if (keep) coinsKey.Set(prefs, coins); }
        else if (coinsKey == null) f.World.Log.Line($"MenuPause: '{santa.lvlnamerest}' names no level's coins key; the best coins are not saved");
        Assists(starsLost: !keep);
        // Stars that are not kept are shown as outlines, as a failed run's are.
        if (!keep) OutlineEarnedStars();

        // A run played slower keeps no best either.
        if (keep && f.LevelNumber > 0) BestProgress.Raise(prefs, f.World.Log, f.LevelNumber, BestProgress.Finished);
        f.AchivmentCheck(keep ? f.lvlStarsthis : 0, allStars, 0, TimeSpan.Zero, 0);
        // On disk before the panel shows: a game killed on the results screen keeps what it showed.
        prefs.Save();
        f.World.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"results: {santa.lvlnamerest} finished with {coins} gifts and {(int)f.lvlStarsthis} stars ({allStars} in all){(keep ? "" : $", not saved: game speed {f.SlowestGameSpeed} %")}"));
        f.BeginSlide(LevelSlide.StoryResultsIn);
        ResultsSounds.On(f.GameObject).Finished(f.lvlStarsthis);
    }

    public void StoryFailed()
    {
        var f = _flow;
        var santa = f.plS!;
        f.CanvRenderChange(1);
        SetTitle(MenuPause.TitleFailed, coloured: false);
        f.GameUI!.SetActive(false);
        f.NextlvlBut!.GameObject.SetActive(false);
        f.ResultsCoinUP!.Value = santa.CoinGft.ToString(CultureInfo.InvariantCulture);
        // Shown only: a failed run saves nothing but how far it got (when that is further than ever),
        // so its stars are outlines, not gold, and the card says so.
        f.RateStars(santa.CoinGft);
        OutlineEarnedStars();
        Note(NotSavedLine);
        Assists(starsLost: false);
        ShowReached();
        f.BeginSlide(LevelSlide.StoryResultsIn);
        santa.PausedGame();
        ResultsSounds.On(f.GameObject).Failed();
    }

    /// <summary>"Reached 64 % · best 71 %": how far the run got, after raising the saved best with it (on disk before it shows).</summary>
    public static string ReachedLine(int reached, int best) =>
        "Reached " + ProgressHud.PercentText(reached) + " · best " + ProgressHud.PercentText(best);

    private void ShowReached()
    {
        var f = _flow;
        var line = f.View?.ResultsProgress;
        int level = f.LevelNumber;
        if (level == 0 || !f.ProgressKnown)
        {
            line?.GameObject.SetActive(false);
            return;
        }
        var prefs = f.World.Prefs;
        int reached = f.ProgressPercent;
        // A run played slower keeps no best, as it keeps no stars.
        if (f.SavesStars && BestProgress.Raise(prefs, f.World.Log, level, reached)) prefs.Save();
        int best = BestProgress.Read(prefs, f.World.Log, level);
        if (line == null) return;
        line.Value = ReachedLine(reached, best);
        line.GameObject.SetActive(true);
    }

    /// <summary>The finish of a practice run: said so, with the way to the run for stars; nothing rated, saved or reported.</summary>
    public void PracticeCompleted()
    {
        var f = _flow;
        var santa = f.plS!;
        f.CanvRenderChange(1);
        santa.PausedGame();
        f.GameUI!.SetActive(false);
        f.ResultsCoinUP!.Value = santa.CoinGft.ToString(CultureInfo.InvariantCulture);
        SetTitle(MenuPause.TitlePracticeComplete, coloured: true);
        f.NextlvlBut!.GameObject.SetActive(false);
        f.View?.PlayForStarsBut?.GameObject.SetActive(true);
        f.View?.ResultsProgress?.GameObject.SetActive(false);
        Note(null);
        Assists(starsLost: false);
        var run = f.Practice!;
        f.World.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"results: {santa.lvlnamerest} practice complete with {santa.CoinGft} gifts after {run.Respawns} respawns; nothing saved"));
        f.BeginSlide(LevelSlide.StoryResultsIn);
        // The finish's sting, without the stars a run for them would ring in.
        ResultsSounds.On(f.GameObject).Finished(0);
    }

    public void RunEnded()
    {
        var f = _flow;
        var santa = f.plS!;
        f.checkMenuAds = 2;
        f.MinusHealth();
        f.OutOfLives.SetLivesShown(true);
        f.CanvRenderChange(1);
        SetTitle(MenuPause.TitleResults, coloured: true);
        f.GameUI!.SetActive(false);
        f.NextlvlBut!.GameObject.SetActive(false);
        f.ResultsCoinUP!.Value = "0\n\n0\n\n0";
        Assists(starsLost: false);
        f.runnerTime = f.Now - f.runnerTime;
        // The score and the totals count the time played, as the panel shows it: a pause earns nothing.
        float played = PlayedSeconds;
        f.runnerScore = RunnerResults.Score(played, santa.CoinGft);

        var prefs = f.World.Prefs;
        int allCoins = SavedKeys.AllCoinsRunnerMode.Get(prefs) + santa.CoinGft;
        SavedKeys.AllCoinsRunnerMode.Set(prefs, allCoins);
        float allTime = SavedKeys.AllTimeRunnerMode.Get(prefs) + played;
        SavedKeys.AllTimeRunnerMode.Set(prefs, allTime);
        f.AchivmentCheck(0, 0, f.runnerScore, TimeSpan.FromSeconds(allTime), allCoins);
        // The life spent, the totals and the score are on disk before the panel shows them.
        prefs.Save();
        f.World.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"results: runner run of {played:0.0} s with {santa.CoinGft} gifts, score {f.runnerScore}; {(int)f.healthPl} lives left"));

        f.BeginSlide(LevelSlide.RunnerResultsIn);
        santa.PausedGame();
        ResultsSounds.On(f.GameObject).Failed();
    }

    /// <summary>The run's length with its pauses left out, as the results panel shows it.</summary>
    public float PlayedSeconds => System.Math.Max(0f, _flow.runnerTime - _flow.runnerTimeMinus2);

    /// <summary>The runner results panel has arrived: its counters start.</summary>
    public void StartCountUp() => CountingUp = true;

    // The time shown leaves the pauses out.
    public void CountUp()
    {
        var f = _flow;
        int coins = f.plS!.CoinGft;
        if (RunnerResults.CountUp(ref f.prizes, ref f.time, ref f.score, coins, PlayedSeconds, f.runnerScore))
        {
            f.ResultsCoinUP!.Value = RunnerResults.Text(coins, f.time, f.runnerScore);
            CountingUp = false;
            return;
        }
        f.ResultsCoinUP!.Value = RunnerResults.Text(Mathx.RoundToInt(f.prizes), f.time, Mathx.RoundToInt(f.score));
    }

    /// <summary>Under a failed run's stars.</summary>
    public const string NotSavedLine = "Stars not saved: finish the level to keep them";

    /// <summary>What a finish short of stars says: "1 more star opens the next level", "3 more stars …".</summary>
    public static string MoreStarsLine(int missing) =>
        missing == 1 ? "1 more star opens the next level" : missing.ToString(CultureInfo.InvariantCulture) + " more stars open the next level";

    private void OutlineEarnedStars()
    {
        var stars = _flow.STar;
        var outline = _flow.World.GetSystem<Engine.UI.SpriteLibrary>().Find(Content.Sprites.GameSprites.StarOutline);
        if (stars == null || outline == null) return;
        int n = _flow.lvlStarsthis;
        for (int i = 0; i < n && i < stars.Length; i++)
            if (stars[i] != null) stars[i].Sprite = outline;
    }

    private void Note(string? line)
    {
        var note = _flow.View?.ResultsNote;
        if (note == null) return;
        note.GameObject.SetActive(line != null);
        if (line != null) note.Value = line;
    }

    private void Assists(bool starsLost)
    {
        var label = _flow.View?.ResultsAssists;
        if (label == null) return;
        string? line = _flow.AssistsLine(starsLost);
        label.GameObject.SetActive(line != null);
        if (line != null) label.Value = line;
    }

    private void SetTitle(string text, bool coloured)
    {
        var title = _flow.failed_compleate!;
        title.Value = text;
        if (!coloured) return;
        title.Color = MenuPause.TitleColor;
        title.ShadowColor = MenuPause.TitleShadowColor;
    }

    private static IntKey? CoinsKey(string prefix) =>
        string.Equals(prefix, SavedKeys.TestLevelPrefix, StringComparison.Ordinal) ? SavedKeys.TestLevelCoinsUp
            : SavedKeys.FindCoinsUp(prefix);
}
