using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>Particle set-ups the props share: falling snow and the pickup sparks.</summary>
public static class PropEffects
{
    /// <summary>Snow falling from a box of the given size (metres) below the node, rate particles per second.</summary>
    public static ParticleEmitter Snowfall(GameObject node, Vector3 area, float rate)
    {
        var e = node.AddComponent<ParticleEmitter>();
        e.RateOverTime = rate;
        e.ShapeSize = new Vector3(area.X, 0.2f, area.Z);
        e.Direction = -Vector3.UnitY;
        e.Spread = 0.06f;
        e.SpeedMin = 0.8f;
        e.SpeedMax = 1.5f;
        // Flakes live long enough to fall the whole height of the area.
        e.LifetimeMin = area.Y / 1.5f;
        e.LifetimeMax = area.Y / 0.8f;
        e.MaxParticles = System.Math.Clamp((int)(rate * e.LifetimeMax * 1.2f), 50, 5000);
        // Flakes big enough to read from the side camera ten metres away.
        e.StartSize = 0.16f;
        e.EndSize = 0.12f;
        e.StartColor = Palette.Snow;
        e.EndColor = Palette.Snow.WithAlpha(0.6f);
        e.Turbulence = 0.4f;
        e.Emission = 0.3f;
        return e;
    }

    /// <summary>A burst of golden sparks that fly out and fade, replayed each time the node is switched on.</summary>
    public static ParticleEmitter SparkBurst(GameObject node)
    {
        var e = node.AddComponent<ParticleEmitter>();
        e.Emitting = false;
        e.RateOverTime = 0f;
        e.MaxParticles = 48;
        e.LifetimeMin = 0.5f;
        e.LifetimeMax = 1.1f;
        e.SpeedMin = 1.2f;
        e.SpeedMax = 2.6f;
        e.Direction = Vector3.UnitY;
        e.Spread = 1f;
        e.Gravity = 2f;
        e.StartSize = 0.12f;
        e.EndSize = 0.02f;
        e.StartColor = Palette.Gold;
        e.EndColor = new Color(1f, 0.95f, 0.7f, 0f);
        e.Emission = 1f;
        e.ShapeSize = new Vector3(0.3f);
        node.AddComponent<BurstOnEnable>().Count = 24;
        return e;
    }
}
