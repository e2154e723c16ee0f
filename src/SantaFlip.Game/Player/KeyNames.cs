using System.Text;
using SantaFlip.Engine.Input;

namespace SantaFlip.Game.Player;

/// <summary>
/// Keys and pad buttons as the interface names them ("↑", "Space", "Enter", "A", "RB"), and the
/// lines that name an action's keys, for the keyboard or for the pad.
/// </summary>
public static class KeyNames
{
    /// <summary>The short name of a key or button.</summary>
    public static string Of(Key k) => k switch
    {
        Key.None => "none",
        Key.UpArrow => "↑",
        Key.DownArrow => "↓",
        Key.LeftArrow => "←",
        Key.RightArrow => "→",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        Key.Return => "Enter",
        Key.Space => "Space",
        Key.Backspace => "Backspace",
        Key.Tab => "Tab",
        Key.Delete => "Delete",
        >= Key.A and <= Key.Z => ((char)('A' + (k - Key.A))).ToString(),
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (k - Key.Alpha0))).ToString(),
        >= Key.F1 and <= Key.F12 => "F" + (1 + (k - Key.F1)),
        Key.Minus => "-",
        Key.Equals => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Grave => "`",
        Key.Insert => "Insert",
        Key.Home => "Home",
        Key.End => "End",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (char)('0' + (k - Key.Keypad0)),
        Key.KeypadDecimal => "Num .",
        Key.KeypadDivide => "Num /",
        Key.KeypadMultiply => "Num *",
        Key.KeypadMinus => "Num -",
        Key.KeypadPlus => "Num +",
        Key.KeypadEnter => "Num Enter",
        Key.GamepadSouth => "A",
        Key.GamepadEast => "B",
        Key.GamepadWest => "X",
        Key.GamepadNorth => "Y",
        Key.GamepadStart => "Start",
        Key.GamepadSelect => "Back",
        Key.GamepadUp => "D-pad ↑",
        Key.GamepadDown => "D-pad ↓",
        Key.GamepadLeft => "D-pad ←",
        Key.GamepadRight => "D-pad →",
        Key.GamepadLeftShoulder => "LB",
        Key.GamepadRightShoulder => "RB",
        Key.GamepadLeftTrigger => "LT",
        Key.GamepadRightTrigger => "RT",
        Key.GamepadLeftStick => "L3",
        Key.GamepadRightStick => "R3",
        _ => k.ToString(),
    };

    /// <summary>What an action is called on the controls page and in its words.</summary>
    public static string Action(PlayerAction a) => a switch
    {
        PlayerAction.Jump => "Jump",
        PlayerAction.Slide => "Slide",
        PlayerAction.Flip => "Flip gravity",
        PlayerAction.Pause => "Pause",
        _ => "Quick-time ring",
    };

    /// <summary>The keys with a space between, "↑ W Space"; "-" for none.</summary>
    public static string List(ReadOnlySpan<Key> keys)
    {
        if (keys.IsEmpty) return "-";
        var b = new StringBuilder();
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0) b.Append("  ");
            b.Append(Of(keys[i]));
        }
        return b.ToString();
    }

    /// <summary>The keys as words, "↑, W or Space"; "-" for none.</summary>
    public static string Or(ReadOnlySpan<Key> keys)
    {
        if (keys.IsEmpty) return "-";
        var b = new StringBuilder(Of(keys[0]));
        for (int i = 1; i < keys.Length; i++) b.Append(i == keys.Length - 1 ? " or " : ", ").Append(Of(keys[i]));
        return b.ToString();
    }

    /// <summary>The action's keys for the device in use: the pad's buttons after pad input, else the keyboard's.</summary>
    public static ReadOnlySpan<Key> For(ControlBindings c, PlayerAction a, bool pad) => pad ? c.Pad(a) : c.Keys(a);

    /// <summary>The first key for the device in use ("↑", or "A" on the pad); the keyboard's when the pad has none.</summary>
    public static string Main(ControlBindings c, PlayerAction a, bool pad)
    {
        var keys = For(c, a, pad);
        return keys.IsEmpty ? Of(c.MainKey(a)) : Of(keys[0]);
    }
}
