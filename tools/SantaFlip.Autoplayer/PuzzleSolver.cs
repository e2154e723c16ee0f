using SantaFlip.Game.SetPieces;

namespace SantaFlip.Autoplayer;

/// <summary>
/// Short solutions of the sliding-tile board by iterative deepening on the tiles' distances
/// from home (each tile's rows and columns to go, plus two for each pair in its home row or column
/// standing the wrong way round). Work is capped, so a hard board costs a bounded moment once.
/// </summary>
public sealed class PuzzleSolver
{
    private const int Size = PuzzleBoard.Size, Cells = Size * Size;
    private readonly int[] _board = new int[Cells];
    private readonly int[] _path = new int[128];
    private long _nodes;
    private long _budget;

    /// <summary>Nodes weighed by the last solve, for figures.</summary>
    public long Nodes => _nodes;

    /// <summary>
    /// Fills moves with the places the free place steps to, in order, to bring places home (tile n on
    /// place n - 1, the free place last). False when the board cannot be solved within the caps.
    /// </summary>
    public bool Solve(ReadOnlySpan<int> places, List<int> moves, int maxDepth = 80, long budget = 4_000_000)
    {
        moves.Clear();
        places.CopyTo(_board);
        int free = Array.IndexOf(_board, 0);
        if (free < 0) return false;
        _nodes = 0;
        _budget = budget;
        int bound = Estimate(_board);
        while (bound <= maxDepth)
        {
            int next = Search(free, -1, 0, bound);
            if (next < 0)
            {
                for (int i = 0; i < _depthFound; i++) moves.Add(_path[i]);
                return true;
            }
            if (next == int.MaxValue || _nodes > _budget) return false;
            bound = next;
        }
        return false;
    }

    private int _depthFound;

    // Returns -1 when solved within bound, else the least estimate that went over it.
    private int Search(int free, int from, int g, int bound)
    {
        int h = Estimate(_board);
        if (h == 0) { _depthFound = g; return -1; }
        int f = g + h;
        if (f > bound) return f;
        if (++_nodes > _budget || g >= _path.Length) return int.MaxValue;
        int min = int.MaxValue;
        int col = free % Size;
        for (int k = 0; k < 4; k++)
        {
            int to = k switch
            {
                0 => free >= Size ? free - Size : -1,
                1 => free < Cells - Size ? free + Size : -1,
                2 => col > 0 ? free - 1 : -1,
                _ => col < Size - 1 ? free + 1 : -1,
            };
            if (to < 0 || to == from) continue;
            _board[free] = _board[to];
            _board[to] = 0;
            _path[g] = to;
            int t = Search(to, free, g + 1, bound);
            _board[to] = _board[free];
            _board[free] = 0;
            if (t < 0) return -1;
            if (t < min) min = t;
        }
        return min;
    }

    /// <summary>About the moves still needed (a row of three reversed tiles counts a little high, so a solution may be a move or two off the shortest).</summary>
    public static int Estimate(ReadOnlySpan<int> b)
    {
        int h = 0;
        for (int p = 0; p < Cells; p++)
        {
            int n = b[p];
            if (n == 0) continue;
            int home = n - 1;
            h += Math.Abs(home / Size - p / Size) + Math.Abs(home % Size - p % Size);
        }
        // Two tiles in their home row (or column) in the wrong order must pass each other.
        for (int line = 0; line < Size; line++)
        {
            for (int i = 0; i < Size; i++)
            {
                int a = b[line * Size + i];
                if (a == 0 || (a - 1) / Size != line) continue;
                for (int j = i + 1; j < Size; j++)
                {
                    int c = b[line * Size + j];
                    if (c != 0 && (c - 1) / Size == line && c < a) h += 2;
                }
            }
            for (int i = 0; i < Size; i++)
            {
                int a = b[i * Size + line];
                if (a == 0 || (a - 1) % Size != line) continue;
                for (int j = i + 1; j < Size; j++)
                {
                    int c = b[j * Size + line];
                    if (c != 0 && (c - 1) % Size == line && c < a) h += 2;
                }
            }
        }
        return h;
    }
}
