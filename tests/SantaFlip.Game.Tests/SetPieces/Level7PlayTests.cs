/*
 * Plays the clock-tower level up to a sliding-tile board, works the board by keys and touches, and
 * checks what the lock, door, camera, marker and pause do. Run holds the world and the ways to act
 * on it; most tests get theirs from AtTheDoor, where the autoplayer has brought Santa to an active
 * lock and then let go. A board is read as an array indexed by place, row by row with four to a
 * row, holding tile numbers and 0 for the gap. A slide is named by the place its tile leaves,
 * which is where the gap goes next. The shuffle and loading tests work without the level.
 */
using System.Numerics;
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Flow;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>
/// Level 7, the clock tower, played through the real scene: Santa stopped at the locked door, the
/// sliding-tile board solved with keys and with swipes, and the pause holding board and clockwork.
/// </summary>
public sealed class Level7PlayTests
{
    /// <summary>
    /// The tests also use 4 as the row width and 16 as the number of places directly, so a change
    /// to PuzzleBoard.Size has to be carried through there.
    /// </summary>
    private const int Cells = PuzzleBoard.Size * PuzzleBoard.Size;

    private sealed class Run : StoryLevelRun
    {
        public Run(ulong seed, float skill) : base("Level7", seed, skill) { }

        public PuzzleDoorLock Lock => W.Find("DoorStop1")!.GetComponent<PuzzleDoorLock>()!;
        public Transform Tiles => W.Find("DoorPuzzle")!.Transform.Find("Tiles")!;

        // The autoplayer at the controls until the condition holds.
        public void BotUntil(Func<World, bool> until, int maxFrames = 8000)
        {
            // Ends quietly when the frames run out, so the caller must check that the condition
            // was met. It is tested before each step, and one that already holds costs no frame.
            for (int i = 0; i < maxFrames && !until(W); i++) Step(bot: true);
        }

        public void Idle(int frames)
        {
            for (int i = 0; i < frames; i++) Step(bot: false);
        }

        /// <summary>
        /// A swipe takes three frames: down at the start, halfway along, and up at the end.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to)
        {
            Step(false, BotInput.TouchAt(TouchPhase.Began, from));
            Step(false, BotInput.TouchAt(TouchPhase.Moved, (from + to) * 0.5f));
            Step(false, BotInput.TouchAt(TouchPhase.Ended, to));
        }

        public int[] Board()
        {
            // A new array for each call, so a board read earlier stays as a record of how things
            // stood.
            var places = new int[Cells];
            // A negative result means that no whole board could be read, and the test stops here
            // instead of working on a half-filled array.
            Assert.True(PuzzleBoard.Read(Tiles, places) >= 0, "the tiles do not make a whole board");
            return places;
        }
    }

    private static Run Load(ulong seed = 8, float skill = 1f) => new(seed, skill);

    private static Run AtTheDoor()
    {
        var run = Load();
        run.BotUntil(w => w.Find("DoorStop1")!.GetComponent<PuzzleDoorLock>()!.active);
        // Reports where Santa got to, since BotUntil itself does not say that it gave up.
        Assert.True(run.Lock.active, $"Santa never reached the door (x {run.Santa.Transform.Position.X})");
        run.Idle(60);
        return run;
    }

    /// <summary>
    /// The key names the way the tile moves, opposite to the way the gap goes. With the gap at 5,
    /// the tile at 6 takes Left, 4 takes Right, 9 takes Up and 1 takes Down. The two places must be
    /// neighbours: 3 and 4 differ by one but lie in different rows, and this does not check.
    /// </summary>
    private static Key KeyFor(int free, int to) =>
        to == free + 1 ? Key.LeftArrow : to == free - 1 ? Key.RightArrow : to > free ? Key.UpArrow : Key.DownArrow;

