using System.Numerics;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Regression;

/// <summary>
/// A Santa who ran into the handcar's trench without jumping onto the cart (slowly, after a slide)
/// dropped short of the cart, met its side and stood at the trench's edge for good: the cart's
/// deck now begins where the floor ends.
/// </summary>
[Collection(PhysicsCollection.Name)]
public sealed class HandcarBoardingTests
{
    [Theory]
    [InlineData("Level3", 130f, 3.5f)]
    [InlineData("Level3", 130f, 6f)]
    [InlineData("Level10", 346f, 3.5f)]
    [InlineData("Level9", 262f, 3.5f)]
    public void Santa_running_at_the_cart_gets_on_it_at_any_speed(string level, float cart, float speed)
    {
        var r = new StoryLevelRun(level);
        Assert.True(r.Until(() => r.X > 25f, 1000));
        r.BotPlays = false;
        r.Santa.Transform.Position = new Vector3(cart - 6f, 0.1f, 0f);
        r.Santa.speed = speed;
        Assert.True(r.Until(() => r.Santa.drezina || r.Santa.death, 200), $"at x {r.X:0.0} y {r.Santa.Transform.Position.Y:0.00}, neither on the cart nor dead");
        Assert.True(r.Santa.drezina, $"he died at x {r.X:0.0}");
    }
}
