using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// Watches the sliding-tile board and, the first time every tile stands home after a move,
/// switches the puzzle off and makes the level's calls (open the door, give Santa control back).
/// </summary>
public sealed partial class PuzzleSolvedCheck : Behaviour
{
    public pytnawkiSwipe? puzzle;
    /// <summary>The board's "Tiles" node.</summary>
    public Transform? tiles;
    /// <summary>What the level does once the board is solved, in order.</summary>
    public List<UiCall> onSolved = new();
    public bool solved;

    private readonly int[] _places = new int[PuzzleBoard.Size * PuzzleBoard.Size];
    private bool _wasMoving;

    protected override void OnFixedStep()
    {
        if (solved || puzzle == null || tiles == null) return;
        bool moving = puzzle.IsMoving;
        if (_wasMoving && !moving) Check();
        _wasMoving = moving;
    }

    private void Check()
    {
        if (PuzzleBoard.Read(tiles!, _places) < 0 || !PuzzleBoard.IsSolved(_places)) return;
        solved = true;
        puzzle!.on = false;
        Log.Debug("Puzzle solved");
        var sound = GetComponent<AudioSource>();
        sound?.PlayOneShot(sound.Clip);
        for (int i = 0; i < onSolved.Count; i++) onSolved[i].Invoke("puzzle solved");
    }
}
