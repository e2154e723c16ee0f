/*
 * Feeds touches to the swipe puzzle through a headless 1920 by 1080 screen and checks which
 * gesture is read, which tile moves and how it glides. Rig turns a tile's place into screen
 * pixels, sends a drag as successive frames and idles until the glide is over. The board starts in
 * solved order, yet it stays playable because no solved check is attached here. State carries over
 * between drags in one test: a blocked tile stays selected, and touches are ignored while a tile
 * glides.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>The puzzle played with real touches through a camera looking at the board.</summary>
public sealed class PuzzleTests
{
    // Row by row from the top left; the free place is the last of the bottom row.
    private static readonly int[] Layout = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 0 };

    private sealed class Rig
    {
        public required World W;
        public required MemoryLogSink Log;
        public required GameObject Board;
        public required pytnawkiSwipe Puzzle;
        public required Camera Cam;

        /// <summary>
        /// Looked up by name in the board's tree, so the number is the one on the tile and not its
        /// place on the board.
        /// </summary>
        public Transform Tile(int n) => Board.Transform.Find("Tiles/Tile" + n)!;

        /// <summary>
        /// Worked out from where the tile is at the time of the call, so a point taken before a
        /// move no longer marks that tile after it.
        /// </summary>
        public Vector2 ScreenOf(int n)
        {
            var p = Cam.WorldToScreenPoint(Tile(n).Position);
            return new Vector2(p.X, p.Y);
        }

        public void Frame(params Touch[] touches)
        {
            W.Input.BeginFrame();
            foreach (var t in touches) W.Input.AddTouch(t);
            W.Frame(0.02f);
        }

        /// <summary>
        /// Takes three frames, with the finger halfway in the second: a drag of 162 pixels is seen
        /// at 0, 81 and 162. The glide has yet to run when this returns, so callers idle before
        /// they check the tile's final place.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to)
        {
            Frame(new Touch(0, TouchPhase.Began, from, Vector2.Zero));
            Frame(new Touch(0, TouchPhase.Moved, (from + to) * 0.5f, Vector2.Zero));
            Frame(new Touch(0, TouchPhase.Ended, to, Vector2.Zero));
        }

        public void Idle(int frames)
        {
            for (int i = 0; i < frames; i++) Frame();
        }
    }

    private static Rig NewRig(int[]? layout = null)
    {
        var log = new MemoryLogSink();
        var w = new World(new WorldOptions { Seed = 9, Platform = new HeadlessPlatform { ScreenWidth = 1920, ScreenHeight = 1080 } });
        w.Log.AddSink(log);
        var board = Puzzle15Prop.Build(w, null, layout ?? Layout);
        var camObj = w.CreateObject("Main Camera");
        camObj.Transform.Position = new Vector3(0, 0, -2f);
        var cam = camObj.AddComponent<Camera>();
        var puzzle = w.CreateObject("Puzzle").AddComponent<pytnawkiSwipe>();
        var rig = new Rig { W = w, Log = log, Board = board, Puzzle = puzzle, Cam = cam };
        // Lets the puzzle run before any touch; the tests read values such as dragDistance
        // straight after this.
        rig.Idle(2);
        return rig;
    }

    [Fact]
    public void Threshold_is_fifteen_percent_of_the_screen_height_and_a_drag_of_exactly_that_is_a_tap()
    {
        var r = NewRig();
        // 1080 * 0.15 = 162.
        Assert.Equal(162f, r.Puzzle.dragDistance);
        var at = r.ScreenOf(15);
        var x0 = r.Tile(15).LocalPosition.X;
        r.Drag(at, at + new Vector2(162, 0));
        Assert.Contains("Tap", r.Log.Lines);
        Assert.True(r.Puzzle.on);
        // One pixel past the threshold is enough, so the comparison is strict: 162 is a tap, 163 a
        // swipe.
        r.Drag(at, at + new Vector2(163, 0));
        Assert.Contains("Right Swipe", r.Log.Lines);
        Assert.False(r.Puzzle.on);
        Assert.True(r.Puzzle.swipegoX);
        // 20 frames of 0.02 s make 0.4 s, past the end of the 0.3 s glide; only then is the
        // selection dropped and input taken again.
        r.Idle(20);
        Assert.Equal(x0 - 0.21f, r.Tile(15).LocalPosition.X, 5);
        Assert.True(r.Puzzle.on);
        Assert.Null(r.Puzzle.obj);
    }

    [Fact]
    public void Tile_glides_into_the_free_place_in_three_tenths_of_a_second_fast_first()
    {
        var r = NewRig();
        var tile = r.Tile(15);
        float start = tile.LocalPosition.X, target = start - 0.21f;
        var at = r.ScreenOf(15);
        r.Drag(at, at + new Vector2(400, 0));
        var path = new List<float>();
        // The release frame moves nothing, so path[0] is the first step and path[14] the
        // fifteenth, at 15 * 0.02 = 0.3 s. By path[2] the tile has come about 0.353 of the way,
        // where an even pace would give 0.2.
        for (int i = 0; i < 16; i++) { r.Idle(1); path.Add(tile.LocalPosition.X); }
        // Each step blends from where the tile is by a growing fraction: after three of the fifteen
        // steps it has come 1 - (14*13*12)/15^3 of the way, well ahead of an even pace; at 0.3 s it is there.
        Assert.Equal(1f - 14f * 13f * 12f / (15f * 15f * 15f), (start - path[2]) / 0.21f, 3);
        // The fifteenth step blends by 15/15, which lands on the target whatever distance was
        // left.
        Assert.Equal(target, path[14], 5);
        Assert.False(r.Puzzle.swipegoX);
        // It now stands exactly on the free place of the board.
        Assert.Equal(Puzzle15Prop.TileLocalPosition(15).X, tile.LocalPosition.X, 4);
    }

    /// <summary>
    /// Tile 12 ends the third row, 4 ends the first and 13 begins the last, so none has the free
    /// place on the side it is swiped to.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 0)]    // toward its neighbour on the right
    [InlineData(4, 0, 1)]     // up into the frame's top wall
    [InlineData(13, -1, 0)]   // left into the frame
    public void Swipe_toward_a_neighbour_or_the_frame_leaves_everything_and_keeps_the_tile_selected(int tile, int dx, int dy)
    {
        var r = NewRig();
        // Sixteen slots let the tile's number serve as the index; slot 0 stays unused.
        var before = new Vector3[16];
        for (int n = 1; n <= 15; n++) before[n] = r.Tile(n).LocalPosition;
        var at = r.ScreenOf(tile);
        r.Drag(at, at + new Vector2(dx, dy) * 300f);
        // Long enough for a full glide, so a tile that had wrongly set off would be seen out of
        // place.
        r.Idle(20);
        for (int n = 1; n <= 15; n++) Assert.Equal(before[n], r.Tile(n).LocalPosition);
        Assert.True(r.Puzzle.block);
        Assert.True(r.Puzzle.on);
        Assert.Equal("Tile" + tile, r.Puzzle.obj?.Name);
    }

    [Fact]
    public void A_later_swipe_that_begins_off_the_tiles_moves_the_tile_still_selected()
    {
        var r = NewRig();
        var at = r.ScreenOf(15);
        r.Drag(at, at + new Vector2(0, 300)); // blocked by tile 11 above
        Assert.True(r.Puzzle.block);
        var x0 = r.Tile(15).LocalPosition.X;
        // The drag starts in a corner away from the tiles but is 400 pixels to the right, so its
        // direction applies to tile 15, which has the free place on its right.
        r.Drag(new Vector2(50, 50), new Vector2(450, 50));
        r.Idle(20);
        Assert.Equal(x0 - 0.21f, r.Tile(15).LocalPosition.X, 5);
    }

    [Fact]
    public void Equal_horizontal_and_vertical_lengths_count_as_vertical()
    {
        var r = NewRig();
        var at = r.ScreenOf(12);
        var z0 = r.Tile(12).LocalPosition.Z;
        // Tile 12 stands above the free place, so only the vertical reading can move it; read as a
        // right swipe, the drag would meet the frame. Local Z grows downwards in the picture.
        r.Drag(at, at + new Vector2(200, -200));
        Assert.Contains("Down Swipe", r.Log.Lines);
        r.Idle(20);
        Assert.Equal(z0 + 0.21f, r.Tile(12).LocalPosition.Z, 5);
    }

    [Fact]
    public void Two_fingers_and_touches_during_a_glide_are_ignored_and_empty_space_selects_nothing()
    {
        var r = NewRig();
        var at = r.ScreenOf(15);
        var second = new Touch(1, TouchPhase.Stationary, new Vector2(10, 10), Vector2.Zero);
        // The second finger is handed in again with both frames, so two touches are present at the
        // press and at the release.
        r.Frame(new Touch(0, TouchPhase.Began, at, Vector2.Zero), second);
        r.Frame(new Touch(0, TouchPhase.Ended, at + new Vector2(400, 0), Vector2.Zero), second);
        Assert.Null(r.Puzzle.obj);
        Assert.True(r.Puzzle.on);

        // The earlier two-finger drag left nothing selected, so this swipe has no tile to fall
        // back on.
        r.Drag(new Vector2(20, 20), new Vector2(420, 20));
        Assert.Null(r.Puzzle.obj);
        Assert.False(r.Puzzle.swipegoX);

        r.Drag(at, at + new Vector2(400, 0));
        Assert.False(r.Puzzle.on);
        var other = r.ScreenOf(14);
        // Checked after a single frame, while tile 15 is still gliding; once the glide ended, obj
        // would be null and the test would show nothing.
        r.Frame(new Touch(0, TouchPhase.Began, other, Vector2.Zero));
        Assert.Equal("Tile15", r.Puzzle.obj?.Name);
    }
}
