using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>A waypoint of the residents' routes: turns a resident that walks in, and can stop it.</summary>
public sealed class TriggerAICheck : Behaviour
{
    /// <summary>World orientation, Euler degrees, given to a resident entering.</summary>
    public Vector3 rot;

    /// <summary>Stops the resident.</summary>
    public bool stop;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("NPC")) return;
        var npc = other.GameObject.GetComponentInParent<AiNpc>();
        if (npc == null) return;
        npc.rot = rot;
        if (stop) npc.stop = true;
    }
}
