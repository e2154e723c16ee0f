/*
 * Loads the main menu scene with saved settings through MenuRig, runs it for a second and checks
 * that its references and arrays are filled.
 */
using SantaFlip.Engine.UI;
using SantaFlip.Game.menus;

namespace SantaFlip.Game.Tests.menus;

[Collection(Content.PhysicsCollection.Name)]
public sealed class MainMenuSceneTests
{
    [Fact]
    public void The_menu_scene_loads_clean_and_wires_every_field()
    {
        var rig = new MenuRig(saved: MenuRig.Measured).Start();
        rig.Run(1f);
        var m = rig.Menu;
        Assert.Equal(0, rig.World.ExceptionCount);
        Assert.NotNull(m.MainMenu);
        Assert.Equal(27, m.LevUnlockObj.Length);
        Assert.Equal(9, m.Locklvl.Length);
        Assert.Equal(9, m.UnlockLevelsBut.Length);
        Assert.Equal(3, m.Level1Stars10.Length);
        Assert.NotNull(m.GoldStar);
        // Compares the whole log, so an extra line or another order fails too.
        Assert.Equal(new[] { "2   Slider: 2   SliderValue: 2", "End Settings" }, rig.LogLines.Lines);
    }
}
