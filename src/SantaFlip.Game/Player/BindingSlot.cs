namespace SantaFlip.Game.Player;

/// <summary>One of an action's three places for keys: its main key, the keys beside it, its pad buttons.</summary>
public enum BindingSlot
{
    /// <summary>The key prompts name first; every action has one.</summary>
    Main,
    /// <summary>Further keyboard keys that do the same (may be none).</summary>
    Others,
    /// <summary>The gamepad's buttons (may be none).</summary>
    Pad,
}
