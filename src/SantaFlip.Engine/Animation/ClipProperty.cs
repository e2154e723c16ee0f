namespace SantaFlip.Engine.Animation;

/// <summary>What a clip track drives on its part of the rig.</summary>
public enum ClipProperty
{
    /// <summary>Transform local position, metres.</summary>
    LocalPosition,
    /// <summary>Transform local rotation, keyed as Euler angles in degrees (z, x, y order), blended as rotations.</summary>
    LocalRotation,
    /// <summary>Transform local scale.</summary>
    LocalScale,
    /// <summary>The colour with alpha of the part's mesh renderer material.</summary>
    MaterialColor,
}
