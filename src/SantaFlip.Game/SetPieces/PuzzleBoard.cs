using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>Reads a sliding-tile board's places from its tiles' positions: which tile stands where, and the free place.</summary>
public static class PuzzleBoard
{
    public const int Size = 4;

    /// <summary>
    /// Fills places (16) with tile numbers row by row from the top left, 0 for the free place, from
    /// the children "Tile1".."Tile15" of tiles; returns the free place, or -1 if the board is not whole.
    /// </summary>
    public static int Read(Transform tiles, Span<int> places)
    {
        places.Clear();
        for (int i = 0; i < tiles.ChildCount; i++)
        {
            var t = tiles.GetChild(i);
            int n = TileNumber(t.GameObject.Name);
            if (n == 0) continue;
            int place = PlaceOf(t.LocalPosition);
            if (place < 0 || places[place] != 0) return -1;
            places[place] = n;
        }
        int free = -1;
        for (int p = 0; p < Size * Size; p++)
        {
            if (places[p] != 0) continue;
            if (free >= 0) return -1;
            free = p;
        }
        return free;
    }

    /// <summary>True when every tile n stands on place n - 1.</summary>
    public static bool IsSolved(ReadOnlySpan<int> places)
    {
        for (int p = 0; p < Size * Size - 1; p++)
            if (places[p] != p + 1) return false;
        return places[Size * Size - 1] == 0;
    }

    /// <summary>The place a tile's local position under the board's "Tiles" node lies on, or -1.</summary>
    public static int PlaceOf(Vector3 local)
    {
        // Tiles' local -x is the board's right, local -z its up; places sit on the 0.21 pitch around the middle.
        float colF = -local.X / pytnawkiSwipe.Pitch + 1.5f;
        float rowF = 1.5f + local.Z / pytnawkiSwipe.Pitch;
        int col = (int)MathF.Round(colF), row = (int)MathF.Round(rowF);
        if (col < 0 || col >= Size || row < 0 || row >= Size) return -1;
        if (MathF.Abs(colF - col) > 0.2f || MathF.Abs(rowF - row) > 0.2f) return -1;
        return row * Size + col;
    }

    /// <summary>The local position under "Tiles" of a place's middle (y 0): the inverse of <see cref="PlaceOf"/>.</summary>
    public static Vector3 LocalPositionOf(int place) =>
        new(-(place % Size - 1.5f) * pytnawkiSwipe.Pitch, 0f, (place / Size - 1.5f) * pytnawkiSwipe.Pitch);

    /// <summary>The number n of a tile named "Tile" n (1..15), or 0 for any other name.</summary>
    public static int TileNumber(string name)
    {
        if (!name.StartsWith("Tile", StringComparison.Ordinal) || name.Length < 5) return 0;
        int n = 0;
        for (int i = 4; i < name.Length; i++)
        {
            char c = name[i];
            if (c < '0' || c > '9') return 0;
            n = n * 10 + (c - '0');
        }
        return n is >= 1 and <= 15 ? n : 0;
    }
}
