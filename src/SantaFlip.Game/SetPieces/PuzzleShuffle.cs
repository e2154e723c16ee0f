using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// Shuffles a sliding-tile board by walking its free place at random, the way a player's moves
/// would: any board it makes can be slid home again.
/// </summary>
public static class PuzzleShuffle
{
    /// <summary>
    /// Walks the free place of places (16, 0 for the free place) moves random steps, never straight
    /// back, and on until the board is not solved; returns the free place.
    /// </summary>
    public static int Walk(Span<int> places, GameRandom random, int moves)
    {
        int free = places.IndexOf(0);
        if (free < 0) return -1;
        int last = -1;
        Span<int> options = stackalloc int[4];
        // A walk can come home by chance; a few more steps take it off again.
        for (int m = 0; m < moves || (PuzzleBoard.IsSolved(places) && m < moves + 64); m++)
        {
            int count = 0, col = free % PuzzleBoard.Size;
            if (free >= PuzzleBoard.Size && free - PuzzleBoard.Size != last) options[count++] = free - PuzzleBoard.Size;
            if (free < PuzzleBoard.Size * (PuzzleBoard.Size - 1) && free + PuzzleBoard.Size != last) options[count++] = free + PuzzleBoard.Size;
            if (col > 0 && free - 1 != last) options[count++] = free - 1;
            if (col < PuzzleBoard.Size - 1 && free + 1 != last) options[count++] = free + 1;
            int pick = options[random.Range(0, count)];
            places[free] = places[pick];
            places[pick] = 0;
            last = free;
            free = pick;
        }
        return free;
    }

    /// <summary>
    /// Reads the board under tiles, walks it and stands every tile on its new place. False (and the
    /// board left as it was) when the tiles do not make a whole board.
    /// </summary>
    public static bool Apply(Transform tiles, GameRandom random, int moves)
    {
        Span<int> places = stackalloc int[PuzzleBoard.Size * PuzzleBoard.Size];
        if (PuzzleBoard.Read(tiles, places) < 0) return false;
        Walk(places, random, moves);
        for (int i = 0; i < tiles.ChildCount; i++)
        {
            var t = tiles.GetChild(i);
            int place = places.IndexOf(PuzzleBoard.TileNumber(t.GameObject.Name));
            if (place < 0) continue;
            var p = t.LocalPosition;
            var at = PuzzleBoard.LocalPositionOf(place);
            t.LocalPosition = new Vector3(at.X, p.Y, at.Z);
        }
        return true;
    }
}
