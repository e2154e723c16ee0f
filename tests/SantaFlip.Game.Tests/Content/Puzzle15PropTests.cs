using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

public class Puzzle15PropTests
{
    private static readonly int[] OneMoveFromSolved = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 0, 15 };

    private static Vector3 PlaceCentre(int place) => new((place % 4 - 1.5f) * 0.21f, (1.5f - place / 4) * 0.21f, 0);

    [Fact]
    public void Board_has_fifteen_tagged_tiles_on_the_pitch_and_a_tagged_frame()
    {
        var world = PropFixture.NewWorld();
        var board = Puzzle15Prop.Build(world, null, OneMoveFromSolved);
        var tiles = new List<GameObject>();
        world.FindObjectsWithTag("15", tiles);
        var walls = new List<GameObject>();
        world.FindObjectsWithTag("15stena", walls);
        Assert.Equal(15, tiles.Count);
        Assert.Equal(4, walls.Count);
        for (int place = 0; place < 16; place++)
        {
            int n = OneMoveFromSolved[place];
            if (n == 0) continue;
            var t = PropFixture.Child(board, "Tiles/Tile" + n);
            Assert.True(Vector3.Distance(PlaceCentre(place), t.Position) < 1e-4f, $"Tile{n} is off its place");
        }
    }

    // The puzzle moves a tile by ±0.21 of local x or z and probes along world x or y: a right swipe
    // lowers local x, an up swipe lowers local z, and either must land the tile on the free place.
    [Theory]
    [InlineData(14, "Tile15", true)] // 15 at place 15, free place to its left: a left swipe (local x + 0.21)
    [InlineData(14, "Tile14", false)] // 14 at place 13, free place to its right: a right swipe (local x − 0.21)
    public void A_move_on_local_x_lands_on_the_free_place(int freePlace, string tile, bool left)
    {
        var board = Puzzle15Prop.Build(PropFixture.NewWorld(), null, OneMoveFromSolved);
        var t = PropFixture.Child(board, "Tiles/" + tile);
        t.LocalPosition += new Vector3(left ? 0.21f : -0.21f, 0, 0);
        Assert.True(Vector3.Distance(PlaceCentre(freePlace), t.Position) < 1e-4f);
    }

    [Fact]
    public void An_up_move_on_local_z_lands_on_the_free_place_above()
    {
        int[] layout = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 0, 13, 14, 15, 12 };
        var board = Puzzle15Prop.Build(PropFixture.NewWorld(), null, layout);
        var t = PropFixture.Child(board, "Tiles/Tile12");
        t.LocalPosition -= new Vector3(0, 0, 0.21f);
        Assert.True(Vector3.Distance(PlaceCentre(11), t.Position) < 1e-4f);
        // The numbered face looks at the camera (toward −z) whatever the tiles' turned axes.
        var r = t.GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!;
        Assert.True(r.WorldBounds().Min.Z < -Puzzle15Prop.TileDepth * 0.5f);
    }

    [Fact]
    public void Tiles_axes_match_the_directions_the_probes_test()
    {
        var q = Puzzle15Prop.TilesRotation;
        Assert.True(Vector3.Distance(Vector3.Transform(-Vector3.UnitX, q), Vector3.UnitX) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.Transform(-Vector3.UnitZ, q), Vector3.UnitY) < 1e-5f);
    }

    [Fact]
    public void Default_layout_is_shuffled_and_solvable()
    {
        var layout = Puzzle15Prop.ShuffledLayout(40);
        Assert.Equal(Enumerable.Range(0, 16), layout.OrderBy(n => n));
        int misplaced = 0;
        for (int i = 0; i < 15; i++) if (layout[i] != i + 1) misplaced++;
        Assert.True(misplaced >= 6, $"only {misplaced} tiles moved");
        int inversions = 0;
        var tiles = layout.Where(n => n != 0).ToArray();
        for (int i = 0; i < tiles.Length; i++)
            for (int j = i + 1; j < tiles.Length; j++)
                if (tiles[i] > tiles[j]) inversions++;
        int blankRowFromBottom = 4 - Array.IndexOf(layout, 0) / 4;
        Assert.True((inversions + blankRowFromBottom) % 2 == 1, "unsolvable layout");
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 0 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 })]
    public void A_layout_that_is_not_a_permutation_is_refused(int[] layout)
    {
        Assert.Throws<ArgumentException>(() => Puzzle15Prop.Build(PropFixture.NewWorld(), null, layout));
    }

    // The puzzle's four probes, 0.03 m long from the selected tile's bounds, must meet exactly what
    // lies next to the tile on the board: another tile, the frame, or nothing at the free place.
    [Fact]
    public void Every_probe_of_every_tile_meets_its_neighbour_the_frame_or_the_free_place()
    {
        var world = PropFixture.NewWorld();
        int[] layout = { 5, 1, 2, 3, 9, 6, 7, 4, 13, 10, 0, 8, 14, 15, 11, 12 };
        var board = Puzzle15Prop.Build(world, null, layout);
        board.Transform.Position = new Vector3(2, 1.5f, 4);
        world.Frame(0.02f);
        var physics = world.GetSystem<Engine.Physics.PhysicsWorld>();
        int checkedProbes = 0;
        for (int place = 0; place < 16; place++)
        {
            int n = layout[place];
            if (n == 0) continue;
            var tile = PropFixture.Child(board, "Tiles/Tile" + n).GameObject;
            var b = tile.GetComponent<Engine.Physics.BoxCollider>()!.Bounds;
            var probes = new (Vector3 From, Vector3 Dir, int DCol, int DRow)[]
            {
                (new(b.Max.X, b.Max.Y - 0.1f, b.Max.Z - 0.1f), Vector3.UnitX, 1, 0),
                (new(b.Min.X, b.Max.Y - 0.1f, b.Max.Z - 0.1f), -Vector3.UnitX, -1, 0),
                (new(b.Max.X - 0.1f, b.Max.Y, b.Max.Z - 0.1f), Vector3.UnitY, 0, -1),
                (new(b.Min.X + 0.1f, b.Min.Y, b.Max.Z - 0.1f), -Vector3.UnitY, 0, 1),
            };
            foreach (var (from, dir, dc, dr) in probes)
            {
                int col = place % 4 + dc, row = place / 4 + dr;
                string? expected = col < 0 || col > 3 || row < 0 || row > 3 ? Puzzle15Prop.WallTag
                    : layout[row * 4 + col] == 0 ? null : Puzzle15Prop.TileTag;
                // A ray that starts on a box's face meets that box, so the probe starts a millimetre out.
                bool hit = physics.Raycast(from + dir * 0.001f, dir, out var h, 0.029f);
                string where = $"Tile{n} probing {dir}";
                if (expected == null) Assert.False(hit, $"{where} met {(hit ? h.GameObject.Name : "")} at the free place");
                else
                {
                    Assert.True(hit, $"{where} met nothing");
                    Assert.NotSame(tile, h.GameObject);
                    Assert.Equal(expected, h.GameObject.Tag);
                }
                checkedProbes++;
            }
        }
        Assert.Equal(60, checkedProbes);
    }
}
