namespace SantaFlip.Game.Player;

/// <summary>What the tutorial's prompt at a stage asks of the player.</summary>
public enum TutorialPrompt
{
    /// <summary>No prompt is waiting.</summary>
    None,
    /// <summary>Swipe right to slide.</summary>
    Slide,
    /// <summary>Swipe down to flip gravity.</summary>
    Flip,
    /// <summary>Swipe up to jump.</summary>
    Jump,
    /// <summary>Press the quick-time ring.</summary>
    QuickTime,
}
