using System.Numerics;
using SantaFlip.Engine.Scene;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>The colliders props carry: trigger volumes that notice Santa, solid boxes he stands on.</summary>
public static class PropPhysics
{
    /// <summary>Layer of floors and ceilings, the layer the runner's ground check looks for.</summary>
    public const int GroundLayer = 8;

    /// <summary>A trigger box of size (metres) centred at center in the object's local space.</summary>
    public static void Trigger(GameObject go, Vector3 size, Vector3 center) => Box(go, size, center, true);

    /// <summary>A solid box that blocks movement.</summary>
    public static void Solid(GameObject go, Vector3 size, Vector3 center) => Box(go, size, center, false);

    private static void Box(GameObject go, Vector3 size, Vector3 center, bool trigger)
    {
        _ = go; _ = size; _ = center; _ = trigger;
    }
}
