namespace SantaFlip.Game.Player;

/// <summary>What a player can give keys or pad buttons to, in the order the controls page lists them.</summary>
public enum PlayerAction
{
    Jump,
    Slide,
    Flip,
    Pause,
    /// <summary>Clicks the quick-time ring that is showing.</summary>
    Ring,
}
