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
        if (Focused == null || !_controls.Contains(Focused)) Focused = _controls.Count > 0 ? _controls[0] : null;

        var input = Input;
        if (Down(input, Key.Escape, Key.GamepadEast)) Back(menu, screen);
        else if (Down(input, Key.Return, Key.GamepadSouth) || input.GetKeyDown(Key.Space)) (Focused as Button)?.Press();
        else if (Down(input, Key.UpArrow, Key.GamepadUp)) Move(new Vector2(0f, 1f));
        else if (Down(input, Key.DownArrow, Key.GamepadDown)) Move(new Vector2(0f, -1f));
        else if (Down(input, Key.LeftArrow, Key.GamepadLeft)) Sideways(-1f);
        else if (Down(input, Key.RightArrow, Key.GamepadRight)) Sideways(1f);
        ShowRing(ReferenceEquals(screen, _screen) ? Focused : null);
    }

    private static bool Down(InputState input, Key a, Key b) => input.GetKeyDown(a) || input.GetKeyDown(b);

    private static bool Busy(Menu2d m) =>
        m.MtoStory || m.StorytoM || m.LevelToAds_buy || m.Ads_Buyto_Main || m.Loading1 || m.Loading2 || m.MaintoSetting || m.SetToMain;

    /// <summary>The screen standing at the centre: the out-of-lives panel over the others.</summary>
    private static RectTransform? ScreenInView(Menu2d m)
    {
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
        if (m.Buy_AdsUI != null && ReferenceEquals(screen.GameObject, m.Buy_AdsUI)) m.Ads_toMainMenu();
        else if (ReferenceEquals(screen, m.OptionsMenu)) m.SetMenuToMainMenu();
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

    private void FollowHover()
    {
        for (int i = 0; i < _controls.Count; i++)
        {
            var c = _controls[i];
            if (c.State is SelectableState.Hovered or SelectableState.Pressed) { Focused = c; return; }
        }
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

    /// <summary>Focus goes to the nearest control whose centre lies that way, sideways offsets counting double.</summary>
    private void Move(Vector2 dir)
    {
        if (Focused == null) return;
        var from = Centre(Focused);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _controls.Count; i++)
        {
            var c = _controls[i];
            if (ReferenceEquals(c, Focused)) continue;
            var d = Centre(c) - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (across > along * 2.5f) continue;
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        if (best != null) Focused = best;
    }

    private static Vector2 Centre(Selectable c)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        c.RectTransform.GetScreenCorners(corners);
        return (corners[0] + corners[1] + corners[2] + corners[3]) * 0.25f;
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
