using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>Stops Santa's run where he enters it (he is not killed).</summary>
public sealed class StopTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var s = other.GameObject.GetComponent<SantaGo>();
        if (s != null && !s.death) s.StopSanta();
    }
}
