using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>
/// The handcar's boarding trigger: stops Santa, puts him on the cart (he rides as its child) and
/// sets the cart going. Once per cart.
/// </summary>
public sealed partial class DrezinaBoard : Behaviour
{
    /// <summary>The cart to start; found on the parents when not set.</summary>
    public Drezina? drez;
    private bool used;

    protected override void OnTriggerEnter(Collider other)
    {
        if (used || !other.GameObject.CompareTag("Player")) return;
        var s = other.GameObject.GetComponent<SantaGo>();
        if (s == null || s.death) return;
        drez ??= GetComponentInParent<Drezina>();
        if (drez == null)
        {
            Log.Line($"DrezinaBoard on '{Name}': no Drezina to board");
            return;
        }
        used = true;
        s.StopSanta();
        s.DrezOn();
        s.Transform.SetParent(Transform);
        drez.SantaPL ??= s;
        drez.StartDrez();
    }
}
