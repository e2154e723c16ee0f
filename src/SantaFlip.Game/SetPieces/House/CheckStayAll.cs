using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>What a door of the house knows about itself: whether it counts as open.</summary>
public sealed class CheckStayAll : Behaviour
{
    /// <summary>True while the door counts as open; a wardrobe keeps it true while Santa is inside.</summary>
    public bool DoorOpen;

    /// <summary>Makes this object's box a trigger volume (bound to door clips by the scene data).</summary>
    public void TriggerOn() => SetTrigger(true);

    /// <summary>Makes this object's box solid again.</summary>
    public void TriggerOff() => SetTrigger(false);

    private void SetTrigger(bool trigger)
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = trigger;
    }
}
