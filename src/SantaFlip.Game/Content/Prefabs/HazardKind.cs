namespace SantaFlip.Game.Content.Prefabs;

/// <summary>The kinds of danger on the track, each with a shape of its own in the one warning look.</summary>
public enum HazardKind
{
    /// <summary>A low striped barrier on its trestles: jump it (or, on the ceiling, jump it upside down).</summary>
    LowWall,
    /// <summary>A tall dark panel banded in warning stripes with teeth along its top: flip past it.</summary>
    TallWall,
    /// <summary>A dark girder hanging from above, braced in warning stripes, teeth along its foot: slide under it.</summary>
    HangingBeam,
    /// <summary>A hole in the track, or open water: dark, with striped posts and glowing lips at both edges.</summary>
    Gap,
    /// <summary>A car or a train: a warning beacon on its roof and striped bumpers.</summary>
    Vehicle,
    /// <summary>Where the handcar's ride ends in a wreck: a striped buffer stop across its rails.</summary>
    Wreck,
}
