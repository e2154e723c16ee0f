/*
 * Pairs device keys and gamepad buttons with engine keys in two tables built once, and merges held
 * direction keys with a stick into two axis values. InputSource walks both tables each frame,
 * reading the device side of a pair and setting the engine side, and passes Axes the raw key and
 * stick readings.
 */
using SantaFlip.Engine.Input;
using RKey = Raylib_cs.KeyboardKey;
using RPad = Raylib_cs.GamepadButton;

namespace SantaFlip.Devices;

/// <summary>Which device key or gamepad button stands for which engine key.</summary>
internal static class KeyMap
{
    /// <summary>
    /// InputSource keeps an array of flags parallel to this one, matched by index, so the length
    /// and order must stay fixed while the program runs.
    /// </summary>
    public static readonly (RKey Device, Key Key)[] Keys = Build();

    public static readonly (RPad Device, Key Key)[] Pad =
    {
        (RPad.RightFaceDown, Key.GamepadSouth), (RPad.RightFaceRight, Key.GamepadEast),
        (RPad.RightFaceLeft, Key.GamepadWest), (RPad.RightFaceUp, Key.GamepadNorth),
        (RPad.MiddleRight, Key.GamepadStart), (RPad.MiddleLeft, Key.GamepadSelect),
        (RPad.LeftFaceUp, Key.GamepadUp), (RPad.LeftFaceDown, Key.GamepadDown),
        (RPad.LeftFaceLeft, Key.GamepadLeft), (RPad.LeftFaceRight, Key.GamepadRight),
        (RPad.LeftTrigger1, Key.GamepadLeftShoulder), (RPad.RightTrigger1, Key.GamepadRightShoulder),
        (RPad.LeftTrigger2, Key.GamepadLeftTrigger), (RPad.RightTrigger2, Key.GamepadRightTrigger),
        (RPad.LeftThumb, Key.GamepadLeftStick), (RPad.RightThumb, Key.GamepadRightStick),
    };

    /// <summary>
    /// Keys without a regular run are listed by hand; the loops then add the letters, digits,
    /// function keys and keypad digits.
    /// </summary>
    private static (RKey, Key)[] Build()
    {
        var list = new List<(RKey, Key)>
        {
            (RKey.Up, Key.UpArrow), (RKey.Down, Key.DownArrow), (RKey.Left, Key.LeftArrow), (RKey.Right, Key.RightArrow),
            (RKey.LeftControl, Key.LeftControl), (RKey.RightControl, Key.RightControl),
            (RKey.LeftShift, Key.LeftShift), (RKey.RightShift, Key.RightShift),
            (RKey.LeftAlt, Key.LeftAlt), (RKey.RightAlt, Key.RightAlt),
            (RKey.Escape, Key.Escape), (RKey.Enter, Key.Return), (RKey.Space, Key.Space),
            (RKey.Backspace, Key.Backspace), (RKey.Tab, Key.Tab), (RKey.Delete, Key.Delete),
            (RKey.Minus, Key.Minus), (RKey.Equal, Key.Equals), (RKey.LeftBracket, Key.LeftBracket), (RKey.RightBracket, Key.RightBracket),
            (RKey.Backslash, Key.Backslash), (RKey.Semicolon, Key.Semicolon), (RKey.Apostrophe, Key.Apostrophe),
            (RKey.Comma, Key.Comma), (RKey.Period, Key.Period), (RKey.Slash, Key.Slash), (RKey.Grave, Key.Grave),
            (RKey.Insert, Key.Insert), (RKey.Home, Key.Home), (RKey.End, Key.End), (RKey.PageUp, Key.PageUp), (RKey.PageDown, Key.PageDown),
            (RKey.KpDecimal, Key.KeypadDecimal), (RKey.KpDivide, Key.KeypadDivide), (RKey.KpMultiply, Key.KeypadMultiply),
            (RKey.KpSubtract, Key.KeypadMinus), (RKey.KpAdd, Key.KeypadPlus), (RKey.KpEnter, Key.KeypadEnter),
        };
        // Adding i to both sides pairs the right keys only while both enums number these runs
        // consecutively and in the same order: i = 2 gives C on each side.
        for (int i = 0; i < 26; i++) list.Add((RKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((RKey.Zero + i, Key.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((RKey.F1 + i, Key.F1 + i));
        for (int i = 0; i < 10; i++) list.Add((RKey.Kp0 + i, Key.Keypad0 + i));
        return list.ToArray();
    }

    /// <summary>Both axes from arrows, WASD and a stick; the strongest wins, each -1..1.</summary>
    public static (float Horizontal, float Vertical) Axes(bool left, bool right, bool down, bool up, float stickX, float stickY, float deadZone = 0.2f)
    {
        // Opposite keys held together cancel to 0, which leaves the axis to the stick.
        float h = (right ? 1f : 0f) - (left ? 1f : 0f);
        float v = (up ? 1f : 0f) - (down ? 1f : 0f);
        // The stick must pass the dead zone and strictly beat the keys: 0.15 is ignored, 0.6
        // counts with no key held, and a held key's 1 wins even over a full opposite push. The
        // value is not rescaled, so it starts just above 0.2.
        if (MathF.Abs(stickX) > deadZone && MathF.Abs(stickX) > MathF.Abs(h)) h = stickX;
        if (MathF.Abs(stickY) > deadZone && MathF.Abs(stickY) > MathF.Abs(v)) v = stickY;
        // Keys alone stay within the range; the clamp matters for a stick reading beyond it.
        return (System.Math.Clamp(h, -1f, 1f), System.Math.Clamp(v, -1f, 1f));
    }
}
