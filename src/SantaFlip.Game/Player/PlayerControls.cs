using SantaFlip.Engine.Input;

namespace SantaFlip.Game.Player;

/// <summary>
/// The runner's desktop controls in one place: which keys and gamepad buttons stand for which
/// swipe direction, and the left stick's flick.
/// </summary>
/// <remarks>
/// | Direction | Command        | Keyboard          | Gamepad                         |
/// |-----------|----------------|-------------------|---------------------------------|
/// | Up        | jump           | Up Arrow, W, Space| A (south), stick flicked up     |
/// | Right     | slide          | Right Arrow, D    | X (west), right shoulder, flick right |
/// | Down      | flip gravity   | Down Arrow, S     | B (east), left shoulder, flick down |
/// | Left      | nothing        | -                 | -                               |
/// | Action    | quick-time click | Enter           | Y (north)                       |
/// </remarks>
public static class PlayerControls
{
    public static readonly Key[] Up = { Key.UpArrow, Key.W, Key.Space, Key.GamepadSouth };
    public static readonly Key[] Right = { Key.RightArrow, Key.D, Key.GamepadWest, Key.GamepadRightShoulder };
    public static readonly Key[] Down = { Key.DownArrow, Key.S, Key.GamepadEast, Key.GamepadLeftShoulder };
    /// <summary>Clicks the quick-time button that is showing.</summary>
    public static readonly Key[] Action = { Key.Return, Key.GamepadNorth };

    /// <summary>A stick past this (of 1) in one direction is a flick.</summary>
    public const float FlickAt = 0.8f;
    /// <summary>The stick must come back inside this before it can flick again.</summary>
    public const float RestBelow = 0.3f;

    // The host also drives the axes from these keys; while one is held the axes are not the stick's.
    private static readonly Key[] AxisKeys =
        { Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.W, Key.A, Key.S, Key.D };

    /// <summary>The stick's flick memory, one per reader.</summary>
    public struct Sticks
    {
        public bool Spent;
    }

    public static Key[] KeysOf(SwipeDirection d) => d switch
    {
        SwipeDirection.Up => Up,
        SwipeDirection.Right => Right,
        SwipeDirection.Down => Down,
        _ => Array.Empty<Key>(),
    };

    /// <summary>Any key of the direction went down this frame.</summary>
    public static bool Pressed(InputState input, SwipeDirection d)
    {
        var keys = KeysOf(d);
        for (int i = 0; i < keys.Length; i++)
            if (input.GetKeyDown(keys[i])) return true;
        return false;
    }

    /// <summary>The action key went down this frame.</summary>
    public static bool ActionPressed(InputState input)
    {
        for (int i = 0; i < Action.Length; i++)
            if (input.GetKeyDown(Action[i])) return true;
        return false;
    }

    /// <summary>The direction the left stick was flicked to this frame, once per flick; None otherwise.</summary>
    public static SwipeDirection Flick(InputState input, ref Sticks state)
    {
        for (int i = 0; i < AxisKeys.Length; i++)
            if (input.GetKey(AxisKeys[i])) return SwipeDirection.None;
        float h = input.GetAxisRaw("Horizontal"), v = input.GetAxisRaw("Vertical");
        float ah = MathF.Abs(h), av = MathF.Abs(v);
        if (ah < RestBelow && av < RestBelow)
        {
            state.Spent = false;
            return SwipeDirection.None;
        }
        if (state.Spent || MathF.Max(ah, av) < FlickAt) return SwipeDirection.None;
        state.Spent = true;
        if (ah > av) return h < 0f ? SwipeDirection.Left : SwipeDirection.Right;
        if (av > ah) return v < 0f ? SwipeDirection.Down : SwipeDirection.Up;
        return SwipeDirection.None;
    }

    /// <summary>The word the diagnostic log carries for a swipe.</summary>
    public static string Word(SwipeDirection d) => d switch
    {
        SwipeDirection.Left => "Left",
        SwipeDirection.Right => "Right",
        SwipeDirection.Down => "Down",
        SwipeDirection.Up => "Up",
        _ => "",
    };
}
