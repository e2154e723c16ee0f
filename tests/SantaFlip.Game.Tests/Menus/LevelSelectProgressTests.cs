using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Menus;

/// <summary>The level select tells each unfinished level's best progress, and every open level can be practised from its card.</summary>
public sealed class LevelSelectProgressTests
{
    private static string Card(int n) => "Interface/LevelSelect/Level" + n;

    // Levels 1 to 3 finished with three stars (so levels 1 to 4 are open); level 4 got to 40 % at best.
    private static void Played(Engine.Storage.MemoryPreferenceStore p)
    {
        MenuRig.Measured(p);
        for (int n = 1; n <= 3; n++) SavedKeys.LevelCoinsUp(n).Set(p, 400);
        SavedKeys.LevelBest(1).Set(p, 100);
        SavedKeys.LevelBest(4).Set(p, 40);
    }

    [Fact]
    public void An_open_unfinished_levels_card_shows_its_best_percent_and_every_open_card_offers_practice()
    {
        var rig = new MenuRig(saved: Played).Start();
        rig.Run(0.2f);
        // Finished (level 2 and 3 from before the best was kept, by their gifts): gifts, not a percent.
        for (int n = 1; n <= 3; n++)
        {
            Assert.True(rig.Find(Card(n) + "/Coins").ActiveSelf, $"level {n}");
            Assert.False(rig.Find(Card(n) + "/Best").ActiveSelf, $"level {n}");
        }
        Assert.False(rig.Find(Card(4) + "/Coins").ActiveSelf);
        Assert.True(rig.Find(Card(4) + "/Best").ActiveSelf);
        Assert.Equal("Best 40 %", rig.Find(Card(4) + "/Best").GetComponent<Text>()!.Value);
        for (int n = 1; n <= 10; n++)
            Assert.Equal(n <= 4, rig.Find(Card(n) + "/Practice").ActiveSelf);
    }

    [Fact]
    public void Practice_on_a_card_goes_straight_into_the_level_as_practice_even_before_the_opening_cutscene()
    {
        var rig = new MenuRig(saved: MenuRig.Measured).Start();
        rig.Menu.StoryMode();
        rig.Run(1f);
        rig.Click(Card(1) + "/Practice");
        rig.Run(3f);
        Assert.Equal("Level1", rig.World.Scenes.ActiveName);
        var flow = rig.World.Find("Main Camera")!.GetComponent<MenuPause>()!;
        Assert.NotNull(flow.Practice);
        // The next choice of the level from the menu plays it for stars.
        flow.PausedGame();
        rig.Run(1f);
        flow.WindowLoad(1);
        flow.LoadingLevel(0);
        rig.Run(4f);
        rig.Menu.LoadingLevel(3);
        rig.Run(3f);
        Assert.Equal("Level2", rig.World.Scenes.ActiveName);
        Assert.Null(rig.World.Find("Main Camera")!.GetComponent<MenuPause>()!.Practice);
    }

    [Fact]
    public void Delete_all_clears_the_best_and_a_damaged_best_is_clamped_saying_so_once()
    {
        var rig = new MenuRig(saved: p =>
        {
            Played(p);
            SavedKeys.LevelBest(4).Set(p, 250);
        }).Start();
        rig.Run(0.2f);
        // Read as 100: finished, so the card shows its gifts.
        Assert.False(rig.Find(Card(4) + "/Best").ActiveSelf);
        Assert.Equal(100, SavedKeys.LevelBest(4).Get(rig.Prefs));
        Assert.Single(rig.LogLines.Lines, l => l.Contains("LevelBest4", StringComparison.Ordinal));
        rig.Menu.LoadingProgress();
        Assert.Single(rig.LogLines.Lines, l => l.Contains("LevelBest4", StringComparison.Ordinal));
        rig.Menu.delAllPrefs();
        for (int n = 1; n <= SavedKeys.LevelCount; n++) Assert.False(SavedKeys.LevelBest(n).Has(rig.Prefs));
    }
}
