/*
 * Checks how saved gift counts turn into stars, how stars open levels, and when the runner opens.
 * StartWithCoins writes the counts before the menu starts, because the menu works out stars and
 * locks at that point and writes the stars back to the save. The tests then compare the menu's
 * answer, the objects on the cards and the saved values, which must agree.
 */
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Menus;

public sealed class Menu2dLevelSelectTests
{
    /// <summary>
    /// A level not listed gets no gifts from this helper. A level listed twice would keep the later
    /// count.
    /// </summary>
    private static MenuRig StartWithCoins(params (int Level, int Coins)[] coins) =>
        new MenuRig(saved: p =>
        {
            MenuRig.Measured(p);
            foreach (var (level, c) in coins) PLSCSBUILD.SetInt(p, "Level" + level + "_CoinsUp", c);
        }).Start();

    /// <summary>
    /// Stars are counted by the name of the sprite on show, so a star with no sprite or another one
    /// adds nothing. Which of the three are gold is not checked.
    /// </summary>
    private static int GoldStars(MenuRig rig, int level)
    {
        int n = 0;
        for (int s = 1; s <= 3; s++)
            if (rig.Get<Engine.UI.Image>($"Interface/LevelSelect/Level{level}/Stars/Star{s}").Sprite?.Name == "StarGold") n++;
        return n;
    }

    /// <summary>
    /// The rows sit on both sides of every bound: one star from 1 gift, two from 81, three from
    /// 246.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(80, 1)]
    [InlineData(81, 2)]
    [InlineData(245, 2)]
    [InlineData(246, 3)]
    public void Level_1_coins_give_its_stars_on_the_card_and_in_the_save(int coins, int stars)
    {
        var rig = StartWithCoins((1, coins));
        Assert.Equal(stars, rig.Menu.GetStars(1));
        Assert.Equal(stars, GoldStars(rig, 1));
        // The fallback -1 tells a star count that was never saved from a saved 0.
        Assert.Equal(stars, PLSCSBUILD.GetInt(rig.Prefs, "LevelStars1", -1));
        Assert.Equal(coins.ToString(), rig.Get<Engine.UI.Text>("Interface/LevelSelect/Level1/Coins/CoinsText").Value);
    }

    [Fact]
    public void Every_level_uses_its_own_bounds_and_all_ten_stars_are_written_back()
    {
        var rig = StartWithCoins((10, 490), (4, 220), (6, 451));
        Assert.Equal(2, rig.Menu.GetStars(10));
        Assert.Equal(0, rig.Menu.GetStars(9));
        Assert.Equal(2, rig.Menu.GetStars(4));
        Assert.Equal(3, rig.Menu.GetStars(6));
        // Levels without stars need their key as well, so the menu must write zeros and not skip
        // them.
        for (int n = 1; n <= 10; n++) Assert.True(PLSCSBUILD.HasKey(rig.Prefs, "LevelStars" + n), "LevelStars" + n);
        // The total is 2 for level 10, 2 for level 4 and 3 for level 6, out of ten levels at three
        // stars each.
        Assert.Equal("7 / 30", rig.Get<Engine.UI.Text>("Interface/LevelSelect/StarsTotal/StarsTotalText").Value);
        Assert.Equal(2, PLSCSBUILD.GetInt(rig.Prefs, "LevelStars10", -1));
    }

    /// <summary>
    /// Each row gives the gifts per level and the highest level that should be open. T adds stars,
    /// not gifts: in the third row 300, 10 and 400 gifts are worth 3 + 1 + 2 = 6.
    /// </summary>
    public static TheoryData<(int, int)[], int> Unlocks => new()
    {
        // T = 2 from level 1 alone opens level 2.
        { new[] { (1, 100) }, 2 },
        // T = 4 with level 2 at no stars: level 3 stays shut, and no row after it has its total.
        { new[] { (1, 300), (3, 10) }, 2 },
        // T = 6 with level 3 at a star opens 3 and 4, though level 2 has none.
        { new[] { (1, 300), (3, 10), (5, 400) }, 4 },
        { new[] { (1, 300), (2, 300), (3, 300), (4, 400), (5, 500), (6, 500), (7, 400), (8, 600), (9, 600) }, 10 },
        { new (int, int)[0], 1 },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Levels_open_in_order_by_the_star_total(( int, int)[] coins, int highestOpen)
    {
        var rig = StartWithCoins(coins);
        // Level 1 is left out because it is open from the start; the row with no gifts at all
        // expects 1.
        for (int level = 2; level <= 10; level++)
        {
            // One number describes the whole row because open levels have no gap between them.
            // Cards above it are checked too, so a level that opens too early also fails.
            bool open = level <= highestOpen;
            var card = $"Interface/LevelSelect/Level{level}";
            Assert.Equal(open, rig.Get<Engine.UI.Button>(card).Enabled);
            Assert.Equal(!open, rig.Find(card + "/Lock").ActiveSelf);
            Assert.Equal(open, rig.Find(card + "/Number").ActiveSelf);
            Assert.Equal(open, rig.Find(card + "/Stars").ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_runner_opens_once_the_lessons_are_done(int perviuZapusk, bool open)
    {
        // MenuRig.Measured is not used here, so the value 0 really sends the game through the
        // benchmark.
        var rig = new MenuRig(saved: p => p.SetInt("PerviuZapusk", perviuZapusk), catalog: StandIns.Catalog(overlay: true));
        rig.Start();
        rig.Run(0.5f);
        // The extra 16 s outlast the benchmark, which brings the menu back with the key at 1. The
        // runner must still be shut then, since it opens at 2.
        if (perviuZapusk == 0) { rig.Run(16f); rig.Run(0.1f); }
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        Assert.Equal(open, rig.Get<Engine.UI.Button>("Interface/MainMenu/RunnerButton").Enabled);
        Assert.Equal(!open, rig.Find("Interface/MainMenu/RunnerButton/RunnerLock").ActiveSelf);
        Assert.Equal(open, rig.Find("Interface/MainMenu/RunnerButton/RunnerText").ActiveSelf);
    }
}
