using SantaFlip.Engine.Physics;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Santa's ragdoll as the runner holds it: the bodies in <see cref="SantaRig.RagdollParts"/>
/// order (the second, the spine, takes the death throw) and every bone collider, triggers while
/// he is alive.
/// </summary>
public sealed record SantaRagdollParts(Rigidbody[] Bodies, BoxCollider[] Colliders);
