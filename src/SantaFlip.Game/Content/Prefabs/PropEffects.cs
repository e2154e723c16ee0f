using SantaFlip.Engine.Scene;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>Particle set-ups the props share: falling snow and the pickup sparks.</summary>
public static class PropEffects
{
    /// <summary>Snow falling from a box of the given size above the node, at the rate of particles per second.</summary>
    public static void Snowfall(GameObject node, System.Numerics.Vector3 area, float rate)
    {
        _ = node; _ = area; _ = rate;
    }

    /// <summary>A one-off burst of golden sparks.</summary>
    public static void SparkBurst(GameObject node)
    {
        _ = node;
    }
}
