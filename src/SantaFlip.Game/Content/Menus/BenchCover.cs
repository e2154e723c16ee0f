using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Scene;
using SantaFlip.Engine.UI;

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
        var canvas = UiBuilder.CreateCanvas(world, "BenchCover", CanvasRenderMode.ScreenSpaceOverlay, 50);
        var veil = MenuLook.Picture(canvas.Transform, "Veil", Vector2.Zero, new Vector2(1920, 1080), MenuLook.Shade);
        veil.RectTransform.Stretch();
        // It stands between the player and a level that is not to be played yet.
        veil.RaycastTarget = true;
        var note = MenuLook.Label(canvas.Transform, "Note", new Vector2(0, -330), new Vector2(1600, 70),
            "Measuring how fast this computer draws the game, once", 40f, MenuLook.Cream);
        _ = note;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
