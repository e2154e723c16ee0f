using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>
/// The level camera: slides along world x after Santa and gives short tilts that accent a flip
/// and a slide (none with the player's reduced motion). With <see cref="LookAhead"/> it stands where the track ahead stays in view long
/// enough to react at Santa's speed and the window's shape, instead of at the fixed offset <see cref="v"/>.
/// </summary>
public sealed partial class CameraScript : Behaviour
{
    public bool activeCam;
    public Transform? pl;
    /// <summary>Offset from Santa; only x is used, and only without <see cref="LookAhead"/>.</summary>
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

    /// <summary>Frame the run by reach (below) rather than by the fixed offset.</summary>
    public bool LookAhead;
    /// <summary>Where Santa stands across the picture, 0 the left edge and 1 the right, when his speed leaves room.</summary>
    public float ScreenShare = 1f / 3f;
    /// <summary>The furthest left he is put to see further; past it the view widens instead.</summary>
    public float MinScreenShare = 0.25f;
    /// <summary>Seconds of running the view shows ahead of Santa, at his speed.</summary>
    public float ReactSeconds = 1.5f;
    /// <summary>Metres the view shows beyond that: from the last moment to press to the far side of what needs the press.</summary>
    public float ReactMargin = 4.5f;
    /// <summary>Metres between Santa's line and the near face of what stands on the track.</summary>
    public float TrackHalfDepth = 1f;
    /// <summary>The window shape the camera's field of view is given for (width over height).</summary>
    public float DesignAspect = 16f / 9f;

    private ShipCamera? sway;

    /// <summary>The Euler angles the current tilt began from.</summary>
    public Vector3 TiltStart => rotStart;
    /// <summary>Some tilt or its return is under way.</summary>
    public bool Tilting => upRot || upRot1 || upRot3 || upRot4 || upRotSlide1 || upRotSlide2;

    /// <summary>The share of the way to its target the camera moves each physics step.</summary>
    public const float FollowFactor = 0.05f;

    protected override void OnCreate() => sway = GetComponent<ShipCamera>();

    // A return asked for before any tilt (a portal ends a slide that never tilted) goes back to
    // where the camera started, not to a zero rotation.
    protected override void OnFirstFrame()
    {
        rotStart = Transform.EulerAngles;
        BeginReach();
    }

    protected override void OnFixedStep()
    {
        var t = Transform;
        if (activeCam && pl != null)
        {
            var p = t.Position;
            float lead = LookAhead ? ReachLead() : v.X;
            var target = new Vector3(pl.Position.X + lead, p.Y, p.Z);
            p = Vector3.Lerp(p, target, FollowFactor);
            p.X = Mathx.Clamp(p.X, MinX, MaxX);
            t.Position = p;
        }
        bool still = Menus.PlayerOptions.Of(World).ReducedMotion;
        for (int i = 0; i < Tilts.Length; i++) StepTilt((CameraTilt)i, still);
    }

    private void Sway(bool on)
    {
        if (sway != null) sway.Enabled = on;
    }
}
