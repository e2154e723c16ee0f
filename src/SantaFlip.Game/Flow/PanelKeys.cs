using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Flow;

/// <summary>
/// Keys and the pad on the level's panels, through the same operations as the buttons: the pause's
/// keys (Escape and Start out of the box) pause, and they, Escape, Start and B back out, the arrows (Tab, the pad's cross) walk the panel on top in
/// its order, Left/Right move a focused slider, Enter or A press. A gold frame shows the focused
/// control once keys are in use, and goes when a finger or the mouse presses.
/// </summary>
internal sealed class PanelKeys
{
    private readonly MenuPause _flow;
    private Selectable[] _pauseNav = Array.Empty<Selectable>();
    private Selectable[] _optionsNav = Array.Empty<Selectable>();
    private Selectable[] _resultsNav = Array.Empty<Selectable>();
    private Selectable[] _adsNav = Array.Empty<Selectable>();
    private Selectable[] _loadFailedNav = Array.Empty<Selectable>();
    private Selectable[]? _focusList;
    private int _focusIndex;
    private bool _keysUsed;

    public PanelKeys(MenuPause flow) => _flow = flow;

    /// <summary>The control keys and the pad would press now, or null.</summary>
    public Selectable? Focused => _focusList != null && _focusIndex >= 0 && _focusIndex < _focusList.Length ? _focusList[_focusIndex] : null;

    /// <summary>Takes each panel's order from the interface.</summary>
    public void BuildNavigation()
    {
        var u = _flow.ui;
        if (u == null) return;
        _pauseNav = u.PauseNav ?? _pauseNav;
        _optionsNav = u.OptionsNav ?? _optionsNav;
        _resultsNav = u.ResultsNav ?? _resultsNav;
        _adsNav = u.AdsNav ?? _adsNav;
        _loadFailedNav = u.LoadFailedNav ?? _loadFailedNav;
    }

    private Selectable[]? CurrentPanel() => _flow.Panels.KeyPanel switch
    {
        LevelPanel.LoadFailed => _loadFailedNav,
        LevelPanel.OutOfLives => _adsNav,
        LevelPanel.Results => _resultsNav,
        LevelPanel.Options => _flow.ui?.OptionsPages?.OpenPage?.Order ?? _optionsNav,
        LevelPanel.Pause => _pauseNav,
        _ => null,
    };

