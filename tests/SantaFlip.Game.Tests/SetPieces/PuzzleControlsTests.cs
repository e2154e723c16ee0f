/*
 * Plays a fifteen-tile board that is two moves from home with keys, pad and touch swipes, and
 * checks when the solved event fires. Rig wires the swipe, controls and check components to one
 * set of tiles and hangs a counting probe on the check's event. The tests send input through Press
 * or touches, then run Frames, because a tile glides for 0.3 s and the outcome is read once it has
 * come to rest.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>The board played with keys, the pad and swipes until our solved check opens the way.</summary>
public sealed class PuzzleControlsTests
{
    public sealed class DoorProbe : Behaviour
    {
        /// <summary>
        /// A count and not a flag, so that a second call of the solved event would show as 2.
        /// </summary>
        public int Opened;
        public void Open() => Opened++;
    }

    // Two moves from home: the free place went up, then left.
    private static readonly int[] TwoAway = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0, 11, 13, 14, 15, 12 };

    private static (World w, pytnawkiSwipe puzzle, PuzzleSolvedCheck check, DoorProbe door, GameObject board, GameObject marker) Rig()
    {
        var w = new World(new WorldOptions { Seed = 4, Platform = new HeadlessPlatform { ScreenWidth = 1920, ScreenHeight = 1080 } });
        var board = Puzzle15Prop.Build(w, null, TwoAway);
        var cam = w.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 0, -2f);
        cam.AddComponent<Camera>();
        var tiles = board.Transform.Find("Tiles")!;
        var host = w.CreateObject("Puzzle");
        var puzzle = host.AddComponent<pytnawkiSwipe>();
        var marker = w.CreateObject("Marker");
        var controls = host.AddComponent<PuzzleControls>();
        (controls.puzzle, controls.tiles, controls.highlight) = (puzzle, tiles, marker);
        var door = w.CreateObject("Door").AddComponent<DoorProbe>();
        var check = host.AddComponent<PuzzleSolvedCheck>();
        (check.puzzle, check.tiles) = (puzzle, tiles);
        // The call names its method in a string, so renaming DoorProbe.Open means changing it here
        // too.
        check.onSolved.Add(new UiCall(door.GameObject, "Open"));
        // Run only after the fields above are set, so the first frames already find the puzzle,
        // tiles and marker in place.
        Frames(w, 2);
        return (w, puzzle, check, door, board, marker);
    }

    private static void Frames(World w, int n)
    {
        // Twenty of these frames make 0.4 s, enough to outlast one glide.
        for (int i = 0; i < n; i++) { w.Input.BeginFrame(); w.Frame(0.02f); }
    }

    private static void Press(World w, Key k)
    {
        w.Input.BeginFrame();
        w.Input.SetKey(k, true);
        w.Frame(0.02f);
        // The release gets a frame of its own, so the world steps once with the key down before it
        // comes up.
        w.Input.BeginFrame();
        w.Input.SetKey(k, false);
        w.Frame(0.02f);
    }

    /// <summary>
    /// The free place starts third in the third row, with 11 on its right. Left brings 11 into it,
    /// which frees the place above 12; Up then lifts 12 and leaves 1 to 15 in order.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftArrow, Key.UpArrow)]
    [InlineData(Key.GamepadLeft, Key.GamepadUp)]
    [InlineData(Key.A, Key.W)]
    public void Two_presses_solve_the_board_and_the_check_opens_the_door_once(Key first, Key second)
    {
        var (w, puzzle, check, door, _, _) = Rig();
        Press(w, first);
        Frames(w, 20);
        Assert.False(check.solved);
        Press(w, second);
        Frames(w, 20);
        Assert.True(check.solved);
        Assert.Equal(1, door.Opened);
        // An ordinary move turns this back on when its glide ends; here it stays off because the
        // board is solved.
        Assert.False(puzzle.on);
        // A solved board takes no more moves and calls nothing again.
        Press(w, Key.DownArrow);
        // Tile 12 stands right above the free place, so Down would slide it if the board still
        // listened, and these frames give that time to show.
        Frames(w, 20);
        Assert.Equal(1, door.Opened);
    }

    [Fact]
    public void A_move_that_leaves_the_board_unsolved_opens_nothing()
    {
        var (w, _, check, door, board, _) = Rig();
        var before = board.Transform.Find("Tiles/Tile10")!.LocalPosition;
        Press(w, Key.RightArrow); // tile 10 slides right into the free place
        Frames(w, 20);
        // Local X falls as a tile goes right in the picture, by 0.21 for one place.
        Assert.Equal(before.X - 0.21f, board.Transform.Find("Tiles/Tile10")!.LocalPosition.X, 4);
        Assert.False(check.solved);
        Assert.Equal(0, door.Opened);
    }

    [Fact]
    public void Swipes_with_the_mouse_solve_it_too_and_the_marker_follows_the_held_tile()
    {
        var (w, _, check, door, board, marker) = Rig();
        var cam = w.Find("Main Camera")!.GetComponent<Camera>()!;
        Vector2 Screen(int n)
        {
            var p = cam.WorldToScreenPoint(board.Transform.Find("Tiles/Tile" + n)!.Position);
            return new Vector2(p.X, p.Y);
        }
        void Drag(Vector2 from, Vector2 to)
        {
            w.Input.BeginFrame(); w.Input.AddTouch(new Touch(0, TouchPhase.Began, from, Vector2.Zero)); w.Frame(0.02f);
            w.Input.BeginFrame(); w.Input.AddTouch(new Touch(0, TouchPhase.Ended, to, Vector2.Zero)); w.Frame(0.02f);
        }
        var at = Screen(11);
        // This swipe is spelt out without Drag because the marker must be checked while the finger
        // is still down.
        w.Input.BeginFrame(); w.Input.AddTouch(new Touch(0, TouchPhase.Began, at, Vector2.Zero)); w.Frame(0.02f);
        w.Input.BeginFrame(); w.Input.AddTouch(new Touch(0, TouchPhase.Stationary, at, Vector2.Zero)); w.Frame(0.02f);
        Assert.True(marker.ActiveSelf);
        Assert.Equal(board.Transform.Find("Tiles/Tile11")!.Position, marker.Transform.Position);
        w.Input.BeginFrame(); w.Input.AddTouch(new Touch(0, TouchPhase.Ended, at - new Vector2(400, 0), Vector2.Zero)); w.Frame(0.02f);
        Frames(w, 20);
        Assert.False(marker.ActiveSelf);
        at = Screen(12);
        Drag(at, at + new Vector2(0, 400));
        Frames(w, 20);
        Assert.True(check.solved);
        Assert.Equal(1, door.Opened);
    }
}
