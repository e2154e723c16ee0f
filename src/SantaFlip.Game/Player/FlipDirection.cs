namespace SantaFlip.Game.Player;

/// <summary>Which way a gravity flip turns Santa; the camera tilts to match.</summary>
public enum FlipDirection
{
    /// <summary>Onto the ceiling, gravity inverted.</summary>
    IntoInverted = 1,
    /// <summary>Back down to the floor.</summary>
    BackToNormal = 2,
}
