using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Content.Sounds;

namespace SantaFlip.Game.Player;

/// <summary>
/// Santa the runner as scene files place him ("Santa"): tagged "Player", a capsule controller,
/// the kit's runner rig with its ragdoll, the death sound and the sounds of his moves, the quick-time event, the runner
/// component wired to all of them and the guard that ends a run stuck for good. The file sets the rest (speed, gravity, pausescript, ...).
/// </summary>
public static class SantaPrefab
{
    public const string Name = "Santa";
    /// <summary>Santa's own capsule is on this layer, outside his ground mask.</summary>
    public const int Layer = 2;

    public static GameObject Build(World world, Transform? parent)
    {
        var santa = world.CreateObject(Name, parent);
        santa.Tag = "Player";
        santa.Layer = Layer;
        var cc = santa.AddComponent<CharacterController>();
        cc.Height = SantaTuning.StandHeight;
        cc.Radius = SantaTuning.StandRadius;
        cc.Center = new System.Numerics.Vector3(0, SantaTuning.StandCentre, 0);
        var parts = SantaRunnerRig.Build(world, santa);
        var audio = santa.AddComponent<AudioSource>();
        var library = world.GetSystem<SoundBank>().Library;
        audio.Clip = library.Get(SoundNames.DeathCrash);
        SantaSounds.Dress(santa, library);
        santa.AddComponent<QTEScriptQTE>();
        var go = santa.AddComponent<SantaGo>();
        go.visibleChar = parts.VisibleChar;
        go.SantaAudioSor = audio;
        go.rbJoint.AddRange(parts.Ragdoll.Bodies);
        go.TrigtoCol.AddRange(parts.Ragdoll.Colliders);
        go.grndMask = LayerMask.Of(0, PropPhysics.GroundLayer);
        go.gravity = SantaTuning.Gravity;
        // A soft round shadow on the ground under him, which makes his jumps read at a glance.
        var shadow = santa.AddComponent<BlobShadow>();
        shadow.Size = 1.3f;
        shadow.Surfaces = go.grndMask;
        go.go = 1;
        santa.AddComponent<StallGuard>();
        return santa;
    }
}
