using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Physics;

namespace SantaFlip.Game.SetPieces;

/// <summary>Sets the lanterns floating ahead lifting off the water once Santa passes; only the first pass counts.</summary>
public sealed class LanternRelease : Behaviour
{
    public KeyDstr[] lanterns = Array.Empty<KeyDstr>();
    public bool released;

    protected override void OnTriggerEnter(Collider other)
    {
        if (released || !other.GameObject.CompareTag("Player")) return;
        released = true;
        for (int i = 0; i < lanterns.Length; i++)
        {
            var k = lanterns[i];
            if (k != null && !k.IsDestroyed) k.Gogo();
        }
    }
}
