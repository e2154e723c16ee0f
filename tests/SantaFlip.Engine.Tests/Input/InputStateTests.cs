/*
 * Checks how InputState decides which device the player used last, and how it tells pad buttons
 * from keys. BeginFrame opens each simulated frame, and what was down in the frame before then
 * counts as held.
 */
using System.Numerics;
using SantaFlip.Engine.Input;

namespace SantaFlip.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void The_last_device_is_the_one_that_last_pressed_not_the_one_still_held()
    {
        var input = new InputState();
        // Keyboard is the answer before any input has come.
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        input.BeginFrame();
        input.SetKey(Key.GamepadSouth, true);
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        input.BeginFrame();
        // The pad button is reported down again but was already down, so only A is a new press.
        input.SetKey(Key.GamepadSouth, true);
        input.SetKey(Key.A, true);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        // Held keys and pad buttons change nothing; a finger coming down does, one resting does not.
        input.BeginFrame();
        input.SetKey(Key.GamepadSouth, true);
        input.AddTouch(new Touch(0, TouchPhase.Began, new Vector2(10, 10), default));
        Assert.Equal(InputDevice.Pointer, input.LastDevice);
        input.BeginFrame();
        // Moves the answer away from Pointer first; otherwise the resting finger could not be seen
        // to change nothing.
        input.NoteDevice(InputDevice.Gamepad);
        input.AddTouch(new Touch(0, TouchPhase.Stationary, new Vector2(10, 10), default));
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
    }

    [Theory]
    [InlineData(Key.Space, false)]
    [InlineData(Key.KeypadEnter, false)]
    [InlineData(Key.GamepadSouth, true)]
    [InlineData(Key.GamepadRightStick, true)]
    public void Pad_buttons_are_told_from_keys(Key k, bool pad) => Assert.Equal(pad, InputState.IsGamepad(k));
}
