using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Content.Menus;

/// <summary>
/// The benchmark's cover: a light veil over the running level, switched off until a first launch
/// measures, so the player sees the level breathe under "Please Wait".
/// </summary>
public static class BenchCover
{
    public static GameObject Build(World world)
    {
        MenuLook.Register(world);
        var canvas = GameCanvas.Create(world, "BenchCover", CanvasRenderMode.ScreenSpaceOverlay, 50);
        var veil = MenuLook.Picture(canvas.Transform, "Veil", Vector2.Zero, new Vector2(1920, 1080), MenuLook.Shade);
        veil.RectTransform.Stretch();
        // It stands between the player and a level that is not to be played yet.
        veil.RaycastTarget = true;
        MenuLook.Label(canvas.Transform, "Note", new Vector2(0, -330), new Vector2(1600, 70),
            "Measuring how fast this computer draws the game, once", 40f, MenuLook.Cream);
        // Under "Please Wait", which the measurement itself draws at the middle of the screen.
        var back = MenuLook.Picture(canvas.Transform, "ProgressBack", new Vector2(0, -190), new Vector2(900, 40), GameSprites.PanelDark);
        var bar = MenuLook.Picture(back.Transform, "ProgressBar", Vector2.Zero, new Vector2(880, 24), GameSprites.LoadingBarFill);
        bar.FillMethod = ImageFill.Horizontal;
        bar.FillAmount = 0f;
        var left = MenuLook.Label(canvas.Transform, "SecondsLeft", new Vector2(0, -250), new Vector2(1200, 60), "", 36f, MenuLook.Cream);
        var progress = canvas.GameObject.AddComponent<Game.Menus.BenchProgress>();
        progress.Bar = bar;
        progress.Left = left;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
