namespace SantaFlip.Engine.Rendering;

/// <summary>The outline of a glow halo.</summary>
public enum HaloShape
{
    /// <summary>A soft round glow: a bulb, a lamp.</summary>
    Round,
    /// <summary>A soft glow of rounded-box shape: a lit window, the warning glow behind a hazard.</summary>
    Box,
}
