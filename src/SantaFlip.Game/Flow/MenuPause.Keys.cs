using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    private bool _resultsShown;
    private Selectable[] _pauseNav = Array.Empty<Selectable>();
    private Selectable[] _optionsNav = Array.Empty<Selectable>();
    private Selectable[] _resultsNav = Array.Empty<Selectable>();
    private Selectable[] _adsNav = Array.Empty<Selectable>();
    private Selectable[]? _focusList;
    private int _focusIndex;
    // The highlight shows once keys or the pad are in use, and goes when a finger or the mouse presses.
    private bool _keysUsed;

    /// <summary>The control keys and the pad would press now, or null.</summary>
    public Selectable? Focused => _focusList != null && _focusIndex >= 0 && _focusIndex < _focusList.Length ? _focusList[_focusIndex] : null;

    private void BuildNavigation()
    {
        var u = ui;
        if (u == null) return;
        _pauseNav = u.PauseNav ?? _pauseNav;
        _optionsNav = u.OptionsNav ?? _optionsNav;
        _resultsNav = u.ResultsNav ?? _resultsNav;
        _adsNav = u.AdsNav ?? _adsNav;
    }

    /// <summary>True while Santa runs: nothing covers the level.</summary>
    private bool InPlay => !_paused && !_resultsShown && !_loadStarted;

    // Leaving the window mid-run is a pause, as on a phone.
    private void OnFocusChanged(bool focused)
    {
        if (!focused && !_broken && InPlay && Enabled && GameObject.ActiveInHierarchy) PausedGame();
    }

    private Selectable[]? CurrentPanel()
    {
        if (_loadStarted) return null;
        if (_adsOpen) return _adsNav;
        if (_resultsShown) return _resultsNav;
        if (_optionsOpen) return _optionsNav;
        if (_paused) return _pauseNav;
        return null;
    }

    /// <summary>Escape or Start pause and back out, B backs out, arrows and the pad walk a panel, Enter or A press: through the same operations as the buttons.</summary>
    private void HandleKeys()
    {
        var input = Input;
        bool escape = input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.GamepadStart);
        bool back = escape || input.GetKeyDown(Key.GamepadEast) || input.GetKeyDown(Key.Backspace);
        if (InPlay)
        {
            if (escape) PausedGame();
            return;
        }
        // A panel in mid-slide takes no presses, as its buttons would not either.
        if (PanelsMoving || _loadStarted) return;
        if (back)
        {
            if (_adsOpen) Ads_toMainMenu();
            else if (_resultsShown) { }
            else if (_optionsOpen) OptionsClose();
            else if (_paused) UNPausedGame();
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
        }
        bool press = input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.GamepadSouth) || input.GetKeyDown(Key.Space);
        // The first arrow shows where the focus is rather than moving it.
        if (!_keysUsed && AnyNavigationKey(input) && !press)
        {
            _keysUsed = true;
            return;
        }
        if (AnyNavigationKey(input)) _keysUsed = true;
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.DownArrow) || input.GetKeyDown(Key.GamepadDown) || (input.GetKeyDown(Key.Tab) && !shift)) Move(list, 1);
        if (input.GetKeyDown(Key.UpArrow) || input.GetKeyDown(Key.GamepadUp) || (input.GetKeyDown(Key.Tab) && shift)) Move(list, -1);
        var focused = Focused;
        bool left = input.GetKeyDown(Key.LeftArrow) || input.GetKeyDown(Key.GamepadLeft);
        bool right = input.GetKeyDown(Key.RightArrow) || input.GetKeyDown(Key.GamepadRight);
        if (focused is Slider slider)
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

    private static bool AnyNavigationKey(Engine.Input.InputState input) =>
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
    private void StepFocus()
    {
        var frame = ui?.Focus;
        if (frame == null) return;
        var list = CurrentPanel();
        if (!ReferenceEquals(list, _focusList))
        {
            _focusList = list;
            _focusIndex = -1;
            if (list != null && list.Length > 0) Move(list, 1);
        }
        var f = Focused;
        if (f != null && !f.IsInteractableNow && list != null) Move(list, 1);
        f = Focused;
        bool show = _keysUsed && f != null && !PanelsMoving && !_loadStarted;
        if (show && !ReferenceEquals(frame.Transform.Parent, f!.Transform))
        {
            frame.Transform.SetParent(f.Transform, worldPositionStays: false);
            frame.Stretch(-10f);
        }
        if (frame.GameObject.ActiveSelf != show) frame.GameObject.SetActive(show);
    }
}
