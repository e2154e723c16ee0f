using SantaFlip.Engine.Input;

namespace SantaFlip.Game.Player;

/// <summary>
/// The runner's desktop controls: the swipe direction each action stands for, the keys and pad
/// buttons as the player has them (<see cref="ControlBindings"/>, out of the box the table below),
/// and the left stick's flick, which counts as a swipe and is not remapped.
/// </summary>
/// <remarks>
/// | Direction | Command          | Keyboard           | Gamepad                              |
/// |-----------|------------------|--------------------|--------------------------------------|
/// | Up        | jump             | Up Arrow, W, Space | A (south), stick flicked up          |
/// | Right     | slide            | Right Arrow, D     | X (west), right shoulder, flick right|
/// | Down      | flip gravity     | Down Arrow, S      | B (east), left shoulder, flick down  |
/// | Left      | nothing          | -                  | -                                    |
/// | -         | pause            | Escape             | Start                                |
/// | -         | quick-time click | Enter              | Y (north)                            |
/// </remarks>
public static class PlayerControls
{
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

    /// <summary>The action a swipe direction stands for; Left and None stand for none.</summary>
    public static PlayerAction? ActionOf(SwipeDirection d) => d switch
    {
        SwipeDirection.Up => PlayerAction.Jump,
        SwipeDirection.Right => PlayerAction.Slide,
        SwipeDirection.Down => PlayerAction.Flip,
        _ => null,
    };

    /// <summary>The swipe direction that does what the action does, or None.</summary>
    public static SwipeDirection DirectionOf(PlayerAction a) => a switch
    {
        PlayerAction.Jump => SwipeDirection.Up,
        PlayerAction.Slide => SwipeDirection.Right,
        PlayerAction.Flip => SwipeDirection.Down,
        _ => SwipeDirection.None,
    };

    /// <summary>Any key or button of the direction's action went down this frame.</summary>
    public static bool Pressed(InputState input, ControlBindings controls, SwipeDirection d) =>
        ActionOf(d) is PlayerAction a && controls.Pressed(input, a);

    /// <summary>The quick-time ring's key or button went down this frame.</summary>
    public static bool RingPressed(InputState input, ControlBindings controls) => controls.Pressed(input, PlayerAction.Ring);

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
