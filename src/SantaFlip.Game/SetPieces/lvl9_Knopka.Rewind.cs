/*
 * MarkCheckpoint copies the pressed flag, the cap's position and the active state of the two
 * switched objects; RewindToCheckpoint writes them back, so a mark has to come first.
 */
using System.Numerics;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: a button not yet pressed at the last checkpoint is up again, its signal red.
public sealed partial class lvl9_Knopka : ICheckpointed
{
    private bool _markPressed;
    private Vector3 _markCap;
    private bool _markOff, _markOn;

    public void MarkCheckpoint()
    {
        _markPressed = najat;
        if (Knopka != null) _markCap = Knopka.LocalPosition;
        _markOff = offObjct != null && offObjct.ActiveSelf;
        _markOn = onObjct != null && onObjct.ActiveSelf;
    }

    public void RewindToCheckpoint()
    {
        // With najat false again, OnFrame no longer pulls the cap toward posTarget, so the
        // position restored below holds.
        najat = _markPressed;
        if (Knopka != null) Knopka.LocalPosition = _markCap;
        if (offObjct != null && offObjct.ActiveSelf != _markOff) offObjct.SetActive(_markOff);
        if (onObjct != null && onObjct.ActiveSelf != _markOn) onObjct.SetActive(_markOn);
    }
}
