/*
 * Turns a one-finger swipe into a tile's glide on the board. OnFrame records the touch and, when
 * it ends, Swipe picks a direction; TryMove then probes for a neighbour with a short ray and, if
 * nothing blocks, sets endpos and one glide flag. OnFixedStep moves obj until it reaches endpos,
 * and Arrived opens the board again. The field on is the gate: it is false during a glide, so no
 * new swipe can change obj or endpos under a moving tile.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// The sliding-tile puzzle: touch a tile, swipe, and it glides one place into the free place
/// next to it in 0.3 s. Tiles are colliders tagged "15", the frame's walls "15stena".
/// </summary>
public sealed partial class pytnawkiSwipe : Behaviour
{
    public const float Pitch = 0.21f;
    private const float ProbeLength = 0.03f;
    // A ray that starts on a box's face meets that box, so the probe starts a hair outside it.
    private const float ProbeSkin = 0.001f;
    private const float GlideSeconds = 0.3f;

    public Vector3 fp;
    public Vector3 lp;
    /// <summary>Minimum swipe length in pixels: 15 % of the screen height.</summary>
    public float dragDistance;
    public GameObject? obj;
    public bool on = true;
    public float endpos;
    public bool swipegoX;
    public bool swipegoY;
    public bool block;
    public float timeStartedLerping;

    private Camera? _camera;

    protected override void OnFirstFrame()
    {
        // Measured once here, so a later change of screen height leaves the threshold alone; a
        // height of 1080 gives 162.
        dragDistance = World.Platform.ScreenHeight * 15 / 100;
        _camera = World.Find("Main Camera")?.GetComponent<Camera>() ?? World.FindObjectOfType<Camera>();
    }

    protected override void OnFrame()
    {
        if (!on || Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        var at = new Vector3(touch.Position.X, touch.Position.Y, 0f);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                var tile = TileUnder(touch.Position);
                // A touch that misses the tiles keeps the earlier obj, so after a tap or a blocked
                // swipe the selected tile can be swiped from anywhere on the screen.
                if (tile != null) obj = tile;
                fp = at;
                break;
            case TouchPhase.Moved:
                lp = at;
                break;
            case TouchPhase.Ended:
                lp = at;
                Swipe();
                break;
        }
    }

    private GameObject? TileUnder(Vector2 screen)
    {
        var cam = _camera;
        // The cached camera is looked up again once it is gone or inactive; with none found, the
        // touch selects nothing new.
        if (cam == null || !cam.IsActiveAndEnabled) cam = _camera = World.Find("Main Camera")?.GetComponent<Camera>();
        if (cam == null) return null;
        var (origin, dir) = cam.ScreenPointToRay(screen);
        var physics = World.GetSystem<PhysicsWorld>();
        if (physics.Raycast(origin, dir, out var hit, cam.FarClip) && hit.GameObject.CompareTag("15")) return hit.GameObject;
        return null;
    }

    private void Swipe()
    {
        float dx = MathF.Abs(lp.X - fp.X), dy = MathF.Abs(lp.Y - fp.Y);
        if (dx <= dragDistance && dy <= dragDistance)
        {
            Log.Debug("Tap");
            return;
        }
        // The longer axis decides and a tie counts as vertical: with a threshold of 162, a swipe
        // of 200 across and 170 up goes sideways.
        if (dx > dy)
        {
            if (lp.X > fp.X) { Log.Debug("Right Swipe"); SwipePosXDown(); }
            else { Log.Debug("Left Swipe"); SwipePosXUp(); }
        }
        else
        {
            if (lp.Y > fp.Y) { Log.Debug("Up Swipe"); SwipePosZDown(); }
            else { Log.Debug("Down Swipe"); SwipePosZUp(); }
        }
    }

    /// <summary>
    /// The probe looks along world axes while the glide changes the tile's local position: a swipe
    /// right looks toward world +X yet lowers local X, and a swipe up looks toward world +Y yet
    /// lowers local Z. The signs therefore depend on how the board's parent is turned; turn it
    /// otherwise and tiles glide away from the place that was probed.
    /// </summary>
    private void SwipePosXDown() => TryMove(b => new Vector3(b.Max.X, b.Max.Y - 0.1f, b.Max.Z - 0.1f), Vector3.UnitX, alongX: true, -Pitch, false);
    private void SwipePosXUp() => TryMove(b => new Vector3(b.Min.X, b.Max.Y - 0.1f, b.Max.Z - 0.1f), -Vector3.UnitX, alongX: true, Pitch, true);
    private void SwipePosZDown() => TryMove(b => new Vector3(b.Max.X - 0.1f, b.Max.Y, b.Max.Z - 0.1f), Vector3.UnitY, alongX: false, -Pitch, false);
    private void SwipePosZUp() => TryMove(b => new Vector3(b.Min.X + 0.1f, b.Min.Y, b.Max.Z - 0.1f), -Vector3.UnitY, alongX: false, Pitch, false);

    private void TryMove(Func<Bounds, Vector3> start, Vector3 direction, bool alongX, float step, bool logBlocker)
    {
        if (obj == null) return;
        var box = obj.GetComponent<Collider>();
        if (box == null) return;
        // The skin also comes off the ray's length, so the probe still ends 0.03 beyond the face:
        // it starts 0.001 out and runs 0.029.
        var from = start(box.Bounds) + direction * ProbeSkin;
        var physics = World.GetSystem<PhysicsWorld>();
        if (physics.Raycast(from, direction, out var hit, ProbeLength - ProbeSkin)
            && (hit.GameObject.CompareTag("15") || hit.GameObject.CompareTag("15stena")))
        {
            block = true;
            if (logBlocker) Log.Debug(hit.GameObject.Name);
            return;
        }
        block = false;
        var local = obj.Transform.LocalPosition;
        // One endpos serves both axes, which works because only one glide runs at a time. From
        // local X 0.42, a swipe right gives 0.21.
        endpos = (alongX ? local.X : local.Z) + step;
        timeStartedLerping = Time.Seconds;
        if (alongX) swipegoX = true; else swipegoY = true;
        on = false;
    }

    protected override void OnFixedStep()
    {
        if (swipegoX && obj != null)
        {
            var p = obj.Transform.LocalPosition;
            // The blend starts from the tile's present place, not from where the glide began, so
            // at 0.15 s a step covers half of what is left. Once 0.3 s have passed the factor is 1
            // and the tile lands on endpos.
            p.X = Mathx.LerpUnclamped(p.X, endpos, Progress());
            if (MathF.Abs(p.X - endpos) < 0.001f)
            {
                // Snapping to the exact target keeps the leftover of up to 0.001 from adding up
                // over many moves.
                p.X = endpos;
                obj.Transform.LocalPosition = p;
                Arrived();
                swipegoX = false;
            }
            else obj.Transform.LocalPosition = p;
        }
        if (swipegoY && obj != null)
        {
            var p = obj.Transform.LocalPosition;
            p.Z = Mathx.LerpUnclamped(p.Z, endpos, Progress());
            if (MathF.Abs(p.Z - endpos) < 0.001f)
            {
                p.Z = endpos;
                obj.Transform.LocalPosition = p;
                Arrived();
                swipegoY = false;
            }
            else obj.Transform.LocalPosition = p;
        }
    }

    private float Progress() => Mathx.Clamp01((Time.Seconds - timeStartedLerping) / GlideSeconds);

    private void Arrived()
    {
        obj = null;
        on = true;
    }
}
