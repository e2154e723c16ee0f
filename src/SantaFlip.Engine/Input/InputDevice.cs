namespace SantaFlip.Engine.Input;

/// <summary>Which kind of device the player touched last.</summary>
public enum InputDevice
{
    /// <summary>The keyboard (and the start, before any input).</summary>
    Keyboard,
    /// <summary>A gamepad's buttons or stick.</summary>
    Gamepad,
    /// <summary>A finger or the mouse's button.</summary>
    Pointer,
}
