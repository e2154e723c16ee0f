using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Typography;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Drawing;

/// <summary>
/// A one-line notice at the foot of the screen, shown on one scene (the menu) until it has been
/// on screen there for a while, then never again this run.
/// </summary>
internal sealed class NoticeOverlay
{
    public const float ShowSeconds = 10f;
    private readonly byte[] _text;
    private readonly string _scene;
    private float _shown;

    public NoticeOverlay(string text, string scene)
    {
        Text = text;
        _text = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, _text);
        _scene = scene;
    }

    public string Text { get; }

    /// <summary>Seconds it has been shown so far.</summary>
    public float ShownSeconds => _shown;

    /// <summary>Counts the frame when the notice's scene is the active one; true when it is to be drawn this frame.</summary>
    public bool Update(World world, float dt)
    {
        if (_shown >= ShowSeconds || world.Scenes.ActiveName != _scene) return false;
        _shown += System.Math.Max(0f, dt);
        return true;
    }

    public void Draw(TextPainter text, int width, int height)
    {
        // Small, in the bottom-right corner, where screens keep the least.
        float size = System.Math.Clamp(height / 45f, 12f, 24f);
        float w = text.MeasureWidth(_text, size);
        var at = new Vector2(width - w - size * 0.8f, height - size * 1.9f);
        Raylib.DrawRectangle((int)(at.X - size * 0.4f), (int)(at.Y - size * 0.3f), (int)(w + size * 0.8f), (int)(size * 1.6f), new RColor(0, 0, 0, 150));
        text.DrawBytes(_text, at, size, new RColor(255, 236, 200, 255));
    }
}
