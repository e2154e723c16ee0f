using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// A door locked by a sliding-tile board. The board is shuffled from the game's seed when the level
/// starts and stays switched off; when Santa reaches this trigger (where the level also stops him
/// and takes his control) the board comes on and the camera closes in on it. <see cref="RunOn"/>
/// (the solved check's call) opens the door and sets Santa running again. The pause holds the board.
/// </summary>
public sealed partial class PuzzleDoorLock : Behaviour, ILoadChecked
{
    private const float CameraFollow = 0.06f;
    // Back to the run's view briskly: what lies ahead of the door must show in time.
    private const float CameraReturn = 0.12f;

    public pytnawkiSwipe? puzzle;
    public PuzzleControls? controls;
    /// <summary>The board's "Tiles" node.</summary>
    public Transform? tiles;
    public OpenDoors? door;
    /// <summary>Random steps of the free place that shuffle the board.</summary>
    public int shuffleMoves = 40;
    /// <summary>Where the camera looks while the board is played (the board's middle, or beside it).</summary>
    public Transform? view;
    /// <summary>The camera's distance from <see cref="view"/> while the board is played.</summary>
    public float viewDistance = 5f;
    /// <summary>The controls line of the screen, told how the board is played while it is.</summary>
    public Text? hint;
    public string hintText = "← → ↑ ↓: slide a tile into the gap     (or touch a tile and swipe it)";
    /// <summary>The board is being played.</summary>
    public bool active;
    /// <summary>The board was solved and Santa let go.</summary>
    public bool opened;

    private SantaGo? _santa;
    private Transform? _camera;
    private CameraScript? _follow;
    private MenuPause? _flow;
    private Vector3 _cameraHome;
    private string? _runHint;
    private bool _returning;
    private bool _paused;
    private float _pausedAt;

    /// <summary>A lock without its board, tiles or door would hold Santa at the door for good.</summary>
    public LoadFault? CheckLoaded()
    {
        if (puzzle == null) return new LoadFault(nameof(puzzle), "the lock needs the board's pytnawkiSwipe");
        if (tiles == null) return new LoadFault(nameof(tiles), "the lock needs the board's \"Tiles\" node");
        Span<int> places = stackalloc int[PuzzleBoard.Size * PuzzleBoard.Size];
        if (PuzzleBoard.Read(tiles, places) < 0) return new LoadFault(nameof(tiles), $"the tiles under '{tiles.Name}' do not make a whole board (Tile1..Tile15 on the 0.21 pitch, one place free)");
        if (door == null) return new LoadFault(nameof(door), "the lock needs the door's OpenDoors");
        if (shuffleMoves < 1) return new LoadFault(nameof(shuffleMoves), "a board must be shuffled at least one move");
        return null;
    }

    protected override void OnFirstFrame()
    {
        if (tiles != null && !PuzzleShuffle.Apply(tiles, Random, shuffleMoves))
            Log.Line($"PuzzleDoorLock on '{Name}': the tiles of '{tiles.Name}' do not make a whole board, left as they are");
        SetBoard(false);
        var cam = World.Find("Main Camera");
        _camera = cam?.Transform;
        _follow = cam?.GetComponent<CameraScript>();
        _flow = cam?.GetComponent<MenuPause>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (active || opened || !other.GameObject.CompareTag("Player")) return;
        var santa = other.GameObject.GetComponent<SantaGo>();
        if (santa == null || santa.death) return;
        _santa = santa;
        // He waits standing, not frozen mid-stride.
        santa.Anim?.SetBool("go", false);
        active = true;
        SetBoard(true);
        if (hint != null)
        {
            _runHint = hint.Value;
            hint.Value = hintText;
        }
        if (_camera != null)
        {
            _cameraHome = _camera.Position;
            _returning = false;
        }
        if (_follow != null) _follow.activeCam = false;
    }

    /// <summary>Opens the door and lets Santa run on; his control comes back at the level's next unblock trigger.</summary>
    public void RunOn()
    {
        if (!active) return;
        active = false;
        opened = true;
        SetBoard(false);
        if (hint != null && _runHint != null) hint.Value = _runHint;
        if (door != null)
        {
            door.open = true;
            door.close = false;
        }
        var santa = _santa;
        if (santa != null && !santa.IsDestroyed && !santa.death)
        {
            santa.Transform.SetParent(null);
            santa.Enabled = true;
            santa.go = 1;
        }
        if (_follow != null) _follow.activeCam = true;
        _returning = _camera != null;
    }

    protected override void OnFrame()
    {
        bool paused = _flow != null && _flow.IsPaused;
        if (paused == _paused) return;
        _paused = paused;
        // The door holds its swing too.
        if (door != null) door.Enabled = !paused;
        if (!active) return;
        if (paused)
        {
            _pausedAt = Time.Seconds;
            SetBoard(false);
        }
        else
        {
            // A tile caught mid-glide goes on from where it stood.
            if (puzzle != null) puzzle.timeStartedLerping += Time.Seconds - _pausedAt;
            SetBoard(true);
        }
    }

    protected override void OnFixedStep()
    {
        if (_camera == null || _paused) return;
        if (active && view != null)
        {
            var target = view.Position - _camera.Forward * viewDistance;
            _camera.Position = Vector3.Lerp(_camera.Position, target, CameraFollow);
        }
        else if (_returning)
        {
            // The follow script has x again; height and distance ease back home.
            var p = _camera.Position;
            var home = new Vector3(p.X, _cameraHome.Y, _cameraHome.Z);
            p = Vector3.Lerp(p, home, CameraReturn);
            if (Vector3.DistanceSquared(p, home) < 1e-4f) { p = home; _returning = false; }
            _camera.Position = p;
        }
    }

    private void SetBoard(bool on)
    {
        if (puzzle != null)
        {
            puzzle.Enabled = on;
            // The pause only holds the board; what it was doing goes on after.
            if (!_paused) puzzle.on = on && !puzzle.IsMoving;
        }
        if (controls == null) return;
        controls.Enabled = on;
        // Switched off, the controls no longer move their marker: it goes with them.
        if (!on && !_paused && controls.highlight != null) controls.highlight.SetActive(false);
    }
}
