using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// Keyboard and pad for the main menu's screens, through the same operations the mouse uses: the
/// arrows (or the pad) move a visible focus ring between the controls of the screen in view, Enter
/// (pad A) presses, Left/Right move a focused slider, Escape (pad B) goes back one screen; the main
/// screen has nothing to go back to. The mouse moves the focus to what it hovers. A screen in
/// mid-slide takes no keys.
/// </summary>
public sealed class MenuKeyNav : Behaviour
{
    public Menu2d? Menu;

    /// <summary>The ring laid over the focused control (its picture should not take presses).</summary>
    public Image? FocusRing;

    /// <summary>How far the ring reaches past the control's edges, in interface units.</summary>
    public float RingMargin = 10f;

    /// <summary>Part of a slider's range one key press moves.</summary>
    public float SliderStep = 0.1f;

    private readonly List<Selectable> _controls = new(32);
    private readonly List<Selectable> _scratch = new(64);
    private RectTransform? _screen;
    private Selectable? _pointed;

    /// <summary>The control the keys act on, or null.</summary>
    public Selectable? Focused { get; private set; }

    protected override void OnFrame()
    {
        var menu = Menu;
        if (menu == null) return;
        var screen = Busy(menu) ? null : ScreenInView(menu);
        if (!ReferenceEquals(screen, _screen))
        {
            _screen = screen;
            Focused = null;
        }
        if (screen == null)
        {
            ShowRing(null);
            return;
        }
        Collect(screen);
        FollowHover();
        if (Focused == null || !_controls.Contains(Focused))
        {
            // Back from a page over the options, the keys stand on the button that opened it.
            var back = ReferenceEquals(screen, menu.OptionsMenu) ? Pages(screen)?.TakeReturnFocus() : null;
            Focused = back != null && _controls.Contains(back) ? back : _controls.Count > 0 ? _controls[0] : null;
        }

        var input = Input;
        if (Down(input, Key.Escape, Key.GamepadEast)) Back(menu, screen);
        else if (Down(input, Key.Return, Key.GamepadSouth) || input.GetKeyDown(Key.Space)) (Focused as Button)?.Press();
        else if (Down(input, Key.UpArrow, Key.GamepadUp)) Move(new Vector2(0f, 1f));
        else if (Down(input, Key.DownArrow, Key.GamepadDown)) Move(new Vector2(0f, -1f));
        else if (Down(input, Key.LeftArrow, Key.GamepadLeft)) Sideways(-1f);
        else if (Down(input, Key.RightArrow, Key.GamepadRight)) Sideways(1f);
        ShowRing(ReferenceEquals(screen, _screen) ? Focused : null);
    }

    private OptionsPageHost? _pages;
    private RectTransform? _pagesOf;

    private OptionsPageHost? Pages(RectTransform screen)
    {
        if (!ReferenceEquals(screen, _pagesOf))
        {
            _pagesOf = screen;
            _pages = screen.GameObject.GetComponentInChildren<OptionsPageHost>();
        }
        return _pages;
    }

    private static bool Down(InputState input, Key a, Key b) => input.GetKeyDown(a) || input.GetKeyDown(b);

    private static bool Busy(Menu2d m) =>
        m.MtoStory || m.StorytoM || m.LevelToAds_buy || m.Ads_Buyto_Main || m.Loading1 || m.Loading2 || m.MaintoSetting || m.SetToMain;

    /// <summary>The screen standing at the centre: the out-of-lives panel over the others.</summary>
    private static RectTransform? ScreenInView(Menu2d m)
    {
        if (m.LoadFailedPanel is { } failed && failed.GameObject.ActiveInHierarchy) return failed;
        var buy = m.Buy_AdsUI?.GetComponent<RectTransform>();
        if (Centred(buy)) return buy;
        if (Centred(m.OptionsMenu)) return m.OptionsMenu;
        if (Centred(m.LevelSelect)) return m.LevelSelect;
        if (Centred(m.MainMenu)) return m.MainMenu;
        return null;
    }

    private static bool Centred(RectTransform? rt) =>
        rt != null && rt.GameObject.ActiveInHierarchy && rt.AnchoredPosition.LengthSquared() < 1f;

    private void Back(Menu2d m, RectTransform screen)
    {
        if (ReferenceEquals(screen, m.LoadFailedPanel)) m.LoadFailedBack();
        else if (m.Buy_AdsUI != null && ReferenceEquals(screen.GameObject, m.Buy_AdsUI)) m.Ads_toMainMenu();
        else if (ReferenceEquals(screen, m.OptionsMenu))
        {
            // A page over the options goes back to the options first.
            if (Pages(screen)?.TryClose() != true) m.SetMenuToMainMenu();
        }
        else if (ReferenceEquals(screen, m.LevelSelect)) m.levelSelectToMenu();
    }

