using System.Numerics;
using SantaFlip.Engine.UI;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Drawing;

internal sealed unsafe partial class UiPainter
{
    private void PaintText(SantaFlip.Engine.UI.Text t, float scale)
    {
        if (string.IsNullOrEmpty(t.Value)) return;
        var min = Vector2.Min(Vector2.Min(_corners[0], _corners[1]), Vector2.Min(_corners[2], _corners[3]));
        var max = Vector2.Max(Vector2.Max(_corners[0], _corners[1]), Vector2.Max(_corners[2], _corners[3]));
        float size = t.FontSize * scale * _shrink;
        RColor? shadow = t.Shadow ? ToBytes(t.ShadowColor * new SantaFlip.Engine.Rendering.Color(1, 1, 1, t.PaintColor.A)) : null;
        DrawAligned(t.Value, min, max, size, t.Alignment, ToBytes(t.PaintColor), shadow, t.ShadowOffset * scale);
    }

    /// <summary>Text placed in a rectangle of engine pixels (y up) by its alignment; each line aligned on its own.</summary>
    private void DrawAligned(string text, Vector2 min, Vector2 max, float size, TextAnchor align, RColor color, RColor? shadow, Vector2 shadowOffset)
    {
        if (text.Length == 0 || size < 1f) return;
        var lines = _text.Lines(text);
        float lineHeight = size * 1.15f;
        float blockHeight = size + lineHeight * (lines.Length - 1);
        int col = (int)align % 3, row = (int)align / 3;
        // Window coordinates: y grows downwards from the top of the window.
        float top = _height - max.Y, bottom = _height - min.Y;
        float y = row == 0 ? top : row == 1 ? (top + bottom - blockHeight) * 0.5f : bottom - blockHeight;
        for (int i = 0; i < lines.Length; i++)
        {
            var bytes = lines[i];
            float w = _text.MeasureWidth(bytes, size);
            float x = col == 0 ? min.X : col == 1 ? (min.X + max.X - w) * 0.5f : max.X - w;
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight));
            if (shadow.HasValue) _text.DrawBytes(bytes, at + new Vector2(shadowOffset.X, -shadowOffset.Y), size, shadow.Value);
            _text.DrawBytes(bytes, at, size, color);
        }
    }
}
