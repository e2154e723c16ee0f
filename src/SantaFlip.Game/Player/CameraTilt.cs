namespace SantaFlip.Game.Player;

/// <summary>The level camera's short tilts that accent a move, in the order they are stepped.</summary>
public enum CameraTilt
{
    /// <summary>A flip into inverted gravity: the camera nods up a degree and comes back by itself.</summary>
    FlipToCeiling,
    /// <summary>A flip back to normal gravity: the camera nods down a degree and comes back by itself.</summary>
    FlipToFloor,
    /// <summary>A slide: the camera turns a degree to the right and holds until the slide ends.</summary>
    Slide,
}
