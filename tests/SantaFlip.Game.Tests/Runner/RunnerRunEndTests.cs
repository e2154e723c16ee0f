/*
 * Plays the runner scene twice in one world with no input and checks what each finished run shows
 * and saves. PlayOnce loads the scene, steps frames until Santa dies and the results settle, and
 * returns the figures as a Run. Both runs share one preference store and one hand-set clock, so
 * the second run's expectations build on what the first one saved.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Runner;

/// <summary>Runs of the real runner scene left to themselves: Santa collects what lies in his way and dies at the first hazard.</summary>
public class RunnerRunEndTests
{
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    private sealed record Run(float Time, int Coins, int Score, string Shown);

    private static Run PlayOnce(World world)
    {
        // Loading comes before the lookups, so that santa and flow belong to this run and not to
        // the previous one.
        world.Scenes.LoadNow(world.Scenes.Catalog.Find(12)!);
        var santa = world.FindObjectOfType<SantaGo>()!;
        var flow = world.FindObjectOfType<MenuPause>()!;
        for (int f = 0; f < 60 * 60 && !santa.death; f++) world.Frame(1f / 60f);
        Assert.True(santa.death, "the first hazard ends the run");
        // Waits up to five simulated seconds for the run to be marked ended and both runnerUI
        // flags to clear, since the text and score are read straight after.
        for (int f = 0; f < 60 * 5 && !(flow.HasEnded && !flow.runnerUI && !flow.runnerUI1); f++) world.Frame(1f / 60f);
        var shown = world.FindIncludingInactive("ResultsCoinUP")!.GetComponent<Text>()!.Value;
        return new Run(flow.runnerTime, santa.CoinGft, flow.runnerScore, shown);
    }

    [Fact]
    public void Each_run_spends_a_life_adds_its_coins_and_time_and_scores_four_a_second_plus_its_coins()
    {
        var prefs = new MemoryPreferenceStore();
        var clock = new ManualDeviceClock(Noon, TimeSpan.FromHours(1));
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var world = new World(new WorldOptions { Seed = 31, Prefs = prefs, Clock = clock, Log = log, Catalog = GameScenes.CreateCatalog() });

        var first = PlayOnce(world);
        Assert.True(first.Coins > 0, "gifts lie on the way to the first hazard");
        Assert.True(first.Time > 1f);
        // Halves round to the even number: 10.125 s and 7 coins give 47.5 and score 48, while 6
        // coins give 46.5 and score 46.
        Assert.Equal((int)Math.Round(first.Time * 4f + first.Coins, MidpointRounding.ToEven), first.Score);
        Assert.EndsWith("\n\n" + first.Score, first.Shown);
        Assert.StartsWith(first.Coins + "\n\n", first.Shown);
        Assert.Equal(9, SavedKeys.HealthPl.Get(prefs));
        // The lives were full: the hour to the next life starts now.
        string stamp = SavedKeys.SysString.Get(prefs);
        Assert.NotEqual("", stamp);
        Assert.Equal(first.Coins, SavedKeys.AllCoinsRunnerMode.Get(prefs));
        Assert.Equal(first.Time, SavedKeys.AllTimeRunnerMode.Get(prefs), 3);

        // Moving the clock ten minutes on lets the stamp check below tell a kept start from one
        // written anew.
        clock.UtcNow = Noon.AddMinutes(10);
        var second = PlayOnce(world);
        Assert.Equal(8, SavedKeys.HealthPl.Get(prefs));
        // Not full before this run: the running hour keeps its start.
        Assert.Equal(stamp, SavedKeys.SysString.Get(prefs));
        Assert.Equal(first.Coins + second.Coins, SavedKeys.AllCoinsRunnerMode.Get(prefs));
        Assert.Equal(first.Time + second.Time, SavedKeys.AllTimeRunnerMode.Get(prefs), 3);
        Assert.Equal(0, world.ExceptionCount);
    }
}
