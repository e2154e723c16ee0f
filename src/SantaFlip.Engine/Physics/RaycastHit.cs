using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Physics;

/// <summary>What a ray met first.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object whose collider was hit.</summary>
    public GameObject GameObject => Collider.GameObject;
    /// <summary>The transform of the object whose collider was hit.</summary>
    public Transform Transform => Collider.Transform;
}
