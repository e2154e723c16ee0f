using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>Gives the player's input back when Santa enters it (after a block zone or a quick-time event).</summary>
public sealed class ControlUnblock : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var s = other.GameObject.GetComponent<SantaGo>();
        if (s != null && !s.death) s.cntrlOn = true;
    }
}
