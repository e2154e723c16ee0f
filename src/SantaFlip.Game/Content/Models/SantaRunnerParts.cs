using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// What the runner's component needs of Santa's rig: the turned model node, the body to hide,
/// the animator and the ragdoll (its bodies and bone colliders).
/// </summary>
public sealed record SantaRunnerParts(Transform VisibleChar, RendererGroup SantaMesh, Animator Animator, SantaRagdollParts Ragdoll);
