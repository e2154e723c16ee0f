using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// Puts away a sliding panel while it rests off stage, beyond the 1920×1080 layout: on a window
/// wider than 16:9 (or much narrower) the place it waits at is no longer outside the window, and an
/// edge of it would show and take clicks. It is there again as soon as a slide moves it. Where the
/// waiting place is out of sight, nothing is put away.
/// </summary>
public sealed class ParkedPanels : Behaviour
{
    public RectTransform[] Panels = Array.Empty<RectTransform>();

    /// <summary>A panel this far from the middle or further (canvas units, each way) rests beyond the layout.</summary>
    public Vector2 Beyond = new(1920f, 1080f);

    private Canvas? _canvas;
    private Vector2[] _last = Array.Empty<Vector2>();
    private bool[] _parked = Array.Empty<bool>();
    // Where each resting panel was last looked at, and on which canvas size, so the look is not repeated every frame.
    private Vector3[] _checked = Array.Empty<Vector3>();
    private bool[] _inSight = Array.Empty<bool>();
    private readonly List<Graphic> _graphics = new(64);

    /// <summary>The panel is put away now.</summary>
    public bool IsParked(RectTransform panel)
    {
        int i = Array.IndexOf(Panels, panel);
        return i >= 0 && i < _parked.Length && _parked[i];
    }

    // After the slides of the frame have moved the panels, before the interface is laid out.
    protected override void OnAfterFrame()
    {
        int n = Panels.Length;
        if (_last.Length != n)
        {
            _last = new Vector2[n];
            _parked = new bool[n];
            _checked = new Vector3[n];
            _inSight = new bool[n];
            for (int i = 0; i < n; i++) _last[i] = new Vector2(float.NaN);
        }
        _canvas ??= GetComponentInParent<Canvas>();
        var window = _canvas?.Size ?? new Vector2(1920f, 1080f);
        for (int i = 0; i < n; i++)
        {
            var p = Panels[i];
            if (p == null || p.IsDestroyed) continue;
            var at = p.AnchoredPosition;
            bool resting = at == _last[i];
            _last[i] = at;
            bool away = MathF.Abs(at.X) >= Beyond.X || MathF.Abs(at.Y) >= Beyond.Y;
            bool park = resting && away && (_parked[i] || InSight(i, p, at, window));
            if (park == _parked[i]) continue;
            // Only what this put away comes back: a panel switched off by its controller stays off.
            if (park && !p.GameObject.ActiveSelf) continue;
            _parked[i] = park;
            p.GameObject.SetActive(!park);
        }
    }

    // Whether any picture or text of the resting panel lies inside the window.
    private bool InSight(int i, RectTransform p, Vector2 at, Vector2 window)
    {
        var key = new Vector3(at.X * 7919f + at.Y, window.X, window.Y);
        if (_checked[i] == key) return _inSight[i];
        _checked[i] = key;
        _graphics.Clear();
        p.GameObject.GetComponentsInChildren(_graphics);
        Span<Vector2> c = stackalloc Vector2[4];
        bool seen = false;
        for (int g = 0; g < _graphics.Count && !seen; g++)
        {
            _graphics[g].RectTransform.GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            seen = max.X > 0f && max.Y > 0f && min.X < window.X && min.Y < window.Y;
        }
        _graphics.Clear();
        return _inSight[i] = seen;
    }
}
