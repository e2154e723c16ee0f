using SantaFlip.Game.Save;
using SantaFlip.Game.Runner;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.Menus;

namespace SantaFlip.Game.Tests.Runner;

/// <summary>The main menu's runner button, clicked, with and without a life left.</summary>
public class RunnerFromMenuTests
{
    [Fact]
    public void With_a_life_left_the_runner_button_loads_the_runner_and_its_chain_starts()
    {
        var rig = new MenuRig(saved: p => { p.SetInt("PerviuZapusk", 2); PLSCSBUILD.SetInt(p, "HealthPl", 1); }).Start();
        rig.Run(1.5f);
        rig.Click("Interface/MainMenu/RunnerButton");
        for (int i = 0; i < 60 * 20 && rig.World.Scenes.ActiveBuildIndex != 12; i++) rig.World.Frame(MenuRig.Dt);
        Assert.Equal(12, rig.World.Scenes.ActiveBuildIndex);
        // The start room alone reaches far ahead; the chain grows once Santa nears its end, 10 m on.
        rig.Run(2.5f);
        var spawner = rig.World.FindObjectOfType<RunnerScript>()!;
        Assert.True(spawner.Placements >= 1);
        Assert.True(spawner.MainMusic!.IsPlaying);
    }

    [Fact]
    public void With_no_life_left_the_out_of_lives_panel_shows_and_the_menu_stays()
    {
        var rig = new MenuRig(saved: p => { p.SetInt("PerviuZapusk", 2); PLSCSBUILD.SetInt(p, "HealthPl", 0); p.SetString("sysString", "junk"); }).Start();
        rig.Run(1.5f);
        rig.Click("Interface/MainMenu/RunnerButton");
        rig.Run(3f);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        // The out-of-lives panel has slid in, with its offer of a life.
        Assert.Equal(System.Numerics.Vector2.Zero, rig.Get<SantaFlip.Engine.UI.RectTransform>("Interface/Buy_AdsUI").AnchoredPosition);
        Assert.True(rig.Menu.AdsShowB!.GameObject.ActiveSelf);
        Assert.Null(rig.World.Scenes.PendingOperation);
    }
}
