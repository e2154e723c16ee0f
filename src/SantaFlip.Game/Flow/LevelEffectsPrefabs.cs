using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Content.Sounds;

namespace SantaFlip.Game.Flow;

/// <summary>
/// Templates for the pickup pools of <see cref="CoinsUpEffectsMassive"/>, switched off:
/// "PickupSparkle" (the gift sparkle with its way back to the pool) and "PickupSound" (a source
/// playing the pickup chime).
/// </summary>
public static class LevelEffectsPrefabs
{
    public static void Register(PrefabRegistry r)
    {
        r.Register("PickupSparkle", (w, _) => Sparkle(w));
        r.Register("PickupSound", (w, _) => Sound(w));
    }

    public static GameObject Sparkle(World world)
    {
        var go = SparkleProp.Build(world, null);
        go.AddComponent<OffParticlesCoins>();
        go.SetActive(false);
        return go;
    }

    public static GameObject Sound(World world)
    {
        var go = world.CreateObject("PickupSound");
        var source = go.AddComponent<AudioSource>();
        source.Clip = world.GetSystem<SoundBank>().Library.Get(SoundNames.GiftPickup);
        // The most frequent sound of a run: clear over the music, never a wall of chimes.
        source.Volume = 0.3f;
        go.SetActive(false);
        return go;
    }
}
