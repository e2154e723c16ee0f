namespace SantaFlip.Game.Flow;

/// <summary>The panel of the level's interface that keys and the pad act on.</summary>
public enum LevelPanel
{
    /// <summary>None: Santa runs, or the level is being left.</summary>
    None,
    Pause,
    Options,
    Results,
    OutOfLives,
    /// <summary>The error panel of a scene that could not be loaded.</summary>
    LoadFailed,
}
