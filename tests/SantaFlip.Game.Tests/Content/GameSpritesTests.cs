/*
 * Checks the sprite library that GameSprites.Register fills: repeat registration, unique names,
 * drawing parameters within range and the turn of the tutorial arrows.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Tests.Content;

public class GameSpritesTests
{
    [Fact]
    public void Every_game_sprite_is_registered_once_with_sane_parameters()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var lib = GameSprites.Register(world);
        int count = lib.Count;
        // A second call must hand back the same library and add nothing, so callers may repeat it.
        Assert.Same(lib, GameSprites.Register(world));
        Assert.Equal(count, lib.Count);
        Assert.Equal(GameSprites.All.Length, GameSprites.All.Distinct().Count());
        foreach (var name in GameSprites.All)
        {
            var s = lib.Find(name);
            Assert.NotNull(s);
            Assert.InRange(s!.Corner, 0f, 0.5f);
            Assert.InRange(s.Inner, 0f, 1f);
            Assert.InRange(s.OutlineWidth, 0f, 0.5f);
            Assert.True(s.Fill.A > 0f, name);
        }
        // The four tutorial arrows point four ways.
        var turns = new[] { GameSprites.SwipeRight, GameSprites.SwipeUp, GameSprites.SwipeLeft, GameSprites.SwipeDown }
            .Select(n => lib.Find(n)!.Rotation).ToArray();
        // Rotation is in degrees, counter-clockwise from right, so up is 90 and down is 270.
        Assert.Equal(new[] { 0f, 90f, 180f, 270f }, turns);
    }
}
