using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>The colliders props carry: trigger volumes that notice Santa, solid boxes he stands on.</summary>
public static class PropPhysics
{
    /// <summary>Layer of floors and ceilings, the layer the runner's ground check looks for.</summary>
    public const int GroundLayer = 8;

    /// <summary>A trigger box of size (metres) centred at center in the object's local space.</summary>
    public static BoxCollider Trigger(GameObject go, Vector3 size, Vector3 center) => Box(go, size, center, true);

    /// <summary>A solid box that blocks movement.</summary>
    public static BoxCollider Solid(GameObject go, Vector3 size, Vector3 center) => Box(go, size, center, false);

    /// <summary>
    /// A kinematic body without gravity: the object still moves by its transform, and its colliders
    /// now count as moving, so the trigger volumes it drives through (track triggers) notice it.
    /// </summary>
    public static Rigidbody Mover(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        return rb;
    }

    private static BoxCollider Box(GameObject go, Vector3 size, Vector3 center, bool trigger)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        c.IsTrigger = trigger;
        return c;
    }
}
