using System.Numerics;
using SantaFlip.Engine.UI;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Drawing;

internal sealed unsafe partial class UiPainter
{
    // Lines of the text being laid out: which buffer and where in it each one starts.
    private const int MaxLines = 64;
    private readonly byte[][] _lineBuffers = new byte[MaxLines][];
    private readonly int[] _lineStarts = new int[MaxLines];

    private void PaintText(SantaFlip.Engine.UI.Text t, float scale)
    {
        if (t.Chars.IsEmpty) return;
        var min = Vector2.Min(Vector2.Min(_corners[0], _corners[1]), Vector2.Min(_corners[2], _corners[3]));
        var max = Vector2.Max(Vector2.Max(_corners[0], _corners[1]), Vector2.Max(_corners[2], _corners[3]));
        float size = t.FontSize * scale * _shrink;
        RColor? shadow = t.Shadow ? ToBytes(t.ShadowColor * new SantaFlip.Engine.Rendering.Color(1, 1, 1, t.PaintColor.A)) : null;
        // A string is encoded once and cached; numbers written into the text's own buffer are
        // encoded afresh each frame into a reused buffer, which costs less than keeping them.
        int lines;
        if (t.IsString) lines = CachedLines(t.Value);
        else
        {
            lines = _text.EncodeLines(t.Chars, _lineStarts, out var buffer);
            for (int i = 0; i < lines; i++) _lineBuffers[i] = buffer;
        }
        if (_textScale > 1f || t.ShrinkToFit)
        {
            // Words on a button keep clear of its rounded ends as they grow.
            float ends = t.Owner != null ? 0.25f * (max.Y - min.Y) : 0f;
            size *= Growth(lines, min, max - new Vector2(ends, 0f), size, _textScale, t.ShrinkToFit);
        }
        DrawLines(lines, min, max, size, t.Alignment, ToBytes(t.PaintColor), shadow, t.ShadowOffset * scale);
    }

    /// <summary>
    /// How much larger the lines may be drawn, up to want: as far as the widest line and the block's
    /// height still fit the rectangle, and never below their own size unless they may shrink.
    /// </summary>
    private float Growth(int count, Vector2 min, Vector2 max, float size, float want, bool shrink)
    {
        if (count == 0 || size < 1f) return 1f;
        float widest = 0f;
        for (int i = 0; i < count; i++) widest = MathF.Max(widest, _text.MeasureWidth(_lineBuffers[i], _lineStarts[i], size));
        float block = size + size * 1.15f * (count - 1);
        float fit = want;
        if (widest > 0f) fit = MathF.Min(fit, (max.X - min.X) / widest);
        fit = MathF.Min(fit, (max.Y - min.Y) / block);
        return shrink ? MathF.Max(0.1f, fit) : MathF.Max(1f, fit);
    }

    /// <summary>Text placed in a rectangle of engine pixels (y up) by its alignment; each line aligned on its own.</summary>
    private void DrawAligned(string text, Vector2 min, Vector2 max, float size, TextAnchor align, RColor color, RColor? shadow, Vector2 shadowOffset)
    {
        if (text.Length == 0 || size < 1f) return;
        DrawLines(CachedLines(text), min, max, size, align, color, shadow, shadowOffset);
    }

    private int CachedLines(string text)
    {
        var lines = _text.Lines(text);
        int n = System.Math.Min(lines.Length, MaxLines);
        for (int i = 0; i < n; i++)
        {
            _lineBuffers[i] = lines[i];
            _lineStarts[i] = 0;
        }
        return n;
    }

    private void DrawLines(int count, Vector2 min, Vector2 max, float size, TextAnchor align, RColor color, RColor? shadow, Vector2 shadowOffset)
    {
        if (count == 0 || size < 1f) return;
        EndShapes();
        float lineHeight = size * 1.15f;
        float blockHeight = size + lineHeight * (count - 1);
        int col = (int)align % 3, row = (int)align / 3;
        // Window coordinates: y grows downwards from the top of the window.
        float top = _height - max.Y, bottom = _height - min.Y;
        float y = row == 0 ? top : row == 1 ? (top + bottom - blockHeight) * 0.5f : bottom - blockHeight;
        for (int i = 0; i < count; i++)
        {
            var bytes = _lineBuffers[i];
            int start = _lineStarts[i];
            float w = _text.MeasureWidth(bytes, start, size);
            float x = col == 0 ? min.X : col == 1 ? (min.X + max.X - w) * 0.5f : max.X - w;
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight));
            if (shadow.HasValue) _text.DrawBytes(bytes, start, at + new Vector2(shadowOffset.X, -shadowOffset.Y), size, shadow.Value);
            _text.DrawBytes(bytes, start, at, size, color);
        }
    }
}
