using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// Puts away a sliding panel while it rests off stage, beyond the 1920×1080 layout: on a window
/// wider than 16:9 (or much narrower) the place it waits at is no longer outside the window, and an
/// edge of it would show and take clicks. It is there again as soon as a slide moves it. On a
/// window where the waiting place is out of sight nothing is put away.
/// </summary>
public sealed class ParkedPanels : Behaviour
{
    public RectTransform[] Panels = Array.Empty<RectTransform>();

    /// <summary>A panel this far from the middle or further (canvas units, each way) lies wholly beyond the layout.</summary>
    public Vector2 Beyond = new(1920f, 1080f);

    private Canvas? _canvas;
    private Vector2[] _last = Array.Empty<Vector2>();
    private bool[] _parked = Array.Empty<bool>();

    /// <summary>The panel is put away now.</summary>
    public bool IsParked(RectTransform panel)
    {
        int i = Array.IndexOf(Panels, panel);
        return i >= 0 && i < _parked.Length && _parked[i];
    }

    // After the slides of the frame have moved the panels, before the interface is laid out.
    protected override void OnAfterFrame()
    {
        if (_last.Length != Panels.Length)
        {
            _last = new Vector2[Panels.Length];
            _parked = new bool[Panels.Length];
            for (int i = 0; i < Panels.Length; i++) _last[i] = new Vector2(float.NaN);
        }
        _canvas ??= GetComponentInParent<Canvas>();
        var window = _canvas != null ? _canvas.Size * 0.5f : new Vector2(960f, 540f);
        for (int i = 0; i < Panels.Length; i++)
        {
            var p = Panels[i];
            if (p == null || p.IsDestroyed) continue;
            var at = p.AnchoredPosition;
            bool resting = at == _last[i];
            _last[i] = at;
            var half = p.SizeDelta * 0.5f;
            bool away = MathF.Abs(at.X) >= Beyond.X || MathF.Abs(at.Y) >= Beyond.Y;
            bool inSight = MathF.Abs(at.X) - half.X < window.X && MathF.Abs(at.Y) - half.Y < window.Y;
            bool park = resting && away && inSight;
            if (park == _parked[i]) continue;
            // Only what this put away comes back: a panel switched off by its controller stays off.
            if (park && !p.GameObject.ActiveSelf) continue;
            _parked[i] = park;
            p.GameObject.SetActive(!park);
        }
    }
}
