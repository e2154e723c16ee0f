namespace SantaFlip.Game.Player;

/// <summary>The four swipe directions; None for a drag exactly on the diagonal.</summary>
public enum SwipeDirection
{
    None,
    Left,
    Right,
    Down,
    Up,
}
