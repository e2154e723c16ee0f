namespace SantaFlip.Game.Player;

/// <summary>What became of a request to give a key to an action.</summary>
public enum BindResult
{
    /// <summary>The key is the action's now.</summary>
    Bound,
    /// <summary>Another action has it; nothing changed.</summary>
    Taken,
    /// <summary>The game keeps it for itself (fullscreen, screenshot, frame figures); nothing changed.</summary>
    Reserved,
    /// <summary>A pad button offered for a keyboard place, or a key for the pad's; nothing changed.</summary>
    WrongDevice,
    /// <summary>The main key cannot be cleared; nothing changed.</summary>
    Required,
}
