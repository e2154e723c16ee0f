using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.UI;

/// <summary>
/// Conversions between the world, the screen (pixels from the lower left) and an element's own
/// rectangle. Screen-space canvases cover the whole window in both render modes, so the camera
/// argument of the screen-to-rectangle map only has to name the canvas's camera, as callers do.
/// </summary>
public static class UiSpace
{
    /// <summary>A world point in screen pixels; z is the distance in front of the camera (negative behind it).</summary>
    public static Vector3 WorldToScreenPoint(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world);

    /// <summary>A screen pixel as a point relative to rect's pivot in its own units; false when rect is under no canvas.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPixel, Camera? camera, out Vector2 local) =>
        rect.ScreenToLocal(screenPixel, out local);

    /// <summary>True when the pixel lies on rect.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPixel, Camera? camera = null) =>
        rect.ContainsScreenPoint(screenPixel);

    /// <summary>A world point straight onto rect's local space (pivot-relative units): world to screen, then screen to rect.</summary>
    public static bool WorldToLocalPointInRectangle(RectTransform rect, Camera camera, Vector3 world, out Vector2 local)
    {
        var s = camera.WorldToScreenPoint(world);
        return rect.ScreenToLocal(new Vector2(s.X, s.Y), out local);
    }
}
