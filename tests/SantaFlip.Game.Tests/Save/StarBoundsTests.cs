/*
 * Checks the coin bounds a and b that decide a level's stars, in the two places that use them and
 * in the parser that loads them. Edges gives the coin counts on either side of each bound; one
 * test feeds them to a level's own results and another to the level select through saved coins.
 * Both run for all ten levels on a MenuRig, so the two ways of rating cannot drift apart
 * unnoticed. The last tests give StarTable.Parse broken tables and expect an error that says where
 * the fault is.
 */
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Menus;

namespace SantaFlip.Game.Tests.Save;

/// <summary>The star table's bounds, as a level's own results and the level select use them: a star more from a + 1 coins and from b + 1.</summary>
public sealed class StarBoundsTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    // Coins at each bound and one past it, with the stars they earn.
    private static (int Coins, int Stars)[] Edges(StarBounds b) => new[] { (b.A, 1), (b.A + 1, 2), (b.B, 2), (b.B + 1, 3) };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_levels_results_give_one_star_up_to_a_two_up_to_b_and_three_above(int level)
    {
        var rig = new MenuRig(saved: MenuRig.Measured);
        // The scene is looked up by level + 1, so level 1 is asked for as 2.
        rig.World.Scenes.LoadNow(rig.World.Scenes.Catalog.Find(level + 1)!);
        rig.World.Frame(MenuRig.Dt);
        var flow = rig.World.FindObjectOfType<MenuPause>()!;
        var bounds = StarTable.For(level);
        foreach (var (coins, stars) in Edges(bounds))
        {
            flow.RateStars(coins);
            Assert.True(stars == flow.lvlStarsthis, $"level {level}, {coins} coins: {(int)flow.lvlStarsthis} stars, not {stars}");
        }
        // The finish itself: the last run's three stars are saved and shown.
        var santa = rig.World.FindObjectOfType<SantaGo>()!;
        // One coin above b is the smallest count that earns three stars. CompleateLvl must take it
        // from the player, rate it, save it and turn all the star images gold.
        santa.CoinGft = bounds.B + 1;
        flow.CompleateLvl();
        Assert.Equal(3, SavedKeys.LevelStars(level).Get(rig.Prefs));
        Assert.All(flow.STar!, s => Assert.Equal(flow.GoldStar, s.Sprite));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_select_gives_a_levels_best_coins_one_star_up_to_a_two_up_to_b_and_three_above(int level)
    {
        var rig = new MenuRig(saved: MenuRig.Measured).Start();
        foreach (var (coins, stars) in Edges(StarTable.For(level)))
        {
            SavedKeys.LevelCoinsUp(level).Set(rig.Prefs, coins);
            // Must follow each write of coins: this call turns the saved coins into stars, both
            // for the menu and for the saved LevelStars key.
            rig.Menu.LoadingProgress();
            Assert.True(stars == rig.Menu.GetStars(level), $"level {level}, {coins} coins: {rig.Menu.GetStars(level)} stars, not {stars}");
            Assert.Equal(stars, SavedKeys.LevelStars(level).Get(rig.Prefs));
        }
    }

    [Theory]
    [InlineData("""{ "levels": [] }""", "'levels' has 0 entries")]
    [InlineData("""{ "rows": [] }""", "'levels' is missing")]
    [InlineData("""{ "levels": [ { "level": 1, "a": 80, "b": 245 }, { "level": 3, "a": 1, "b": 2 } ] }""", "'levels' has 2 entries")]
    public void A_table_without_one_row_for_each_level_is_refused_naming_the_file_and_field(string json, string reason)
    {
        // The second row lacks 'levels' altogether, and the third has two rows, so the count is
        // refused before the gap between levels 1 and 3 is reported.
        var e = Assert.Throws<InvalidDataException>(() => StarTable.Parse(json));
        Assert.StartsWith("StarBounds.json: ", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData(3, 2, 1, 2, "'levels[3].level' is 2, not 4")]
    [InlineData(5, 6, 0, 10, "'levels[5].a' is 0")]
    [InlineData(7, 8, 50, 49, "'levels[7].b' is 49, below a (50)")]
    public void A_row_out_of_order_or_with_bounds_that_cannot_be_is_refused(int row, int level, int a, int b, string reason)
    {
        var rows = new string[SavedKeys.LevelCount];
        // Every other row is valid and the count is right, so only the chosen row can cause the
        // error. Rows count from 0 and levels from 1, so row 3 must hold level 4.
        for (int i = 0; i < rows.Length; i++)
            rows[i] = i == row ? $$"""{ "level": {{level}}, "a": {{a}}, "b": {{b}} }""" : $$"""{ "level": {{i + 1}}, "a": 10, "b": 20 }""";
        var e = Assert.Throws<InvalidDataException>(() => StarTable.Parse("{ \"levels\": [" + string.Join(", ", rows) + "] }"));
        Assert.StartsWith("StarBounds.json: " + reason, e.Message);
    }
}
