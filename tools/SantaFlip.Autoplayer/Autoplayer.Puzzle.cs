using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

public sealed partial class Autoplayer
{
    // A settled tile stands this close to its place; a gliding one is further off.
    private const float SettledWithin = 0.002f;
    private const int FramesBetweenSlides = 3;

    private readonly PuzzleSolver _solver = new();
    private readonly int[] _board = new int[PuzzleBoard.Size * PuzzleBoard.Size];
    private readonly int[] _expected = new int[PuzzleBoard.Size * PuzzleBoard.Size];
    private readonly List<int> _plan = new();
    private int _planAt;
    private bool _hasExpected;
    private int _slideAfter;
    private PuzzleControls? _puzzleBoard;
    private SantaGo? _puzzleFor;

    /// <summary>Slides pressed on a sliding-tile board so far.</summary>
    public int PuzzleSlides { get; private set; }

    // A board that holds Santa up: read where its tiles stand, work the slides out once, and press
    // the arrow for each slide when the last one has come to rest.
    private bool AnswerPuzzle(World world, SantaGo santa, int frame, List<BotInput> into)
    {
        if (santa.death || santa.cntrlOn) return false;
        if (!ReferenceEquals(_puzzleFor, santa))
        {
            _puzzleFor = santa;
            _puzzleBoard = world.FindObjectOfType<PuzzleControls>();
            _hasExpected = false;
            _nextSlideAt = 0f;
        }
        var controls = _puzzleBoard;
        if (controls == null || controls.IsDestroyed || !controls.IsActiveAndEnabled || controls.tiles == null) return false;
        if (frame < _slideAfter || !Settled(controls.tiles)) return true;
        int free = PuzzleBoard.Read(controls.tiles, _board);
        if (free < 0 || PuzzleBoard.IsSolved(_board)) return true;
        if (!SlideDue(world, controls)) return true;
        if (!_hasExpected || !_board.AsSpan().SequenceEqual(_expected) || _planAt >= _plan.Count)
        {
            if (!_solver.Solve(_board, _plan)) return true;
            _planAt = 0;
            Trace?.Invoke($"bot: puzzle {_plan.Count} slides ({_solver.Nodes} boards weighed)");
        }
        int to = _plan[_planAt++];
        Press(SlideKey(free, to), into);
        PuzzleSlides++;
        _board.CopyTo(_expected, 0);
        _expected[free] = _expected[to];
        _expected[to] = 0;
        _hasExpected = true;
        _slideAfter = frame + FramesBetweenSlides;
        return true;
    }

    // The arrow names the way the tile goes: the tile beside the free place slides into it.
    private static Key SlideKey(int free, int to) =>
        to == free + 1 ? Key.LeftArrow
        : to == free - 1 ? Key.RightArrow
        : to > free ? Key.UpArrow
        : Key.DownArrow;

    private static bool Settled(Transform tiles)
    {
        for (int i = 0; i < tiles.ChildCount; i++)
        {
            var t = tiles.GetChild(i);
            var p = t.LocalPosition;
            int place = PuzzleBoard.PlaceOf(p);
            if (place < 0) return false;
            var home = PuzzleBoard.LocalPositionOf(place);
            if (MathF.Abs(p.X - home.X) > SettledWithin || MathF.Abs(p.Z - home.Z) > SettledWithin) return false;
        }
        return true;
    }
}
