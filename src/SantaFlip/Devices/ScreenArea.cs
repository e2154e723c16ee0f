namespace SantaFlip.Devices;

/// <summary>A rectangle of the desktop in pixels: a monitor's usable area.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The part of a monitor a window can use. The windowing layer reports whole monitors, not
    /// their work areas, so room is kept for a title bar above the window and a panel below it.
    /// </summary>
    public static ScreenArea OfMonitor(int x, int y, int width, int height)
    {
        int top = height > 4 * (TitleBar + Panel) ? TitleBar : 0;
        int bottom = height > 4 * (TitleBar + Panel) ? Panel : 0;
        return new ScreenArea(x, y + top, System.Math.Max(1, width), System.Math.Max(1, height - top - bottom));
    }

    public const int TitleBar = 32, Panel = 48;

    /// <summary>Pixels of the rectangle that lie in this area.</summary>
    public long Overlap(int x, int y, int width, int height)
    {
        long w = System.Math.Min((long)X + Width, (long)x + width) - System.Math.Max(X, x);
        long h = System.Math.Min((long)Y + Height, (long)y + height) - System.Math.Max(Y, y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
