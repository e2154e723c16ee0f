using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Puts Santa's rig on a runner object: a "visibleChar" node turned a quarter (so the +z-facing
/// model faces the runner's +x, its direction of travel) that the gravity flip turns over, the
/// model under it with its ragdoll, and the runner's animator on the object itself so clip events
/// reach its component.
/// </summary>
public static class SantaRunnerRig
{
    public static SantaRunnerParts Build(World world, GameObject santa)
    {
        var visible = world.CreateObject("visibleChar", santa.Transform);
        visible.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        var model = SantaRig.Build(world, visible.Transform);
        var ragdoll = SantaRagdoll.Build(model);
        var anim = santa.AddComponent<Animator>();
        anim.Controller = world.GetSystem<ModelCache>().Controller("SantaRunner", () => SantaAnimator.Runner());
        return new SantaRunnerParts(visible.Transform, model.GetComponent<RendererGroup>()!, anim, ragdoll);
    }
}
