/*
 * Keeps the door's rotation and both swing flags at a checkpoint, so a rewind into a swing resumes
 * it from the saved angle.
 */
using System.Numerics;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: the door as it hung at the last checkpoint.
public sealed partial class OpenDoors : ICheckpointed
{
    private Quaternion _markTurn = Quaternion.Identity;
    private bool _markOpen, _markClose;

    public void MarkCheckpoint()
    {
        // Uses the object's own transform while d is unset.
        _markTurn = (d ?? Transform).Rotation;
        _markOpen = open;
        _markClose = close;
    }

    public void RewindToCheckpoint()
    {
        (d ?? Transform).Rotation = _markTurn;
        open = _markOpen;
        close = _markClose;
    }
}
