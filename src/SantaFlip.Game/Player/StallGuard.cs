using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Player;

/// <summary>
/// Ends a run that can no longer go on: Santa running under his own control who has not got
/// <see cref="Metres"/> further along in <see cref="Seconds"/> (stuck at a step he cannot climb,
/// say) trips, so the level shows its failure panel instead of leaving the player to find Restart.
/// Standing still on purpose (frozen, stopped by the level, riding a stopped cart, a prompt waiting,
/// the level over) is not watched.
/// </summary>
public sealed partial class StallGuard : Behaviour
{
    /// <summary>How long he may go without getting on, seconds of game time.</summary>
    public const float Seconds = 3f;
    /// <summary>How far along he must get in that time, metres.</summary>
    public const float Metres = 0.5f;

    private SantaGo? _santa;
    private float _fromAlong, _since;
    private bool _watching;

    protected override void OnCreate() => _santa = GetComponent<SantaGo>();

    protected override void OnFixedStep()
    {
        var s = _santa;
        if (s == null || s.death) return;
        var t = Transform;
        float along = System.Numerics.Vector3.Dot(t.Position, t.Right);
        if (!Watched(s))
        {
            _watching = false;
            return;
        }
        if (!_watching || along - _fromAlong >= Metres)
        {
            _watching = true;
            _fromAlong = along;
            _since = 0f;
            return;
        }
        _since += Time.FixedDeltaTime;
        if (_since < Seconds) return;
        var p = t.Position;
        Log.Line($"StallGuard: Santa has not got on from x {p.X:0.0}, y {p.Y:0.0} in {Seconds:0} s; the run ends there");
        _watching = false;
        s.Death_Spotknylsya();
        var cam = World.GetSystem<RenderRegistry>().MainCamera?.GetComponent<CameraScript>();
        if (cam != null) cam.activeCam = false;
    }

    private bool Watched(SantaGo s) =>
        s.cntrlOn && s.speed > 0f && (s.go != 0 || s.drezina) && s.tootor == 0 && !s.luckTransfChek1
        && Time.TimeScale > 0f && s.pausescript is not { HasEnded: true };
}
