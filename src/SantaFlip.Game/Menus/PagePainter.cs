using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Menus;

/// <summary>Paints one storybook page into pixels: paper, borders, boxes and letters, then makes a texture of it.</summary>
internal sealed class PagePainter
{
    public const int W = 248, H = 336;

    public static readonly Color Paper = new(0.97f, 0.93f, 0.82f);
    public static readonly Color Ink = new(0.26f, 0.14f, 0.08f);
    public static readonly Color Red = new(0.72f, 0.1f, 0.12f);
    public static readonly Color Green = new(0.1f, 0.42f, 0.2f);
    public static readonly Color Gold = new(0.86f, 0.64f, 0.16f);

    private readonly byte[] _px = new byte[W * H * 4];

    public PagePainter()
    {
        Fill(0, 0, W, H, Paper);
        // A gold double border and red corner holly berries.
        Frame(6, 6, W - 12, H - 12, 3, Gold);
        Frame(13, 13, W - 26, H - 26, 1, Gold);
        foreach (var (x, y) in new[] { (18, 18), (W - 22, 18), (18, H - 22), (W - 22, H - 22) })
        {
            Fill(x - 3, y - 3, 7, 7, Green);
            Fill(x - 1, y - 1, 3, 3, Red);
        }
    }

    /// <summary>x, y from the top left of the page.</summary>
    public void Fill(int x, int y, int w, int h, Color c)
    {
        for (int j = System.Math.Max(0, y); j < System.Math.Min(H, y + h); j++)
            for (int i = System.Math.Max(0, x); i < System.Math.Min(W, x + w); i++)
                Set(i, j, c);
    }

    public void Frame(int x, int y, int w, int h, int t, Color c)
    {
        Fill(x, y, w, t, c);
        Fill(x, y + h - t, w, t, c);
        Fill(x, y, t, h, c);
        Fill(x + w - t, y, t, h, c);
    }

    /// <summary>Text centred on cx with its top at y.</summary>
    public void Text(string text, int cx, int y, int scale, Color c)
    {
        int x = cx - PageFont.Measure(text, scale) / 2;
        for (int k = 0; k < text.Length; k++)
        {
            for (int r = 0; r < PageFont.Height; r++)
                for (int col = 0; col < PageFont.Width; col++)
                    if (PageFont.Ink(text[k], col, r)) Fill(x + col * scale, y + r * scale, scale, scale, c);
            x += (PageFont.Width + 1) * scale;
        }
    }

    /// <summary>A row label centred on the fraction of the page's height, from the top, that a touch area covers.</summary>
    public void Row(string text, float fromTop, Color c, int scale = 3)
    {
        int cy = (int)(fromTop * H);
        Text(text, W / 2, cy - PageFont.Height * scale / 2, scale, c);
        Fill(W / 2 - 60, cy + PageFont.Height * scale / 2 + 4, 120, 1, Gold);
    }

    /// <summary>A small house: walls, roof, a lit window and a door.</summary>
    public void House(int cx, int bottom, int size)
    {
        int w = size, h = size * 2 / 3;
        Fill(cx - w / 2, bottom - h, w, h, new Color(0.62f, 0.3f, 0.22f));
        for (int j = 0; j < size / 2; j++) Fill(cx - w / 2 - 4 + j, bottom - h - j, w + 8 - 2 * j, 1, new Color(0.92f, 0.94f, 0.98f));
        Fill(cx + w / 5, bottom - h - size / 2 + 2, size / 7, size / 3, new Color(0.5f, 0.25f, 0.18f));
        Fill(cx - w / 3, bottom - h + 8, size / 4, size / 5, new Color(1f, 0.85f, 0.35f));
        Fill(cx + w / 10, bottom - size / 3, size / 6, size / 3, Green);
    }

    private void Set(int x, int y, Color c)
    {
        // Rows go bottom up in the texture: the page's near edge is its first row.
        int i = ((H - 1 - y) * W + x) * 4;
        _px[i] = (byte)(c.R * 255f);
        _px[i + 1] = (byte)(c.G * 255f);
        _px[i + 2] = (byte)(c.B * 255f);
        _px[i + 3] = 255;
    }

    public Texture ToTexture(string name) => new(name, W, H, _px) { Repeat = false };
}