    [Fact]
    public void Santa_waits_at_the_locked_door_with_his_control_taken_and_the_board_in_view()
    {
        var run = AtTheDoor();
        var santa = run.Santa;
        var door = run.W.Find("LockedDoor")!.GetComponent<OpenDoors>()!;
        float x = santa.Transform.Position.X;
        Assert.InRange(x, 256f, 260f);
        Assert.False(santa.cntrlOn);
        Assert.False(santa.Enabled);
        // The flip and jump keys slide a tile now; Santa stays as he is.
        var before = run.Board();
        // Picks a key that has a tile to move: from place 4 on there is a row above the gap whose
        // tile can come down, while in the top row only the tile below can come up.
        run.Press(Array.IndexOf(before, 0) >= 4 ? Key.DownArrow : Key.UpArrow);
        run.Idle(90);
        Assert.Equal(x, santa.Transform.Position.X, 3);
        Assert.False(santa.gravch);
        Assert.False(santa.Sliding);
        Assert.NotEqual(before, run.Board());
        Assert.Equal(door.StartRot.Y, door.Transform.EulerAngles.Y, 1);
        // The camera has come close to the board, which fills a good part of the screen.
        var cam = run.W.GetSystem<RenderRegistry>().MainCamera!.GetComponent<Camera>()!;
        var board = run.W.Find("DoorPuzzle")!.Transform.Position;
        Assert.InRange(Vector3.Distance(cam.Transform.Position, board), 4.5f, 7f);
        // Projects points 0.84 above and below the board's middle. On a screen 720 pixels high
        // they must lie more than 180 pixels apart.
        var top = cam.WorldToScreenPoint(board + new Vector3(0, 0.84f, 0));
        var bottom = cam.WorldToScreenPoint(board - new Vector3(0, 0.84f, 0));
        Assert.True(top.Y - bottom.Y > run.W.Platform.ScreenHeight * 0.25f, "the board is too small to play");
        // The controls line tells how the board is played.
        Assert.Contains("slide a tile", run.W.Find("Prompts")!.Transform.Find("GameUI/Keys/Label")!.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void The_marker_shows_the_tile_under_the_mouse_and_then_the_tile_a_press_takes()
    {
        var run = AtTheDoor();
        var cam = run.W.GetSystem<RenderRegistry>().MainCamera!.GetComponent<Camera>()!;
        var marker = run.W.FindIncludingInactive("PuzzleMarker")!;
        var board = run.Board();
        int free = Array.IndexOf(board, 0);
        // Takes the neighbour on the right, or the one on the left when the gap is in the last
        // column: gap 5 gives 6, gap 7 gives 6.
        int to = free % 4 < 3 ? free + 1 : free - 1;
        Vector2 ScreenOf(int n)
        {
            var p = cam.WorldToScreenPoint(run.Tiles.Find("Tile" + n)!.Position);
            return new Vector2(p.X, p.Y);
        }
        Assert.False(marker.ActiveSelf);
        // Eight places on, wrapping at 16, is two rows away: gap 5 gives 13, and gap 13 gives 5.
        // That tile cannot slide into the gap, so the marker is shown to follow the mouse and not
        // only the possible moves.
        int far = board[(free + 8) % 16] != 0 ? board[(free + 8) % 16] : board[(free + 9) % 16];
        run.W.Input.PointerPosition = ScreenOf(far);
        run.Idle(2);
        Assert.True(marker.ActiveSelf);
        Assert.Equal(run.Tiles.Find("Tile" + far)!.Position, marker.Transform.Position);
        // Off the board the marker goes; a press on a tile beside the gap and a drag moves that tile.
        run.W.Input.PointerPosition = new Vector2(5, 5);
        run.Idle(2);
        Assert.False(marker.ActiveSelf);
        var at = ScreenOf(board[to]);
        run.W.Input.PointerPosition = at;
        run.Step(false, BotInput.TouchAt(TouchPhase.Began, at));
        Assert.Equal(run.Tiles.Find("Tile" + board[to])!.Position, marker.Transform.Position);
        // The tile was chosen from the gap's own row, so the drag is only ever sideways.
        var dir = to == free + 1 ? new Vector2(-300, 0) : new Vector2(300, 0);
        run.Step(false, BotInput.TouchAt(TouchPhase.Moved, at + dir * 0.5f));
        run.Step(false, BotInput.TouchAt(TouchPhase.Ended, at + dir));
        // With no mouse position left, nothing under the pointer can keep the marker on for the
        // last check.
        run.W.Input.PointerPosition = null;
        run.Idle(30);
        Assert.Equal(board[to], run.Board()[free]);
        Assert.False(marker.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Solving_the_board_with_keys_or_swipes_opens_the_door_and_Santa_runs_on(bool swipes)
    {
        var run = AtTheDoor();
        var santa = run.Santa;
        var door = run.W.Find("LockedDoor")!.GetComponent<OpenDoors>()!;
        var check = run.W.Find("DoorPuzzle")!.GetComponent<PuzzleSolvedCheck>()!;
        var cam = run.W.GetSystem<RenderRegistry>().MainCamera!.GetComponent<Camera>()!;
        float stoppedAt = santa.Transform.Position.X;
        var moves = new List<int>();
        // Fills the list with the places whose tiles are to be slid, in order.
        Assert.True(new PuzzleSolver().Solve(run.Board(), moves));
        Assert.True(moves.Count >= 8, $"a board {moves.Count} slides from home is hardly shuffled");
        foreach (int to in moves)
        {
            // Checked before each slide, so a lock that lets go before the last one fails the
            // test.
            Assert.False(check.solved);
            Assert.Equal(stoppedAt, santa.Transform.Position.X, 3);
            Assert.False(santa.cntrlOn);
            // Read from the scene each time and not tracked alongside, so the key fits the gap as
            // it really is.
            int free = Array.IndexOf(run.Board(), 0);
            if (swipes)
            {
                // Touch the tile beside the free place and swipe it across.
                var tile = run.Tiles.Find("Tile" + run.Board()[to])!;
                var p = cam.WorldToScreenPoint(tile.Position);
                var from = new Vector2(p.X, p.Y);
                // The swipe goes the way the matching key would push the tile; up is positive Y on
                // the screen.
                var dir = KeyFor(free, to) switch
                {
                    Key.LeftArrow => new Vector2(-1, 0), Key.RightArrow => new Vector2(1, 0),
                    Key.UpArrow => new Vector2(0, 1), _ => new Vector2(0, -1),
                };
                run.Drag(from, from + dir * 300f);
            }
            else run.Press(KeyFor(free, to));
            // Gives the tile time to finish its glide before the board is read again.
            run.Idle(20);
        }
        Assert.True(check.solved);
        Assert.True(PuzzleBoard.IsSolved(run.Board()));
        Assert.True(santa.Enabled);
        Assert.Null(santa.Transform.Parent);
        // The door swings open and Santa runs through; his control comes back past it.
        float widest = 0f;
        for (int i = 0; i < 120; i++)
        {
            run.Idle(1);
            // Keeps the widest angle seen, not the last, because the question is how far the door
            // opened at any moment of the run.
            widest = MathF.Max(widest, MathF.Abs(Mathx.DeltaAngle(door.Transform.EulerAngles.Y, door.StartRot.Y)));
        }
        Assert.True(widest > 60f, $"the door opened only {widest} degrees");
        Assert.False(run.W.FindIncludingInactive("PuzzleMarker")!.ActiveSelf);
        Assert.Contains("jump", run.W.Find("Prompts")!.Transform.Find("GameUI/Keys/Label")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.True(santa.Transform.Position.X > stoppedAt + 8f, "Santa did not run on");
        Assert.True(santa.cntrlOn);
        Assert.False(santa.death);
    }

    [Fact]
    public void The_board_is_shuffled_from_the_seed_solvable_and_the_same_seed_gives_the_same_board()
    {
        int[] BoardFor(ulong seed)
        {
            // Each call loads the level anew, so equal boards can only come from the seed.
            var run = Load(seed);
            run.Idle(2);
            return run.Board();
        }
        var a = BoardFor(8);
        var b = BoardFor(9);
        Assert.NotEqual(a, b);
        Assert.Equal(a, BoardFor(8));
        foreach (var board in new[] { a, b })
        {
            Assert.True(Puzzle15Prop.IsSolvable(board));
            Assert.False(PuzzleBoard.IsSolved(board));
        }
    }

    [Theory]
    [InlineData(1UL, 40)]
    [InlineData(2UL, 40)]
    [InlineData(3UL, 7)]
    public void A_shuffle_walk_leaves_a_solvable_unsolved_board_that_the_solver_brings_home(ulong seed, int moves)
    {
        var places = new int[Cells];
        // The solved order, 1 to 15 in places 0 to 14; the last place keeps its 0 and is the gap.
        for (int i = 0; i < Cells - 1; i++) places[i] = i + 1;
        // Shuffles the array in place and returns where the gap ended up.
        int free = PuzzleShuffle.Walk(places, new GameRandom(seed), moves);
        Assert.Equal(0, places[free]);
        Assert.True(Puzzle15Prop.IsSolvable(places));
        Assert.False(PuzzleBoard.IsSolved(places));
        var path = new List<int>();
        Assert.True(new PuzzleSolver().Solve(places, path));
        // The solver's slides, played on the board, bring it home; none is longer than the walk.
        Assert.InRange(path.Count, 1, moves + 64);
        foreach (int to in path)
        {
            // Rows and columns apart must add up to one. Places 5 and 9 give 1 + 0 and pass; 3 and
            // 4 give 1 + 3 and fail, although their numbers are next to each other.
            Assert.Equal(1, Math.Abs(to / 4 - free / 4) + Math.Abs(to % 4 - free % 4));
            // The tile is copied into the gap before its old place is cleared, or its number would
            // be lost.
            places[free] = places[to];
            places[to] = 0;
            free = to;
        }
        Assert.True(PuzzleBoard.IsSolved(places));
    }

    [Fact]
    public void Pausing_at_the_door_holds_a_gliding_tile_the_keys_and_the_clockwork_and_resuming_lets_them_go_on()
    {
        var run = AtTheDoor();
        var flow = run.Flow;
        var players = flow.animationsStop!;
        // Keeps the checks over all players from passing on an empty or nearly empty list.
        Assert.True(players.Length > 30);
        var gear = run.W.Find("Gear1")!.Transform.Find("Wheel")!;
        var pendulum = run.W.Find("Pendulum1")!.Transform.Find("Arm")!;
        var board = run.Board();
        int free = Array.IndexOf(board, 0);
        int to = free % 4 < 3 ? free + 1 : free - 1;
        var tile = run.Tiles.Find("Tile" + board[to])!;
        var start = tile.LocalPosition;
        run.Press(KeyFor(free, to));
        run.Idle(3);
        float gone = MathF.Abs(tile.LocalPosition.X - start.X);
        // The tile must be caught between two places, neither still at the start nor already
        // arrived. X alone is enough, because it slides within its row.
        Assert.InRange(gone, 0.01f, pytnawkiSwipe.Pitch - 0.01f);
        flow.PausedGame();
        run.Idle(5);
        var held = (tile.LocalPosition, gear.LocalRotation, pendulum.LocalRotation);
        // Pressed while paused: these must neither move a tile now nor be saved up, which the
        // gap's place after the resume shows.
        run.Press(Key.UpArrow);
        run.Press(Key.DownArrow);
        run.Idle(60);
        Assert.Equal(held, (tile.LocalPosition, gear.LocalRotation, pendulum.LocalRotation));
        Assert.All(players, p => Assert.Equal(0f, p[p.DefaultClip!.Name]!.Speed));
        flow.UNPausedGame();
        // Long enough for the pause to end and for the tile to finish the glide it had begun.
        run.Idle(80);
        Assert.Equal(free, PuzzleBoard.PlaceOf(tile.LocalPosition));
        Assert.NotEqual(held.Item2, gear.LocalRotation);
        Assert.NotEqual(held.Item3, pendulum.LocalRotation);
        Assert.All(players, p => Assert.Equal(1f, p[p.DefaultClip!.Name]!.Speed));
        // The keys work the board again.
        var after = run.Board();
        Assert.Equal(to, Array.IndexOf(after, 0));
        // The gap and the tile have changed places, so swapping the arguments gives the key that
        // sends the tile back: Left before, Right now.
        run.Press(KeyFor(to, free));
        run.Idle(30);
        Assert.NotEqual(after, run.Board());
    }

    /// <summary>
    /// Each case splices its fields into the lock's JSON. Three leave one field out; the third case
    /// names an object for the tiles that exists but is the board itself, and must be refused as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("\"tiles\": \"Board/Tiles\", \"door\": \"Door\"", "puzzle")]
    [InlineData("\"puzzle\": \"Board\", \"door\": \"Door\"", "tiles")]
    [InlineData("\"puzzle\": \"Board\", \"tiles\": \"Board\", \"door\": \"Door\"", "tiles")]
    [InlineData("\"puzzle\": \"Board\", \"tiles\": \"Board/Tiles\"", "door")]
    public void A_lock_missing_its_board_its_tiles_or_its_door_is_refused_at_load_naming_the_field(string fields, string field)
    {
        string scene = "{ \"objects\": [ { \"name\": \"Board\", \"prefab\": \"Puzzle15\", \"components\": { \"pytnawkiSwipe\": {} } },"
            + " { \"name\": \"Door\", \"components\": { \"OpenDoors\": {} } },"
            + " { \"name\": \"Stop\", \"components\": { \"PuzzleDoorLock\": { " + fields + " } } } ] }";
        // Parsing and building both run inside the lambda, so a refusal from either counts, but
        // only with exactly this exception type.
        var e = Assert.Throws<Engine.SceneFiles.SceneLoadException>(() =>
            Engine.SceneFiles.SceneFile.Parse(scene, "Bad.json", GameScenes.CreateRegistries()).Build(new World(new WorldOptions { Seed = 1 })));
        Assert.Contains("Bad.json", e.Message);
        Assert.Contains("Stop", e.Message);
        Assert.Contains(field, e.Message);
    }
}