    private void Collect(RectTransform screen)
    {
        _controls.Clear();
        _scratch.Clear();
        screen.GameObject.GetComponentsInChildren(_scratch);
        for (int i = 0; i < _scratch.Count; i++)
            if (_scratch[i].IsInteractableNow) _controls.Add(_scratch[i]);
    }

    // The focus follows the pointer when it comes onto a control or presses one; a pointer resting
    // on a button does not hold the focus against the arrow keys.
    private void FollowHover()
    {
        Selectable? pointed = null;
        for (int i = 0; i < _controls.Count; i++)
        {
            var c = _controls[i];
            if (c.State == SelectableState.Pressed) { Focused = c; _pointed = c; return; }
            if (c.State == SelectableState.Hovered) pointed = c;
        }
        if (pointed != null && !ReferenceEquals(pointed, _pointed)) Focused = pointed;
        _pointed = pointed;
    }

    private void Sideways(float dir)
    {
        if (Focused is Slider s)
        {
            float step = (s.MaxValue - s.MinValue) * SliderStep;
            s.Value += dir * step;
            return;
        }
        Move(new Vector2(dir, 0f));
    }

    /// <summary>
    /// Focus goes to the nearest control that way among those in line with the focused one (in its
    /// row for Left/Right, its column for Up/Down), else among all that lie that way; of a row met
    /// together, the one least aside. So a row of two small buttons is visited, not jumped over.
    /// </summary>
    private void Move(Vector2 dir)
    {
        if (Focused == null) return;
        var next = Nearest(dir, inLine: true) ?? Nearest(dir, inLine: false);
        if (next != null) Focused = next;
    }

    private Selectable? Nearest(Vector2 dir, bool inLine)
    {
        var from = Centre(Focused!);
        var half = HalfSize(Focused!);
        float reach = MathF.Abs(dir.X) * half.X + MathF.Abs(dir.Y) * half.Y;
        float side = MathF.Abs(dir.Y) * half.X + MathF.Abs(dir.X) * half.Y;
        float nearest = float.MaxValue;
        for (int i = 0; i < _controls.Count; i++)
            if (Toward(_controls[i], from, dir, inLine, side, out float along, out _)) nearest = MathF.Min(nearest, along);
        if (nearest == float.MaxValue) return null;
        Selectable? best = null;
        float bestAcross = float.MaxValue;
        for (int i = 0; i < _controls.Count; i++)
        {
            var c = _controls[i];
            if (!Toward(c, from, dir, inLine, side, out float along, out float across) || along > nearest + reach) continue;
            // Within a pixel is a tie, and the first in reading order keeps it.
            if (across < bestAcross - 1f) { bestAcross = across; best = c; }
        }
        return best;
    }

    // Whether the control lies that way from the focused one (in line: overlapping it sideways;
    // else not too far aside), and how far along and aside its centre is.
    private bool Toward(Selectable c, Vector2 from, Vector2 dir, bool inLine, float side, out float along, out float across)
    {
        along = across = 0f;
        if (ReferenceEquals(c, Focused)) return false;
        var d = Centre(c) - from;
        along = Vector2.Dot(d, dir);
        across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
        if (along <= 1f) return false;
        if (!inLine) return across <= along * 2.5f;
        var h = HalfSize(c);
        float otherSide = MathF.Abs(dir.Y) * h.X + MathF.Abs(dir.X) * h.Y;
        return across < side + otherSide;
    }

    private static Vector2 Centre(Selectable c)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        c.RectTransform.GetScreenCorners(corners);
        return (corners[0] + corners[1] + corners[2] + corners[3]) * 0.25f;
    }

    private static Vector2 HalfSize(Selectable c)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        c.RectTransform.GetScreenCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (max - min) * 0.5f;
    }

    private void ShowRing(Selectable? on)
    {
        var ring = FocusRing;
        if (ring == null) return;
        if (on == null)
        {
            if (ring.GameObject.ActiveSelf) ring.GameObject.SetActive(false);
            return;
        }
        var rt = ring.RectTransform;
        if (!ReferenceEquals(rt.Transform.Parent, on.Transform))
        {
            rt.Transform.SetParent(on.Transform, worldPositionStays: false);
            rt.Stretch(-RingMargin);
        }
        if (!ring.GameObject.ActiveSelf) ring.GameObject.SetActive(true);
    }
}
