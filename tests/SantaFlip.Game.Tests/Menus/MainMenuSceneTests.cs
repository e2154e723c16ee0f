using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Tests.Menus;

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
        Assert.NotNull(m.pMang);
        Assert.Equal("GPServices", m.pMang!.Name);
        // The menu's own lines; the services object reports its start-up beside them.
        var menuLines = rig.LogLines.Lines.Where(l => !l.StartsWith("services: ", StringComparison.Ordinal) && l != "LoginOK" && l != "GPSStarted!");
        // The whole list is compared in order, so any new line the menu logs at start, a warning
        // included, fails this test.
        Assert.Equal(new[] { "2   Slider: 2   SliderValue: 2", "End Settings" }, menuLines);
    }

    [Fact]
    public void The_game_opens_a_new_install_on_the_benchmark_in_level_2_and_comes_back_to_the_menu()
    {
        var rig = new MenuRig(seed: 5).Start();
        // A single frame is enough: the menu leaves for the benchmark at once when the first-start
        // key is missing.
        rig.World.Frame(MenuRig.Dt);
        Assert.Equal("Level2", rig.World.Scenes.ActiveName);
        Assert.True(rig.Find("BenchCover").ActiveSelf);
        Assert.False(rig.Find("Obstacles").ActiveSelf);
        var santa = rig.World.FindObjectOfType<Game.Player.SantaGo>()!;
        rig.Run(2f);
        // During the benchmark Santa must stand still: go remains 0 and his position stays within
        // half a unit of the start.
        Assert.Equal(0, santa.go);
        Assert.InRange(santa.Transform.Position.X, -0.5f, 0.5f);
        // With the 2 s above this makes 15.5 s, enough for the measurement and the return to build
        // index 0.
        rig.Run(13.5f);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        // The stored 1 keeps the next start in the menu; with the key absent the benchmark would
        // run again.
        Assert.Equal(1, rig.Prefs.GetInt("PerviuZapusk", -1));
        Assert.Equal(0, rig.World.ExceptionCount);
        Assert.Contains("Konec testa", rig.LogLines.Lines);
    }
}
