namespace SantaFlip.Engine.Animation;

/// <summary>What a clip does when its time runs past an end.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end it reached (the start when playing backwards), holding that pose.</summary>
    Once,
    /// <summary>Starts again from the other end.</summary>
    Loop,
    /// <summary>Holds the end pose and keeps counting as playing.</summary>
    Clamp,
}
