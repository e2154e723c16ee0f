using SantaFlip.Engine.Scene;

namespace SantaFlip.Engine.Physics;

/// <summary>A shape on an object that collides with others or, as a trigger, notices them.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger notices overlaps and never blocks movement.</summary>
    public bool IsTrigger { get; set; }
}
