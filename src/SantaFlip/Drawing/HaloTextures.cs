namespace SantaFlip.Drawing;

/// <summary>The two glow pictures: white light whose alpha falls off smoothly from the heart to the rim.</summary>
internal static class HaloTextures
{
    /// <summary>A round glow, brightest in the middle.</summary>
    public static Raylib_cs.Texture2D Round(int size) => Make(size, (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        float a = System.Math.Clamp(1f - d, 0f, 1f);
        return a * a * (3f - 2f * a) * a;
    });

    /// <summary>A glow of rounded-box shape: bright over the middle, fading softly all the way to the edges.</summary>
    public static Raylib_cs.Texture2D Box(int size) => Make(size, (x, y) =>
    {
        // Distance past a small inner box, in units of the long fade around it.
        const float inner = 0.3f;
        float dx = MathF.Max(0f, MathF.Abs(x) - inner), dy = MathF.Max(0f, MathF.Abs(y) - inner);
        float d = MathF.Sqrt(dx * dx + dy * dy) / (1f - inner);
        float a = System.Math.Clamp(1f - d, 0f, 1f);
        return a * a * a;
    });

    private static Raylib_cs.Texture2D Make(int size, Func<float, float, float> alpha)
    {
        var img = Raylib.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                byte a = (byte)System.Math.Clamp((int)(alpha(u, v) * 255f + 0.5f), 0, 255);
                Raylib.ImageDrawPixel(ref img, x, y, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, a));
            }
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, Raylib_cs.TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, Raylib_cs.TextureWrap.Clamp);
        return tex;
    }
}
