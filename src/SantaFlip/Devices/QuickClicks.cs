using System.Numerics;

namespace SantaFlip.Devices;

/// <summary>
/// Finds the clicks the window's button state never shows: a touchpad tap delivers its press and
/// release together, so between two frames the button reads up both times. The windowing layer's
/// gesture tracker still sees the press: it zeroes its drag vector on every press, and any pointer
/// motion after a release makes it non-zero again. A vector that turns zero while the button was
/// up on both frames is such a click. (A tap with no pointer motion since the last press stays
/// unseen; the window offers nothing else to tell it by.)
/// </summary>
internal sealed class QuickClicks
{
    private bool _wasDown;
    private Vector2 _lastDrag;

    /// <summary>This frame's readings; true when a press and release fell between the last frame and this one.</summary>
    public bool Update(bool buttonDown, bool otherButtonDown, Vector2 gestureDrag)
    {
        bool click = !buttonDown && !_wasDown && !otherButtonDown && gestureDrag == Vector2.Zero && _lastDrag != Vector2.Zero;
        _wasDown = buttonDown || otherButtonDown;
        _lastDrag = gestureDrag;
        return click;
    }

    /// <summary>Forgets the readings (the window lost focus).</summary>
    public void Reset()
    {
        _wasDown = false;
        _lastDrag = Vector2.Zero;
    }
}
