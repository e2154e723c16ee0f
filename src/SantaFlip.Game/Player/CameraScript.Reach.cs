using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Player;

public sealed partial class CameraScript
{
    /// <summary>A step longer than this (metres) is a jump of place, a portal, not running.</summary>
    private const float MaxRunStep = 0.5f;
    /// <summary>Degrees the view may widen by when leaning left is not enough.</summary>
    private const float MaxWiden = 40f;

    private Camera? _lens;
    private SantaGo? _runner;
    private float _designFov;
    private float _lastX;
    private float _speed;
    private bool _tracking;

    /// <summary>Santa's running speed as the camera reads it, metres a second.</summary>
    public float ReachSpeed => _speed;

    /// <summary>Metres of track ahead of Santa the camera means to show: his speed times the reaction time, plus the margin.</summary>
    public float ReachWanted => ReactSeconds * _speed + ReactMargin;

    /// <summary>Where across the picture Santa is put now (0 left, 1 right).</summary>
    public float ReachShare { get; private set; } = 1f / 3f;

    private void BeginReach()
    {
        _lens = GetComponent<Camera>();
        if (_lens != null) _designFov = _lens.FieldOfView;
        _runner = pl?.GetComponent<SantaGo>();
        _tracking = false;
    }

    /// <summary>
    /// The offset from Santa's x the camera heads for. Its own lag behind a moving target
    /// (a twentieth of the way a step) is added back, so at a steady run it settles exactly there.
    /// </summary>
    private float ReachLead()
    {
        if (_lens == null || pl == null) return v.X;
        var santa = pl.Position;
        ReadSpeed(santa.X);
        float aspect = _lens.Aspect;
        float yaw = Mathx.DeltaAngle(0f, rotStart.Y);
        float depth = MathF.Max(0.5f, santa.Z - Transform.Position.Z);
        float trackDepth = MathF.Max(0.5f, depth - TrackHalfDepth);
        float fov = CameraReach.VerticalFov(_designFov, DesignAspect, aspect);
        float reach = ReachWanted;
        float share = ScreenShare;
        for (float widen = 0f; widen <= MaxWiden; widen += 0.5f)
        {
            float k = CameraReach.HalfWidthTan(fov + widen, aspect);
            share = MathF.Min(ScreenShare, CameraReach.ShareWithReach(reach, yaw, k, depth, trackDepth));
            if (share >= MinScreenShare || widen >= MaxWiden)
            {
                fov += widen;
                break;
            }
        }
        share = Mathx.Clamp(share, MinScreenShare, ScreenShare);
        ReachShare = share;
        _lens.FieldOfView = fov;
        float offset = CameraReach.OffsetFor(share, yaw, CameraReach.HalfWidthTan(fov, aspect), depth);
        float lag = _speed * Time.FixedDeltaTime * (1f - FollowFactor) / FollowFactor;
        return offset + lag;
    }

    // The speed he is told to run at while he runs; what he covers when something else carries him (the handcar).
    private void ReadSpeed(float x)
    {
        float dt = Time.FixedDeltaTime;
        if (!_tracking)
        {
            _tracking = true;
            _lastX = x;
            _speed = Running() ? _runner!.speed : 0f;
            return;
        }
        float dx = x - _lastX;
        _lastX = x;
        float seen = MathF.Abs(dx) > MaxRunStep ? _speed : MathF.Max(0f, dx / dt);
        float wanted = Running() ? MathF.Max(_runner!.speed, seen) : seen;
        _speed += (wanted - _speed) * 0.1f;
    }

    private bool Running() => _runner != null && _runner.go == 1 && !_runner.death;
}
