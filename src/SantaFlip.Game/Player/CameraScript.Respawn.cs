/*
 * Copies the camera's pose, field of view, tilt state and speed reading into mark fields, and
 * writes them back on a rewind. One mark takes the live values as they are; the other starts from
 * those, then swaps in a computed place and framing with no tilt. There is one set of fields, so
 * the latest mark wins, and rewinding before any mark would put the camera at the origin.
 */
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.Player;

// Practice: the camera as it stood at the last checkpoint, tilts and framing included.
public sealed partial class CameraScript : ICheckpointed
{
    private Vector3 markPlace;
    private Quaternion markTurn = Quaternion.Identity;
    private float markFov;
    private bool markActive;
    private Vector3 markRotStart;
    private bool markUpRot, markUpRot1, markGo1, markUpRot3, markUpRot4, markGo2, markSlide1, markSlide2, markGoSlide1;
    private Quaternion markRrr1, markRrr2, markRrrSlide1;
    private float markLastX, markSpeed, markShare;
    private bool markTracking;

    public void MarkCheckpoint()
    {
        markPlace = Transform.Position;
        markTurn = Transform.Rotation;
        // Zero stands for no lens, and the rewind then leaves the field of view alone.
        markFov = _lens?.FieldOfView ?? 0f;
        markActive = activeCam;
        markRotStart = rotStart;
        markUpRot = upRot; markUpRot1 = upRot1; markGo1 = go1; markRrr1 = rrr1;
        markUpRot3 = upRot3; markUpRot4 = upRot4; markGo2 = go2; markRrr2 = rrr2;
        markSlide1 = upRotSlide1; markSlide2 = upRotSlide2; markGoSlide1 = goSlide1; markRrrSlide1 = rrrSlide1;
        markLastX = _lastX;
        markSpeed = _speed;
        markTracking = _tracking;
        markShare = ReachShare;
    }

    /// <summary>The camera as it settles behind a Santa running at speed at santaX, at rest (no tilt).</summary>
    public void MarkCheckpointFor(float santaX, float speed)
    {
        MarkCheckpoint();
        // With tracking on, the reading inside ReachLead blends from the given speed instead of
        // starting over from the runner's.
        _tracking = true;
        _lastX = santaX;
        _speed = speed;
        // ReachLead also sets the lens's field of view and ReachShare, so both are marked only
        // after this call.
        float lead = LookAhead ? ReachLead() : v.X;
        markPlace.X = Mathx.Clamp(santaX + lead, MinX, MaxX);
        markFov = _lens?.FieldOfView ?? 0f;
        markShare = ReachShare;
        markTurn = Rotations.Euler(rotStart);
        markActive = true;
        markUpRot = markUpRot1 = markGo1 = markUpRot3 = markUpRot4 = markGo2 = markSlide1 = markSlide2 = markGoSlide1 = false;
        // The next step reads the speed afresh from where Santa then runs.
        markTracking = false;
        markSpeed = speed;
        markLastX = santaX;
        _tracking = false;
    }

    public void RewindToCheckpoint()
    {
        Transform.SetPositionAndRotation(markPlace, markTurn);
        if (_lens != null && markFov > 0f) _lens.FieldOfView = markFov;
        activeCam = markActive;
        rotStart = markRotStart;
        upRot = markUpRot; upRot1 = markUpRot1; go1 = markGo1; rrr1 = markRrr1;
        upRot3 = markUpRot3; upRot4 = markUpRot4; go2 = markGo2; rrr2 = markRrr2;
        upRotSlide1 = markSlide1; upRotSlide2 = markSlide2; goSlide1 = markGoSlide1; rrrSlide1 = markRrrSlide1;
        _lastX = markLastX;
        _speed = markSpeed;
        _tracking = markTracking;
        ReachShare = markShare;
        // StepTilt stops the sway only while preparing a tilt, so a rewind into a prepared one
        // must stop it here, once the flags are back.
        Sway(!Tilting);
    }
}
