using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Menus;

/// <summary>The level select opens the later story levels once the stars before them are won.</summary>
public sealed class LaterLevelsFromTheMenuTests
{
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_later_levels_card_loads_that_level_once_the_levels_before_it_have_three_stars(int level)
    {
        var rig = new MenuRig(12, GameScenes.CreateCatalog(), p =>
        {
            p.SetInt("PerviuZapusk", 2);
            // Best gifts above each earlier level's B bound: three stars each.
            int[] enough = { 300, 300, 300, 400, 450, 500, 400, 650, 600, 600 };
            for (int n = 1; n < level; n++) SavedKeys.LevelCoinsUp(n).Set(p, enough[n - 1]);
        }).Start();
        rig.Click("Interface/MainMenu/StoryButton");
        rig.Run(1.5f);
        rig.Click($"Interface/LevelSelect/Level{level}");
        rig.Run(4f);
        Assert.Equal($"Level{level}", rig.World.Scenes.ActiveName);
        Assert.Equal(level + 1, rig.World.Scenes.ActiveBuildIndex);
        Assert.NotNull(rig.World.Find("Santa"));
    }
}
