using System.Numerics;
using System.Text;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>Small builders and colours shared by the services screens.</summary>
internal static class OverlayKit
{
    public static readonly Color Cream = new(1f, 0.95f, 0.85f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);
    public static readonly Color Ink = new(0.12f, 0.1f, 0.16f);
    public static readonly Color Muted = new(0.75f, 0.78f, 0.86f);
    public static readonly Color LockedTint = new(0.55f, 0.57f, 0.65f, 0.8f);

    /// <summary>A white rounded panel with a thin edge, to be tinted by the image colour.</summary>
    public static Sprite Plate(SpriteLibrary sprites, float corner, Color outline, float outlineWidth) =>
        sprites.Find("RoundedPanel")! with { Fill = Color.White, Corner = corner, Outline = outline, OutlineWidth = outlineWidth };

    public static Text Label(Transform parent, string name, Vector2 pos, Vector2 size, string value, float fontSize, Color color, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var t = UiBuilder.CreateText(parent, name, pos, size, value, fontSize);
        t.Color = color;
        t.Alignment = align;
        return t;
    }

    public static Image Picture(Transform parent, string name, Vector2 pos, Vector2 size, Color color, Sprite? sprite)
    {
        var i = UiBuilder.CreateImage(parent, name, pos, size, color, sprite);
        i.RaycastTarget = false;
        return i;
    }

    /// <summary>Breaks a line at spaces so that no line is longer than maxChars (made once, at build time).</summary>
    public static string Wrap(string text, int maxChars)
    {
        var sb = new StringBuilder(text.Length + 4);
        int lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            int lineLength = sb.Length - lineStart;
            if (lineLength > 0 && lineLength + 1 + word.Length > maxChars)
            {
                sb.Append('\n');
                lineStart = sb.Length;
            }
            else if (lineLength > 0) sb.Append(' ');
            sb.Append(word);
        }
        return sb.ToString();
    }
}
