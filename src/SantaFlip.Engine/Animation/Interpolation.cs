namespace SantaFlip.Engine.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Straight from key to key at constant speed.</summary>
    Linear,
    /// <summary>Eases out of each key and into the next (smooth step), never overshooting.</summary>
    Smooth,
}
