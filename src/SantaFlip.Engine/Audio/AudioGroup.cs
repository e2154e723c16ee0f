namespace SantaFlip.Engine.Audio;

/// <summary>The mixer group a sound plays through: every voice belongs to exactly one.</summary>
public enum AudioGroup
{
    /// <summary>Effects, voices and the interface.</summary>
    Sounds,
    /// <summary>Music and musical stings.</summary>
    Music,
}
