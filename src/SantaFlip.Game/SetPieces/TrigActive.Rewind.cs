using SantaFlip.Engine.Physics;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: a boarding trigger fires once; back before it, it fires again.
public sealed partial class TrigActive : ICheckpointed
{
    private bool _markBoxOn = true;

    public void MarkCheckpoint()
    {
        if (drezina) _markBoxOn = GetComponent<BoxCollider>()?.Enabled ?? true;
    }

    public void RewindToCheckpoint()
    {
        if (!drezina) return;
        var box = GetComponent<BoxCollider>();
        if (box != null && box.Enabled != _markBoxOn) box.Enabled = _markBoxOn;
    }
}
