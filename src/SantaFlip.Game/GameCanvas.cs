using SantaFlip.Engine;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game;

/// <summary>
/// The game's interface canvases: the 1920×1080 layout fitted whole inside the window, whatever its
/// shape (a wider window gains room at the sides, a narrower one above and below), and drawn with
/// the player's text size.
/// </summary>
public static class GameCanvas
{
    /// <summary>A canvas of the game's interface on a new root object.</summary>
    public static Canvas Create(World world, string name, CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay, int sortOrder = 0)
    {
        var canvas = UiBuilder.CreateCanvas(world, name, mode, sortOrder);
        Fit(canvas);
        return canvas;
    }

    /// <summary>Makes a canvas made elsewhere one of the game's.</summary>
    public static void Fit(Canvas canvas)
    {
        canvas.ScaleMode = CanvasScaleMode.Expand;
        // The player's options are read with the first interface a game builds, so its text size holds from the first frame.
        Menus.PlayerOptions.Of(canvas.World);
    }
}
