namespace SantaFlip.Engine.Input;

/// <summary>Keyboard keys the game can ask about.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    /// <summary>The up arrow key.</summary>
    UpArrow,
    /// <summary>The down arrow key.</summary>
    DownArrow,
    /// <summary>The left arrow key.</summary>
    LeftArrow,
    /// <summary>The right arrow key.</summary>
    RightArrow,
    /// <summary>The Left control key.</summary>
    LeftControl,
    /// <summary>The Right control key.</summary>
    RightControl,
    /// <summary>The Left shift key.</summary>
    LeftShift,
    /// <summary>The Right shift key.</summary>
    RightShift,
    /// <summary>The Left alt key.</summary>
    LeftAlt,
    /// <summary>The Right alt key.</summary>
    RightAlt,
    /// <summary>The Escape key.</summary>
    Escape,
    /// <summary>The Return (Enter) key.</summary>
    Return,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>The Backspace key.</summary>
    Backspace,
    /// <summary>The Tab key.</summary>
    Tab,
    /// <summary>The Delete key.</summary>
    Delete,
    /// <summary>The A key.</summary>
    A,
    /// <summary>The B key.</summary>
    B,
    /// <summary>The C key.</summary>
    C,
    /// <summary>The D key.</summary>
    D,
    /// <summary>The E key.</summary>
    E,
    /// <summary>The F key.</summary>
    F,
    /// <summary>The G key.</summary>
    G,
    /// <summary>The H key.</summary>
    H,
    /// <summary>The I key.</summary>
    I,
    /// <summary>The J key.</summary>
    J,
    /// <summary>The K key.</summary>
    K,
    /// <summary>The L key.</summary>
    L,
    /// <summary>The M key.</summary>
    M,
    /// <summary>The N key.</summary>
    N,
    /// <summary>The O key.</summary>
    O,
    /// <summary>The P key.</summary>
    P,
    /// <summary>The Q key.</summary>
    Q,
    /// <summary>The R key.</summary>
    R,
    /// <summary>The S key.</summary>
    S,
    /// <summary>The T key.</summary>
    T,
    /// <summary>The U key.</summary>
    U,
    /// <summary>The V key.</summary>
    V,
    /// <summary>The W key.</summary>
    W,
    /// <summary>The X key.</summary>
    X,
    /// <summary>The Y key.</summary>
    Y,
    /// <summary>The Z key.</summary>
    Z,
    /// <summary>The 0 key of the top row.</summary>
    Alpha0,
    /// <summary>The 1 key of the top row.</summary>
    Alpha1,
    /// <summary>The 2 key of the top row.</summary>
    Alpha2,
    /// <summary>The 3 key of the top row.</summary>
    Alpha3,
    /// <summary>The 4 key of the top row.</summary>
    Alpha4,
    /// <summary>The 5 key of the top row.</summary>
    Alpha5,
    /// <summary>The 6 key of the top row.</summary>
    Alpha6,
    /// <summary>The 7 key of the top row.</summary>
    Alpha7,
    /// <summary>The 8 key of the top row.</summary>
    Alpha8,
    /// <summary>The 9 key of the top row.</summary>
    Alpha9,
    /// <summary>The F1 key.</summary>
    F1,
    /// <summary>The F2 key.</summary>
    F2,
    /// <summary>The F3 key.</summary>
    F3,
    /// <summary>The F4 key.</summary>
    F4,
    /// <summary>The F5 key.</summary>
    F5,
    /// <summary>The F6 key.</summary>
    F6,
    /// <summary>The F7 key.</summary>
    F7,
    /// <summary>The F8 key.</summary>
    F8,
    /// <summary>The F9 key.</summary>
    F9,
    /// <summary>The F10 key.</summary>
    F10,
    /// <summary>The F11 key.</summary>
    F11,
    /// <summary>The F12 key.</summary>
    F12,
    /// <summary>The minus key of the top row.</summary>
    Minus,
    /// <summary>The equals key of the top row.</summary>
    Equals,
    /// <summary>The left bracket key.</summary>
    LeftBracket,
    /// <summary>The right bracket key.</summary>
    RightBracket,
    /// <summary>The backslash key.</summary>
    Backslash,
    /// <summary>The semicolon key.</summary>
    Semicolon,
    /// <summary>The apostrophe key.</summary>
    Apostrophe,
    /// <summary>The comma key.</summary>
    Comma,
    /// <summary>The period key.</summary>
    Period,
    /// <summary>The slash key.</summary>
    Slash,
    /// <summary>The grave accent (backquote) key.</summary>
    Grave,
    /// <summary>The Insert key.</summary>
    Insert,
    /// <summary>The Home key.</summary>
    Home,
    /// <summary>The End key.</summary>
    End,
    /// <summary>The Page Up key.</summary>
    PageUp,
    /// <summary>The Page Down key.</summary>
    PageDown,
    /// <summary>The 0 key of the number pad.</summary>
    Keypad0,
    /// <summary>The 1 key of the number pad.</summary>
    Keypad1,
    /// <summary>The 2 key of the number pad.</summary>
    Keypad2,
    /// <summary>The 3 key of the number pad.</summary>
    Keypad3,
    /// <summary>The 4 key of the number pad.</summary>
    Keypad4,
    /// <summary>The 5 key of the number pad.</summary>
    Keypad5,
    /// <summary>The 6 key of the number pad.</summary>
    Keypad6,
    /// <summary>The 7 key of the number pad.</summary>
    Keypad7,
    /// <summary>The 8 key of the number pad.</summary>
    Keypad8,
    /// <summary>The 9 key of the number pad.</summary>
    Keypad9,
    /// <summary>The decimal point of the number pad.</summary>
    KeypadDecimal,
    /// <summary>The divide key of the number pad.</summary>
    KeypadDivide,
    /// <summary>The multiply key of the number pad.</summary>
    KeypadMultiply,
    /// <summary>The minus key of the number pad.</summary>
    KeypadMinus,
    /// <summary>The plus key of the number pad.</summary>
    KeypadPlus,
    /// <summary>The Enter key of the number pad.</summary>
    KeypadEnter,
    /// <summary>The gamepad's south button.</summary>
    GamepadSouth,
    /// <summary>The gamepad's east button.</summary>
    GamepadEast,
    /// <summary>The gamepad's west button.</summary>
    GamepadWest,
    /// <summary>The gamepad's north button.</summary>
    GamepadNorth,
    /// <summary>The gamepad's start button.</summary>
    GamepadStart,
    /// <summary>The gamepad's select button.</summary>
    GamepadSelect,
    /// <summary>The gamepad's up button.</summary>
    GamepadUp,
    /// <summary>The gamepad's down button.</summary>
    GamepadDown,
    /// <summary>The gamepad's left button.</summary>
    GamepadLeft,
    /// <summary>The gamepad's right button.</summary>
    GamepadRight,
    /// <summary>The gamepad's left shoulder button.</summary>
    GamepadLeftShoulder,
    /// <summary>The gamepad's right shoulder button.</summary>
    GamepadRightShoulder,
    /// <summary>The gamepad's left trigger, pulled.</summary>
    GamepadLeftTrigger,
    /// <summary>The gamepad's right trigger, pulled.</summary>
    GamepadRightTrigger,
    /// <summary>The gamepad's left stick, pressed in.</summary>
    GamepadLeftStick,
    /// <summary>The gamepad's right stick, pressed in.</summary>
    GamepadRightStick,
    /// <summary>How many keys there are (not a key).</summary>
    Count,
}