    public void HandleKeys()
    {
        var f = _flow;
        var panels = f.Panels;
        var input = f.InputNow;
        // In play only the pause's own keys pause; on the panels Escape and B go back as well, whatever pauses.
        bool pause = Menus.PlayerOptions.Of(f.World).Controls.Pressed(input, Player.PlayerAction.Pause);
        if (panels.InPlay)
        {
            if (pause) f.PausedGame();
            return;
        }
        // A pause key that also walks or presses on the panels (bound to Enter, say) walks or presses there.
        bool back = (pause && !AnyNavigationKey(input) && !input.GetKeyDown(Key.Space)) || input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.GamepadStart) || input.GetKeyDown(Key.GamepadEast) || input.GetKeyDown(Key.Backspace);
        // A panel in mid-slide takes no presses, as its buttons would not either.
        if (f.PanelsMoving || panels.Leaving) return;
        if (back)
        {
            Back(panels.KeyPanel);
            return;
        }
        if (input.TouchCount > 0) _keysUsed = false;
        var list = CurrentPanel();
        if (list == null || list.Length == 0) return;
        if (!ReferenceEquals(list, _focusList))
        {
            _focusList = list;
            _focusIndex = -1;
            Move(list, 1);
            ReturnFromPage(list);
        }
        Walk(list, input);
    }

    // The arrows, Tab and the pad move the focus or a focused slider; Enter, Space or A press.
    private void Walk(Selectable[] list, InputState input)
    {
        bool press = input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.GamepadSouth) || input.GetKeyDown(Key.Space);
        bool navigation = AnyNavigationKey(input);
        // The first arrow shows where the focus is rather than moving it.
        if (!_keysUsed && navigation && !press)
        {
            _keysUsed = true;
            return;
        }
        if (navigation) _keysUsed = true;
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.DownArrow) || input.GetKeyDown(Key.GamepadDown) || (input.GetKeyDown(Key.Tab) && !shift)) Move(list, 1);
        if (input.GetKeyDown(Key.UpArrow) || input.GetKeyDown(Key.GamepadUp) || (input.GetKeyDown(Key.Tab) && shift)) Move(list, -1);
        bool left = input.GetKeyDown(Key.LeftArrow) || input.GetKeyDown(Key.GamepadLeft);
        bool right = input.GetKeyDown(Key.RightArrow) || input.GetKeyDown(Key.GamepadRight);
        if (Focused is Slider slider)
        {
            float step = (slider.MaxValue - slider.MinValue) / 10f;
            if (left) slider.Value -= step;
            if (right) slider.Value += step;
        }
        else
        {
            if (right) Move(list, 1);
            if (left) Move(list, -1);
        }
        if (press && Focused is Button button) button.Press();
    }

    // Back from a page over the options, the focus stands on the button that opened it.
    private void ReturnFromPage(Selectable[] list)
    {
        if (!ReferenceEquals(list, _optionsNav)) return;
        var back = _flow.ui?.OptionsPages?.TakeReturnFocus();
        int at = back != null ? Array.IndexOf(list, back) : -1;
        if (at >= 0) _focusIndex = at;
    }

    // Back closes the panel on top; the results have nothing to go back to; a load that failed goes back to the menu.
    private void Back(LevelPanel panel)
    {
        var f = _flow;
        switch (panel)
        {
            case LevelPanel.OutOfLives: f.Ads_toMainMenu(); break;
            case LevelPanel.Options:
                // A page over the options goes back to the options first.
                if (f.ui?.OptionsPages?.TryClose() != true) f.OptionsClose();
                break;
            case LevelPanel.Pause: f.UNPausedGame(); break;
            case LevelPanel.LoadFailed: f.LoadFailedBack(); break;
        }
    }

    private static bool AnyNavigationKey(InputState input) =>
        input.GetKeyDown(Key.UpArrow) || input.GetKeyDown(Key.DownArrow) || input.GetKeyDown(Key.LeftArrow) || input.GetKeyDown(Key.RightArrow)
        || input.GetKeyDown(Key.GamepadUp) || input.GetKeyDown(Key.GamepadDown) || input.GetKeyDown(Key.GamepadLeft) || input.GetKeyDown(Key.GamepadRight)
        || input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.GamepadSouth) || input.GetKeyDown(Key.Tab);

    // Steps to the next control that can be pressed now, wrapping round.
    private void Move(Selectable[] list, int step)
    {
        int n = list.Length;
        int at = _focusIndex;
        for (int k = 0; k < n; k++)
        {
            at = ((at + step) % n + n) % n;
            var s = list[at];
            if (s != null && !s.IsDestroyed && s.IsInteractableNow)
            {
                _focusIndex = at;
                return;
            }
        }
        _focusIndex = -1;
    }

    // The highlight sits on the focused control, and only while a panel shows and rests.
    public void StepFocus()
    {
        var f = _flow;
        var frame = f.ui?.Focus;
        if (frame == null) return;
        var list = CurrentPanel();
        if (!ReferenceEquals(list, _focusList))
        {
            _focusList = list;
            _focusIndex = -1;
            if (list != null && list.Length > 0)
            {
                Move(list, 1);
                ReturnFromPage(list);
            }
        }
        var focused = Focused;
        if (focused != null && !focused.IsInteractableNow && list != null) Move(list, 1);
        focused = Focused;
        bool show = _keysUsed && focused != null && !f.PanelsMoving && !f.Panels.Leaving;
        if (show && !ReferenceEquals(frame.Transform.Parent, focused!.Transform))
        {
            frame.Transform.SetParent(focused.Transform, worldPositionStays: false);
            frame.Stretch(-10f);
        }
        if (frame.GameObject.ActiveSelf != show) frame.GameObject.SetActive(show);
    }
}
