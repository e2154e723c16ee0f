namespace SantaFlip.Engine.Input;

/// <summary>Touch phase.</summary>
public enum TouchPhase
{
    /// <summary>Began.</summary>
    Began,
    /// <summary>Moved.</summary>
    Moved,
    /// <summary>Stationary.</summary>
    Stationary,
    /// <summary>Ended.</summary>
    Ended,
    /// <summary>Canceled.</summary>
    Canceled,
}
