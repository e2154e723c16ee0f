using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Bursts the object's particle emitter each time the object is switched on, so that a pooled
/// sparkle replays wherever the pool puts it.
/// </summary>
public sealed class BurstOnEnable : Behaviour
{
    /// <summary>Particles spawned at each switch-on.</summary>
    public int Count = 24;

    protected override void OnEnabled()
    {
        var emitter = GameObject.GetComponent<ParticleEmitter>();
        if (emitter == null) return;
        // Sparks left from the last use belong to the old place.
        emitter.Clear();
        emitter.Emit(Count);
    }
}
