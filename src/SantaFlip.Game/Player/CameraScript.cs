using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>
/// The level camera: slides along world x after Santa and gives short tilts that accent a flip
/// and a slide. Its pitch and yaw in the scene keep clear of 0/360, so the tilts read straight.
/// </summary>
public sealed class CameraScript : Behaviour
{
    public bool activeCam;
    public Transform? pl;
    /// <summary>Offset from Santa; only x is used.</summary>
    public Vector3 v;
    public float MinX;
    public float MaxX;
    public bool upRot;
    private bool upRot1;
    private Vector3 rotStart;
    private bool go1;
    private Quaternion rrr1;
    public bool upRot3;
    private bool upRot4;
    private bool go2;
    private Quaternion rrr2;
    public bool upRotSlide1;
    public bool upRotSlide2;
    private bool goSlide1;
    private Quaternion rrrSlide1;

    private ShipCamera? sway;

    /// <summary>The Euler angles the current tilt began from.</summary>
    public Vector3 TiltStart => rotStart;
    /// <summary>Some tilt or its return is under way.</summary>
    public bool Tilting => upRot || upRot1 || upRot3 || upRot4 || upRotSlide1 || upRotSlide2;

    protected override void OnCreate() => sway = GetComponent<ShipCamera>();

    // A return asked for before any tilt (a portal ends a slide that never tilted) goes back to
    // where the camera started, not to a zero rotation.
    protected override void OnFirstFrame() => rotStart = Transform.EulerAngles;

    protected override void OnFixedStep()
    {
        var t = Transform;
        if (activeCam && pl != null)
        {
            var p = t.Position;
            var target = new Vector3(pl.Position.X + v.X, p.Y, p.Z);
            p = Vector3.Lerp(p, target, 0.05f);
            p.X = Mathx.Clamp(p.X, MinX, MaxX);
            t.Position = p;
        }
        if (upRot)
        {
            if (!go1)
            {
                Sway(false);
                rotStart = t.EulerAngles;
                rrr1 = Rotations.Euler(rotStart.X - 1f, rotStart.Y, rotStart.Z);
                go1 = true;
            }
            t.Rotation = Rotations.Slerp(t.Rotation, rrr1, 0.4f);
            if (t.EulerAngles.X <= Rotations.ToEuler(rrr1).X + 0.02f)
            {
                go1 = false;
                upRot = false;
                upRot1 = true;
            }
        }
        if (upRot1)
        {
            t.Rotation = Rotations.Slerp(t.Rotation, Rotations.Euler(rotStart), 0.4f);
            if (t.EulerAngles.X >= rotStart.X - 0.2f)
            {
                t.Rotation = Rotations.Euler(rotStart);
                Sway(true);
                upRot1 = false;
            }
        }
        if (upRot3)
        {
            if (!go2)
            {
                Sway(false);
                rotStart = t.EulerAngles;
                rrr2 = Rotations.Euler(rotStart.X + 1f, rotStart.Y, rotStart.Z);
                go2 = true;
            }
            t.Rotation = Rotations.Slerp(t.Rotation, rrr2, 0.4f);
            if (t.EulerAngles.X >= Rotations.ToEuler(rrr2).X - 0.1f)
            {
                go2 = false;
                upRot3 = false;
                upRot4 = true;
            }
        }
        if (upRot4)
        {
            t.Rotation = Rotations.Slerp(t.Rotation, Rotations.Euler(rotStart), 0.4f);
            if (t.EulerAngles.X <= rotStart.X + 0.2f)
            {
                t.Rotation = Rotations.Euler(rotStart);
                Sway(true);
                upRot4 = false;
            }
        }
        if (upRotSlide1)
        {
            if (!goSlide1)
            {
                Sway(false);
                rotStart = t.EulerAngles;
                rrrSlide1 = Rotations.Euler(rotStart.X, rotStart.Y + 1f, rotStart.Z);
                goSlide1 = true;
            }
            t.Rotation = Rotations.Slerp(t.Rotation, rrrSlide1, 0.4f);
            if (t.EulerAngles.Y >= Rotations.ToEuler(rrrSlide1).Y - 0.2f)
            {
                goSlide1 = false;
                upRotSlide1 = false;
            }
        }
        if (upRotSlide2)
        {
            t.Rotation = Rotations.Slerp(t.Rotation, Rotations.Euler(rotStart), 0.4f);
            if (t.EulerAngles.Y <= rotStart.Y + 0.2f)
            {
                t.Rotation = Rotations.Euler(rotStart);
                Sway(true);
                upRotSlide2 = false;
            }
        }
    }

    private void Sway(bool on)
    {
        if (sway != null) sway.Enabled = on;
    }
}
