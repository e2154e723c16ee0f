using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>A zone that takes the player's input away when Santa enters it.</summary>
public sealed class BlockControl : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var s = other.GameObject.GetComponent<SantaGo>();
        if (s != null) s.cntrlOn = false;
    }
}
