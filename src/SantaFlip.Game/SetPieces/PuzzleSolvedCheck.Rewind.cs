using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: a board unsolved at the last checkpoint can be solved again, and opens the door again.
public sealed partial class PuzzleSolvedCheck : ICheckpointed
{
    private bool _markSolved;

    public void MarkCheckpoint() => _markSolved = solved;

    public void RewindToCheckpoint()
    {
        solved = _markSolved;
        _wasMoving = false;
    }
}
