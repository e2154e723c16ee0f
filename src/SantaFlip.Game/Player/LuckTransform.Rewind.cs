/*
 * Saves a portal's flip flag and what it shows or hides at a checkpoint, then on rewind cancels
 * the running transfer before writing those values back.
 */
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.Player;

// Practice: a portal back as it was at the last checkpoint: no transfer under way, its pair shown or not, Santa's model shown.
public partial class LuckTransform : ICheckpointed
{
    private bool _markFlipped;
    private bool _markOut;
    private bool[] _markDisabled = Array.Empty<bool>();
    private bool _markMesh = true;

    public void MarkCheckpoint()
    {
        _markFlipped = flipped;
        _markOut = OutPortal != null && OutPortal.ActiveSelf;
        if (_markDisabled.Length != PortalsDisabled.Length) _markDisabled = new bool[PortalsDisabled.Length];
        for (int i = 0; i < PortalsDisabled.Length; i++) _markDisabled[i] = PortalsDisabled[i] != null && PortalsDisabled[i].ActiveSelf;
        _markMesh = SantaMesh == null || SantaMesh.Enabled;
    }

    public void RewindToCheckpoint()
    {
        // Stopped first, since a transfer still in its 0.3 s wait would afterwards move Santa to
        // the exit height.
        StopSequence(cor1);
        cor1 = null;
        flipped = _markFlipped;
        if (OutPortal != null && OutPortal.ActiveSelf != _markOut) OutPortal.SetActive(_markOut);
        // The second bound covers a rewind before any mark, when the saved array is empty and no
        // entry is touched.
        for (int i = 0; i < PortalsDisabled.Length && i < _markDisabled.Length; i++)
        {
            var p = PortalsDisabled[i];
            if (p != null && p.ActiveSelf != _markDisabled[i]) p.SetActive(_markDisabled[i]);
        }
        if (OffMeshSanta && SantaMesh != null) SantaMesh.Enabled = _markMesh;
    }
}
