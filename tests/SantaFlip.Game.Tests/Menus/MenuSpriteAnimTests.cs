using SantaFlip.Engine;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Tests.Menus;

public sealed class MenuSpriteAnimTests
{
    [Theory]
    // Five pictures wrap at 3: half-way counters go to the even neighbour, the fifth never shows.
    [InlineData(5, 25f, new[] { 0, 1, 2, 2, 2, 0, 0, 1 })]
    [InlineData(5, 10f, new[] { 0, 0, 1, 1, 1, 1, 1, 2 })]
    [InlineData(2, 50f, new[] { 0, 0, 0, 0 })]
    [InlineData(1, 50f, new[] { 0, 0, 0 })]
    public void The_picture_follows_the_fixed_step_counter(int count, float speed, int[] shown)
    {
        var world = new World(new WorldOptions { Seed = 4 });
        var canvas = UiBuilder.CreateCanvas(world, "Canvas");
        var img = UiBuilder.CreateImage(canvas.Transform, "Flip", default, new(100, 100), Engine.Rendering.Color.White);
        var pics = new Sprite[count];
        for (int i = 0; i < count; i++) pics[i] = new Sprite("P" + i, SpriteShape.Circle);
        var anim = img.GameObject.AddComponent<MenuSpriteAnim>();
        anim.sprites = pics;
        anim.animationSpeed = speed;
        var seen = new List<int>();
        // Frame length does not matter: the counter moves by the 0.02 s step each frame.
        for (int f = 0; f < shown.Length; f++)
        {
            world.Frame(f % 2 == 0 ? 1f / 30f : 1f / 144f);
            seen.Add(Array.IndexOf(pics, img.Sprite));
        }
        Assert.Equal(shown, seen);
    }
}
