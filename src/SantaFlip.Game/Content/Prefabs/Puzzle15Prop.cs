using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The sliding-tile board, upright and facing the camera, origin at its middle. "Tiles" is turned
/// so that its local −x points along world +x and its local −z along world +y, the axes the puzzle
/// moves tiles on; under it "Tile1".."Tile15" (tag "15") sit on a 0.21 m pitch with one free
/// place. "WallTop", "WallBottom", "WallLeft", "WallRight" (tag "15stena") close the frame.
/// </summary>
public static class Puzzle15Prop
{
    public const string TileTag = "15";
    public const string WallTag = "15stena";
    public const float Pitch = 0.21f;
    public const float TileSize = 0.2f;
    public const float TileDepth = 0.12f;
    private const float Half = 2f * Pitch;
    private const float WallThickness = 0.08f;

    /// <summary>Rotation of the "Tiles" node: local x → world −x, local y → world −z, local z → world −y.</summary>
    public static Quaternion TilesRotation => Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        -1, 0, 0, 0,
        0, 0, -1, 0,
        0, -1, 0, 0,
        0, 0, 0, 1));

    /// <summary>
    /// Builds the board. layout lists the 16 places row by row from the top left, 0 for the free
    /// place; null takes <see cref="ShuffledLayout"/>. A layout that is not a permutation of 0..15 is refused.
    /// </summary>
    public static GameObject Build(World world, Transform? parent, int[]? layout = null)
    {
        layout ??= ShuffledLayout(40);
        if (!IsPermutation(layout)) throw new ArgumentException("A sliding-tile layout lists 0 to 15 once each.", nameof(layout));
        if (!IsSolvable(layout))
            throw new ArgumentException("This sliding-tile layout cannot be solved: the board's parity is wrong (swap two tiles).", nameof(layout));
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "Puzzle15");
        PropKit.Part(world, root.Transform, "Back", "PuzzleBack", BackMesh);
        var tiles = PropKit.Node(world, root.Transform, "Tiles");
        tiles.Transform.LocalRotation = TilesRotation;
        var toLocal = Quaternion.Inverse(TilesRotation);
        for (int place = 0; place < 16; place++)
        {
            int n = layout[place];
            if (n == 0) continue;
            var mesh = cache.Mesh("PuzzleTile" + n, () => PropKit.Turned(TileMesh(n), toLocal, "PuzzleTile" + n));
            var tile = PropKit.Drawn(world, tiles.Transform, "Tile" + n, mesh, cache.VertexColored, TileLocalPosition(place));
            tile.Tag = TileTag;
            PropPhysics.Solid(tile, new Vector3(TileSize, TileDepth, TileSize), Vector3.Zero);
        }
        Wall(world, root, "WallTop", new Vector3(0, Half + WallThickness * 0.5f, 0), new Vector3(2f * Half + 2f * WallThickness, WallThickness, 0.2f));
        Wall(world, root, "WallBottom", new Vector3(0, -Half - WallThickness * 0.5f, 0), new Vector3(2f * Half + 2f * WallThickness, WallThickness, 0.2f));
        Wall(world, root, "WallLeft", new Vector3(-Half - WallThickness * 0.5f, 0, 0), new Vector3(WallThickness, 2f * Half, 0.2f));
        Wall(world, root, "WallRight", new Vector3(Half + WallThickness * 0.5f, 0, 0), new Vector3(WallThickness, 2f * Half, 0.2f));
        return root;
    }

    /// <summary>Local position under "Tiles" of a place (0..15, row by row from the top left).</summary>
    public static Vector3 TileLocalPosition(int place)
    {
        int col = place % 4, row = place / 4;
        float x = (col - 1.5f) * Pitch, y = (1.5f - row) * Pitch;
        return new Vector3(-x, 0, -y);
    }

    /// <summary>A solvable layout: the solved board after a fixed walk of the free place.</summary>
    public static int[] ShuffledLayout(int moves)
    {
        var board = new int[16];
        for (int i = 0; i < 15; i++) board[i] = i + 1;
        int free = 15, last = -1;
        uint state = 2463534242;
        Span<int> options = stackalloc int[4];
        for (int m = 0; m < moves; m++)
        {
            int count = 0;
            int col = free % 4;
            if (free >= 4) options[count++] = free - 4;
            if (free < 12) options[count++] = free + 4;
            if (col > 0) options[count++] = free - 1;
            if (col < 3) options[count++] = free + 1;
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            int pick = options[(int)(state % (uint)count)];
            if (pick == last) pick = options[(int)((state / 7) % (uint)count)];
            if (pick == last) continue;
            board[free] = board[pick];
            board[pick] = 0;
            last = free;
            free = pick;
        }
        return board;
    }

    /// <summary>
    /// Whether sliding can bring a layout home: on a 4-wide board the tiles' inversions plus the
    /// free place's row counted from the bottom must be odd.
    /// </summary>
    public static bool IsSolvable(ReadOnlySpan<int> layout)
    {
        int inversions = 0, freeRowFromBottom = 0;
        for (int i = 0; i < 16; i++)
        {
            if (layout[i] == 0) { freeRowFromBottom = 4 - i / 4; continue; }
            for (int j = i + 1; j < 16; j++)
                if (layout[j] != 0 && layout[j] < layout[i]) inversions++;
        }
        return (inversions + freeRowFromBottom) % 2 == 1;
    }

    private static bool IsPermutation(int[] layout)
    {
        if (layout.Length != 16) return false;
        Span<bool> seen = stackalloc bool[16];
        foreach (int n in layout)
        {
            if ((uint)n > 15 || seen[n]) return false;
            seen[n] = true;
        }
        return true;
    }

    private static void Wall(World world, GameObject root, string name, Vector3 at, Vector3 size)
    {
        var wall = PropKit.Part(world, root.Transform, name, PropKit.SizedKey("PuzzleWall", size), () => new MeshBuilder()
            .Box(Vector3.Zero, size, Palette.Wood)
            .Box(new Vector3(0, 0, -size.Z * 0.5f - 0.005f), new Vector3(size.X - 0.02f, size.Y - 0.02f, 0.01f), Palette.Gold)
            .Build("PuzzleWall"), at);
        wall.Tag = WallTag;
        PropPhysics.Solid(wall, size, Vector3.Zero);
    }

    private static Mesh BackMesh() => new MeshBuilder()
        .Box(new Vector3(0, 0, TileDepth * 0.5f + 0.02f), new Vector3(2f * Half + 0.2f, 2f * Half + 0.2f, 0.04f), PropPalette.PlankDark)
        .Build("PuzzleBack");

    // In board axes: x right, y up, the face toward the camera at −z.
    private static Mesh TileMesh(int n)
    {
        float s = TileSize, d = TileDepth;
        var face = n % 2 == 0 ? PropPalette.Cream : Palette.Fur;
        var mb = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(s, s, d), Palette.ElfGreen)
            .Box(new Vector3(0, 0, -d * 0.5f - 0.003f), new Vector3(s - 0.03f, s - 0.03f, 0.006f), face);
        Digits.Number(mb, n, 0, 0, -d * 0.5f - 0.01f, s * 0.5f, Digits.Ink);
        return mb.Build("PuzzleTile" + n);
    }
}
