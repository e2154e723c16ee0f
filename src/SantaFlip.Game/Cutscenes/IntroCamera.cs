using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Cutscenes;

/// <summary>
/// Frames the opening: between Santa and the elf while they meet, on Santa as he sets off, then on
/// each gift as it tumbles down. The camera pans along z and keeps looking at that point.
/// </summary>
public sealed class IntroCamera : Behaviour
{
    public PlayIntroScene? Scene;
    public IntroGiftsDrop? Drop;

    /// <summary>Fraction of the remaining way the look point closes per second.</summary>
    public float Follow = 1.5f;

    /// <summary>How far the camera itself follows the look point along z (0 stays, 1 keeps level).</summary>
    public float Pan = 0.6f;

    /// <summary>Share of its first distance the camera keeps once the gifts fall: it moves in on them.</summary>
    public float Closeup = 0.55f;

    private Vector3 _look;
    private Vector3 _start;
    private Vector3 _offset;
    private float _near;
    private bool _started;

    protected override void OnAfterFrame()
    {
        var want = Target();
        if (!_started)
        {
            _started = true;
            _look = want;
            _start = Transform.Position;
            _offset = _start - want;
        }
        _look = Vector3.Lerp(_look, want, Mathx.Clamp01(Time.DeltaTime * Follow));
        bool falling = Drop != null && (Drop.gf1 || Drop.gf2 || Drop.gf3 || Drop.gf4 || Drop.LastLanded >= 0f);
        _near = Mathx.MoveTowards(_near, falling ? 1f : 0f, Time.DeltaTime * 0.25f);
        var p = _start;
        p.Z += (_look.Z - _start.Z) * Pan;
        var close = _look + _offset * Closeup;
        Transform.Position = Vector3.Lerp(p, close, Mathx.SmoothStep(0f, 1f, _near));
        Transform.LookAt(_look);
    }

    private Vector3 Target()
    {
        var lift = new Vector3(0f, 1.1f, 0f);
        if (Drop != null)
        {
            if (Drop.gf1 && Drop.Gift1 != null) return Drop.Gift1.Position;
            if (Drop.gf2 && Drop.Gift2 != null) return Drop.Gift2.Position;
            if (Drop.gf3 && Drop.Gift3 != null) return Drop.Gift3.Position;
            if (Drop.gf4 && Drop.Gift4 != null) return Drop.Gift4.Position;
            if (Drop.LastLanded >= 0f && Drop.Gift4 != null) return Drop.Gift4.Position + lift * 0.5f;
        }
        if (Scene?.Santa == null || Scene.Gnom == null) return Transform.Position + Transform.Forward;
        var s = Scene.Santa.Transform.Position;
        var g = Scene.Gnom.Transform.Position;
        if (Scene.f4) return new Vector3(s.X, 0f, MathF.Max(s.Z, -13f)) + lift;
        return (s + g) * 0.5f + lift;
    }
}
