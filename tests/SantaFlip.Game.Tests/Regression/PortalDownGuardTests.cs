using System.Numerics;
using SantaFlip.Autoplayer;
using SantaFlip.Engine.Input;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Regression;

/// <summary>
/// A portal down from the ceiling killed everyone who took it: it sets Santa on the floor where
/// he went in, and the beam guarding the ceiling beyond it hung low enough to meet him there.
/// </summary>
[Collection(PhysicsCollection.Name)]
public sealed class PortalDownGuardTests
{
    [Theory]
    [InlineData("Level4", 118f, 126f)]
    [InlineData("Level10", 312f, 320f)]
    public void Santa_who_takes_the_portal_down_comes_out_of_its_exit_on_the_floor(string level, float portal, float exit)
    {
        var r = new StoryLevelRun(level);
        // Past the level's opening, which hands him the controls.
        Assert.True(r.Until(() => r.X > 25f, 1000));
        r.BotPlays = false;
        // On the floor under the ceiling a few metres before the portal, then up to the ceiling.
        r.Santa.Transform.Position = new Vector3(portal - 7f, 0.1f, 0f);
        r.Frames(3);
        r.Frame(BotInput.KeyDown(Key.DownArrow));
        r.Frame(BotInput.KeyUp(Key.DownArrow));
        Assert.True(r.Until(() => r.Santa.Grounded && r.Santa.gravch, 100), "he never reached the ceiling");
        bool through = false;
        Assert.True(r.Until(() => { through |= r.Santa.luckTransfChek1; return r.X > exit + 3f || r.Santa.death; }, 400));
        Assert.True(through, "he never went through the portal");
        Assert.False(r.Santa.death, $"he died at x {r.X:0.0}");
        Assert.False(r.Santa.gravch);
        Assert.InRange(r.Santa.Transform.Position.Y, -0.2f, 2.8f);
    }
}
