/*
 * Holds two of the actions that the trigger's enter handler calls: putting Santa on the handcar
 * and playing the prize's animation.
 */
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

public sealed partial class TrigActive
{
    private void BoardHandcar(SantaGo santa)
    {
        santa.StopSanta();
        santa.DrezOn();
        santa.Transform.SetParent(Transform);
        var cart = ActObj?.GetComponent<Drezina>();
        if (cart != null)
        {
            // A Santa already set on the cart is kept; otherwise the one who entered is filled in
            // before StartDrez runs.
            cart.SantaPL ??= santa;
            cart.StartDrez();
        }
        // Fires once: a second pass would board Santa again.
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
    }

    private void PlayPrize()
    {
        var prize = ActObj?.GetComponent<PrizeScale>();
        prize?.anim?.Play();
    }
}
