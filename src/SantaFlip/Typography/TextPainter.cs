using System.Numerics;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Typography;

/// <summary>Draws and measures text with the interface font through cached UTF-8 (no per-frame allocation).</summary>
internal sealed unsafe class TextPainter
{
    private readonly Fonts _fonts;
    private readonly Utf8Cache _cache = new();

    public TextPainter(Fonts fonts) => _fonts = fonts;

    public Fonts Fonts => _fonts;

    /// <summary>Spacing between letters in pixels at a given size.</summary>
    public static float Spacing(float size) => size * 0.02f;

    /// <summary>Draws text with its top-left corner at position (window pixels from the top-left).</summary>
    public void Draw(string text, Vector2 position, float size, RColor color)
    {
        if (text.Length == 0 || size <= 0.5f) return;
        fixed (byte* p = _cache.Get(text)) Raylib.DrawTextEx(_fonts.Font, (sbyte*)p, position, size, Spacing(size), color);
    }

    /// <summary>Draws with a copy offset by shadowOffset pixels underneath.</summary>
    public void DrawShadowed(string text, Vector2 position, float size, RColor color, RColor shadow, Vector2 shadowOffset)
    {
        Draw(text, position + shadowOffset, size, shadow);
        Draw(text, position, size, color);
    }

    /// <summary>The lines of a text as cached UTF-8.</summary>
    public byte[][] Lines(string text) => _cache.GetLines(text);

    public void DrawBytes(byte[] utf8, Vector2 position, float size, RColor color)
    {
        if (utf8.Length <= 1 || size <= 0.5f) return;
        fixed (byte* p = utf8) Raylib.DrawTextEx(_fonts.Font, (sbyte*)p, position, size, Spacing(size), color);
    }

    public float MeasureWidth(byte[] utf8, float size)
    {
        if (utf8.Length <= 1 || size <= 0.5f) return 0f;
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(_fonts.Font, (sbyte*)p, size, Spacing(size)).X;
    }

    public Vector2 Measure(string text, float size)
    {
        if (text.Length == 0 || size <= 0.5f) return Vector2.Zero;
        fixed (byte* p = _cache.Get(text)) return Raylib.MeasureTextEx(_fonts.Font, (sbyte*)p, size, Spacing(size));
    }
}
