/*
 * Checks the level's panels at rest and through one pause and resume made with the mouse. Clicks
 * go to named buttons through the rig, Settle runs the slide to its end, and the result is read
 * from each panel's anchored position. The hidden positions are the controller's own constants, so
 * moving a panel's resting place does not break the tests.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

public sealed class PauseFlowTests
{
    [Fact]
    public void The_level_loads_clean_with_the_panels_hidden_and_the_hud_shown()
    {
        var rig = new FlowRig(FlowScene.Text());
        rig.Frame(5);
        Assert.Equal(0, rig.World.ExceptionCount);
        Assert.Equal(MenuPause.PauseHidden, rig.Rect("PauseMain").AnchoredPosition);
        Assert.Equal(MenuPause.OptionsHidden, rig.Rect("Options").AnchoredPosition);
        Assert.Equal(MenuPause.AdsHidden, rig.Rect("Buy_AdsUI").AnchoredPosition);
        // Find passes over inactive objects, so a result here means that the button is showing,
        // and null below means hidden.
        Assert.NotNull(rig.World.Find("PausedButtt"));
        // Story levels never show the lives.
        Assert.Null(rig.World.Find("HealthFreeverBGIMG"));
    }

    [Fact]
    public void The_pause_button_slides_the_pause_panel_in_and_resume_slides_it_out()
    {
        var rig = new FlowRig(FlowScene.Text());
        rig.Click("PausedButtt");
        Assert.True(rig.Flow.IsPaused);
        // The HUD goes at once with the press, before the panel has finished sliding in.
        Assert.Null(rig.World.Find("GameUI"));
        rig.Settle();
        Assert.Equal(Vector2.Zero, rig.Rect("PauseMain").AnchoredPosition);
        rig.Click("ResumeButton");
        rig.Settle();
        Assert.Equal(MenuPause.PauseHidden, rig.Rect("PauseMain").AnchoredPosition);
        Assert.False(rig.Flow.IsPaused);
        Assert.NotNull(rig.World.Find("GameUI"));
        // Each press clicked.
        Assert.Equal(2, rig.Ui<InterfaceClicks>("LevelUI").Played);
        Assert.Equal(0, rig.World.ExceptionCount);
    }
}
