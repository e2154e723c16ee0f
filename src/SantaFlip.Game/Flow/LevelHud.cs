using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Flow;

/// <summary>
/// Places the HUD's gift counter and pause button for the window's shape, from a table of aspect
/// ratios (later rows win where they overlap), and again whenever the window changes shape.
/// </summary>
internal sealed class LevelHud
{
    private readonly MenuPause _flow;
    private int _width, _height;

    public LevelHud(MenuPause flow) => _flow = flow;

    // One band of aspect ratios, from inclusive to exclusive, and where the two widgets go in it.
    private readonly record struct Row(float From, float To, Vector2 Counter, Vector2 Pause);

    private static readonly Row[] Rows =
    {
        new(1.7f, 1.8f, new(115, -115), new(-143.5f, -109)),
        new(2.05f, 2.061f, new(-35, -115), new(10, -109)),
        new(1.65f, 1.67f, new(175, -115), new(-200, -109)),
        new(1.3f, 1.5f, new(360, -115), new(-370, -109)),
        new(1.5f, 1.6f, new(0, -115), new(-15, -109)),
        new(2.15f, 2.18f, new(-90, -115), new(75, -109)),
        new(1.59f, 1.65f, new(215, -115), new(-230, -109)),
        new(1.89f, 1.92f, new(50, -115), new(-60, -109)),
        new(2.07f, 2.081f, new(-50, -115), new(25, -109)),
        new(2.1f, 2.15f, new(-65, -115), new(45, -109)),
    };

    // A desktop window can change shape in play: the HUD follows as it did at the level's start.
    public void FollowWindowShape()
    {
        var p = _flow.World.Platform;
        if (p.ScreenWidth == _width && p.ScreenHeight == _height) return;
        PlaceForWindow();
    }

    /// <summary>Places the HUD for the camera's aspect ratio, or the screen's when there is no camera.</summary>
    public void PlaceForWindow()
    {
        var p = _flow.World.Platform;
        Place(_flow.GetComponent<Camera>()?.Aspect ?? (p.ScreenHeight > 0 ? p.ScreenWidth / (float)p.ScreenHeight : 16f / 9f));
    }

    /// <summary>Places the coin counter and the pause button for the aspect ratio r.</summary>
    public void Place(float r)
    {
        var f = _flow;
        _width = f.World.Platform.ScreenWidth;
        _height = f.World.Platform.ScreenHeight;
        for (int i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            if (r < row.From || r >= row.To) continue;
            if (f.Schetchik != null) f.Schetchik.AnchoredPosition = row.Counter;
            if (f.PausedButtt != null) f.PausedButtt.RectTransform.AnchoredPosition = row.Pause;
        }
    }
}
