using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// Plays the sliding-tile puzzle from the keyboard or a pad: an arrow slides the tile beside the
/// free place that way, through the puzzle's own move. A marker shows the tile the puzzle holds,
/// or else the tile under the mouse pointer (the one a press would take).
/// Switched on by the level while Santa stands at the board.
/// </summary>
public sealed class PuzzleControls : Behaviour
{
    private const float StickFlick = 0.6f;

    public pytnawkiSwipe? puzzle;
    /// <summary>The board's "Tiles" node.</summary>
    public Transform? tiles;
    /// <summary>Shown over the held tile, hidden when none.</summary>
    public GameObject? highlight;

    private readonly int[] _places = new int[PuzzleBoard.Size * PuzzleBoard.Size];
    private bool _stickHeld;

    protected override void OnFrame()
    {
        if (puzzle == null || tiles == null) return;
        int dx = 0, dy = 0;
        if (Input.GetKeyDown(Key.LeftArrow) || Input.GetKeyDown(Key.GamepadLeft) || Input.GetKeyDown(Key.A)) dx = -1;
        else if (Input.GetKeyDown(Key.RightArrow) || Input.GetKeyDown(Key.GamepadRight) || Input.GetKeyDown(Key.D)) dx = 1;
        else if (Input.GetKeyDown(Key.UpArrow) || Input.GetKeyDown(Key.GamepadUp) || Input.GetKeyDown(Key.W)) dy = 1;
        else if (Input.GetKeyDown(Key.DownArrow) || Input.GetKeyDown(Key.GamepadDown) || Input.GetKeyDown(Key.S)) dy = -1;
        else StickDirection(ref dx, ref dy);
        if ((dx != 0 || dy != 0) && puzzle.on) Slide(dx, dy);
        ShowHighlight();
    }

    private void StickDirection(ref int dx, ref int dy)
    {
        float h = Input.GetAxisRaw("Horizontal"), v = Input.GetAxisRaw("Vertical");
        bool out_ = MathF.Abs(h) > StickFlick || MathF.Abs(v) > StickFlick;
        if (out_ && !_stickHeld)
        {
            if (MathF.Abs(h) > MathF.Abs(v)) dx = h > 0 ? 1 : -1;
            else dy = v > 0 ? 1 : -1;
        }
        _stickHeld = out_;
    }

    private void Slide(int dx, int dy)
    {
        int free = PuzzleBoard.Read(tiles!, _places);
        if (free < 0) return;
        // The tile that moves toward the free place stands on its far side.
        int col = free % PuzzleBoard.Size - dx, row = free / PuzzleBoard.Size + dy;
        if (col < 0 || col >= PuzzleBoard.Size || row < 0 || row >= PuzzleBoard.Size) return;
        int n = _places[row * PuzzleBoard.Size + col];
        var tile = FindTile(n);
        if (tile != null) puzzle!.SwipeTile(tile, dx, dy);
    }

    private GameObject? FindTile(int n)
    {
        for (int i = 0; i < tiles!.ChildCount; i++)
        {
            var go = tiles.GetChild(i).GameObject;
            if (IsTile(go.Name, n)) return go;
        }
        return null;
    }

    private static bool IsTile(string name, int n) =>
        name.Length == (n < 10 ? 5 : 6) && name.StartsWith("Tile", StringComparison.Ordinal)
        && (n < 10 ? name[4] - '0' == n : (name[4] - '0') * 10 + (name[5] - '0') == n);

    private void ShowHighlight()
    {
        if (highlight == null) return;
        var held = puzzle!.obj ?? (puzzle.on ? TileUnderPointer() : null);
        if (held == null)
        {
            if (highlight.ActiveSelf) highlight.SetActive(false);
            return;
        }
        if (!highlight.ActiveSelf) highlight.SetActive(true);
        highlight.Transform.Position = held.Transform.Position;
    }

    private GameObject? TileUnderPointer()
    {
        if (Input.PointerPosition is not { } at || Input.TouchCount > 0) return null;
        var cam = World.GetSystem<RenderRegistry>().MainCamera;
        if (cam == null) return null;
        var (origin, dir) = cam.ScreenPointToRay(at);
        var physics = World.GetSystem<PhysicsWorld>();
        return physics.Raycast(origin, dir, out var hit, cam.FarClip) && hit.GameObject.CompareTag("15") && hit.GameObject.Transform.IsChildOf(tiles!)
            ? hit.GameObject : null;
    }
}
