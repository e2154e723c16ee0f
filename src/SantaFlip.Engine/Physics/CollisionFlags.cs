namespace SantaFlip.Engine.Physics;

/// <summary>Which parts of a character's capsule touched something during one move.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>The none.</summary>
    None = 0,
    /// <summary>A wall: a surface steeper than about 45 degrees.</summary>
    Sides = 1,
    /// <summary>A ceiling: a surface facing down.</summary>
    Above = 2,
    /// <summary>A floor: a surface facing up.</summary>
    Below = 4,
}
