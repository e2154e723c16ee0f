namespace SantaFlip.Engine.Platform;

/// <summary>How much a log line matters, least first; a sink can take only the lines from a level up.</summary>
public enum LogLevel
{
    /// <summary>Diagnostic lines of the game's own (a recognised swipe, a measured frame rate): for developers.</summary>
    Debug,

    /// <summary>What happened that is worth keeping in the log (a pack made, a screenshot saved).</summary>
    Info,

    /// <summary>Something the player or a maintainer should hear of: a fallback, missing content, a refused file.</summary>
    Warning,

    /// <summary>A failure: a component threw, a scene could not be loaded.</summary>
    Error,
}
