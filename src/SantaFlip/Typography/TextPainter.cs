using System.Numerics;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Typography;

/// <summary>Draws and measures text with the interface font through cached UTF-8 (no per-frame allocation).</summary>
internal sealed unsafe class TextPainter
{
    private readonly Fonts _fonts;
    private readonly Utf8Cache _cache = new();
    private byte[] _scratch = new byte[64];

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

    public void DrawBytes(byte[] utf8, Vector2 position, float size, RColor color) => DrawBytes(utf8, 0, position, size, color);

    /// <summary>Draws the null-terminated UTF-8 line that starts at offset in utf8.</summary>
    public void DrawBytes(byte[] utf8, int offset, Vector2 position, float size, RColor color)
    {
        if (offset >= utf8.Length - 1 || utf8[offset] == 0 || size <= 0.5f) return;
        fixed (byte* p = utf8) Raylib.DrawTextEx(_fonts.Font, (sbyte*)(p + offset), position, size, Spacing(size), color);
    }

    public float MeasureWidth(byte[] utf8, float size) => MeasureWidth(utf8, 0, size);

    public float MeasureWidth(byte[] utf8, int offset, float size)
    {
        if (offset >= utf8.Length - 1 || utf8[offset] == 0 || size <= 0.5f) return 0f;
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(_fonts.Font, (sbyte*)(p + offset), size, Spacing(size)).X;
    }

    /// <summary>
    /// Encodes characters into a buffer this painter reuses, each line null-terminated, and writes
    /// where each line starts into starts; returns the line count (at most starts.Length).
    /// The buffer is valid until the next call.
    /// </summary>
    public int EncodeLines(ReadOnlySpan<char> chars, Span<int> starts, out byte[] buffer)
    {
        int need = System.Text.Encoding.UTF8.GetMaxByteCount(chars.Length) + 1;
        if (need > _scratch.Length) _scratch = new byte[System.Math.Max(need, _scratch.Length * 2)];
        int n = System.Text.Encoding.UTF8.GetBytes(chars, _scratch);
        _scratch[n] = 0;
        int lines = 0;
        if (starts.Length > 0) starts[lines++] = 0;
        for (int i = 0; i < n; i++)
        {
            if (_scratch[i] == (byte)'\r' && i + 1 < n && _scratch[i + 1] == (byte)'\n') _scratch[i] = 0;
            else if (_scratch[i] == (byte)'\n')
            {
                _scratch[i] = 0;
                if (lines < starts.Length) starts[lines++] = i + 1;
            }
        }
        buffer = _scratch;
        return lines;
    }

    public Vector2 Measure(string text, float size)
    {
        if (text.Length == 0 || size <= 0.5f) return Vector2.Zero;
        fixed (byte* p = _cache.Get(text)) return Raylib.MeasureTextEx(_fonts.Font, (sbyte*)p, size, Spacing(size));
    }
}
