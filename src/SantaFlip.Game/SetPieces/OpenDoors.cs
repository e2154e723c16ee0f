/*
 * Swings the door between its starting rotation and a yaw openA degrees lower. The trigger
 * callbacks set one of the flags open and close and clear the other, so a reversal starts from the
 * current angle. OnFrame does the turning and drops the flag once the door arrives.
 */
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

/// <summary>A door that swings open about its vertical axis while Santa stands in its volume, and closes after.</summary>
public sealed partial class OpenDoors : Behaviour
{
    /// <summary>
    /// Share of the remaining turn covered per frame: an upright door with 100 degrees to go turns
    /// 12, then 10.56, and comes within Snap after 64 frames.
    /// </summary>
    private const float Fraction = 0.12f;
    private const float Snap = 0.03f;

    /// <summary>Opening angle, degrees.</summary>
    public float openA = 100f;
    public Transform? d;
    public Vector3 StartRot;
    public float openposY;
    public bool open;
    public bool close;

    protected override void OnCreate()
    {
        d = Transform;
        StartRot = d.EulerAngles;
        // Can be negative: a start yaw of 90 with openA 100 gives -10. Arrival is therefore tested
        // with DeltaAngle, not by plain subtraction.
        openposY = StartRot.Y - openA;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var santa = other.GameObject.GetComponent<SantaGo>();
        // A dead Santa doesn't open the door, but his leaving still closes it, as the exit makes
        // no such check.
        if (santa != null && santa.death) return;
        open = true;
        close = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        open = false;
        close = true;
    }

    protected override void OnFrame()
    {
        if (d == null) return;
        if (open)
        {
            var e = d.EulerAngles;
            // Only the yaw is driven; X and Z stay as they currently are.
            var target = new Vector3(e.X, openposY, e.Z);
            d.Rotation = Rotations.Slerp(d.Rotation, Rotations.Euler(target), Fraction);
            if (MathF.Abs(Mathx.DeltaAngle(d.EulerAngles.Y, openposY)) < Snap)
            {
                d.EulerAngles = new Vector3(d.EulerAngles.X, openposY, d.EulerAngles.Z);
                open = false;
            }
        }
        if (close)
        {
            d.Rotation = Rotations.Slerp(d.Rotation, Rotations.Euler(StartRot), Fraction);
            if (MathF.Abs(Mathx.DeltaAngle(d.EulerAngles.Y, StartRot.Y)) < Snap)
            {
                d.EulerAngles = StartRot;
                close = false;
            }
        }
    }
}
