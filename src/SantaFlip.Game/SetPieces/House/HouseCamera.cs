using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>Keeps the house camera level with Santa as he walks along the rooms.</summary>
public sealed class HouseCamera : Behaviour
{
    public Transform? Target;

    /// <summary>How far ahead of Santa, in x, the camera looks.</summary>
    public float Lead = 0.6f;
    public float MinX = -100f, MaxX = 100f;

    /// <summary>Fraction of the remaining distance closed per second.</summary>
    public float Follow = 3f;

    private float _lead;

    protected override void OnFirstFrame()
    {
        if (Target == null) return;
        var p = Transform.Position;
        p.X = Mathx.Clamp(Target.Position.X, MinX, MaxX);
        Transform.Position = p;
    }

    protected override void OnAfterFrame()
    {
        if (Target == null) return;
        var pl = Target.GameObject.GetComponent<PlScript>();
        float want = pl != null && !pl.dontmove ? MathF.Sign(pl.os) * Lead : 0f;
        _lead = Mathx.Lerp(_lead, want, Time.DeltaTime * 1.5f);
        var p = Transform.Position;
        float x = Mathx.Clamp(Target.Position.X + _lead, MinX, MaxX);
        p.X = Mathx.Lerp(p.X, x, Time.DeltaTime * Follow);
        Transform.Position = p;
    }
}
