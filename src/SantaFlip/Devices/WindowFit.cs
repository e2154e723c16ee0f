namespace SantaFlip.Devices;

/// <summary>Makes a remembered or default window placement fit the screens there are.</summary>
public static class WindowFit
{
    /// <summary>Below this a window is not shrunk further unless the screen itself is smaller.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    /// <summary>
    /// The placement to open: on the screen the remembered position lies on (the one it overlaps
    /// most), else on the screen it opens on (<paramref name="current"/>) and centred; shrunk with
    /// its aspect kept until it fits that screen's area, and moved wholly onto it.
    /// </summary>
    public static WindowPlacement Place(WindowPlacement wanted, IReadOnlyList<ScreenArea> screens, int current)
    {
        if (screens.Count == 0) return wanted;
        int w = System.Math.Max(1, wanted.Width), h = System.Math.Max(1, wanted.Height);
        int on = -1;
        if (wanted.HasPosition)
        {
            long best = 0;
            for (int i = 0; i < screens.Count; i++)
            {
                long o = screens[i].Overlap(wanted.X!.Value, wanted.Y!.Value, w, h);
                if (o > best) { best = o; on = i; }
            }
        }
        bool centre = on < 0;
        if (centre) on = current >= 0 && current < screens.Count ? current : 0;
        var a = screens[on];
        (w, h) = Shrink(w, h, a.Width, a.Height);
        int x, y;
        if (centre)
        {
            x = a.X + (a.Width - w) / 2;
            y = a.Y + (a.Height - h) / 2;
        }
        else
        {
            x = System.Math.Clamp(wanted.X!.Value, a.X, a.X + a.Width - w);
            y = System.Math.Clamp(wanted.Y!.Value, a.Y, a.Y + a.Height - h);
        }
        return new WindowPlacement(w, h, x, y);
    }

    /// <summary>width × height scaled down, aspect kept, until it fits areaW × areaH; unchanged when it fits.</summary>
    public static (int Width, int Height) Shrink(int width, int height, int areaW, int areaH)
    {
        if (width <= areaW && height <= areaH) return (width, height);
        int w, h;
        // Whole-number arithmetic: the side that limits is met exactly, the other rounds down.
        if ((long)areaW * height <= (long)areaH * width)
        {
            w = areaW;
            h = (int)((long)height * areaW / width);
        }
        else
        {
            h = areaH;
            w = (int)((long)width * areaH / height);
        }
        // A sliver-thin remembered size is not made thinner than a usable window, where the screen has room for one.
        if (areaW >= MinWidth && areaH >= MinHeight)
        {
            w = System.Math.Max(w, MinWidth);
            h = System.Math.Max(h, MinHeight);
        }
        return (System.Math.Max(1, w), System.Math.Max(1, h));
    }
}
