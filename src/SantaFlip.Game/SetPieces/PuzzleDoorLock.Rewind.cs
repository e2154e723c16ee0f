using System.Numerics;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: back before the door, the board is as it was then (shuffled, switched off) and the
// door locked, so the stop in front of it lets Santa go again only once the board is solved.
public sealed partial class PuzzleDoorLock : ICheckpointed
{
    private bool _markActive, _markOpened, _markReturning;
    private Vector3[] _markTiles = Array.Empty<Vector3>();

    public void MarkCheckpoint()
    {
        _markActive = active;
        _markOpened = opened;
        _markReturning = _returning;
        if (tiles == null) return;
        if (_markTiles.Length != tiles.ChildCount) _markTiles = new Vector3[tiles.ChildCount];
        for (int i = 0; i < _markTiles.Length; i++) _markTiles[i] = tiles.GetChild(i).LocalPosition;
    }

    public void RewindToCheckpoint()
    {
        if (tiles != null)
            for (int i = 0; i < _markTiles.Length && i < tiles.ChildCount; i++) tiles.GetChild(i).LocalPosition = _markTiles[i];
        puzzle?.StopGlide();
        active = _markActive;
        opened = _markOpened;
        _returning = _markReturning;
        SetBoard(active);
        if (!active && hint != null && _runHint != null) hint.Value = _runHint;
    }
}
