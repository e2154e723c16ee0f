using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Runner;

/// <summary>
/// Carries far scenery and the snowfall along the endless track: each frame this object's x keeps
/// a share of the distance its target has covered, so distant layers drift past slowly.
/// </summary>
public sealed class FollowAlongX : Behaviour
{
    public Transform? Target;
    /// <summary>1 keeps pace with the target, 0 stays put; 0.9 makes a far layer that slides by slowly.</summary>
    public float Parallax = 1f;

    private float _startX, _targetStartX;
    private bool _started;

    protected override void OnAfterFrame()
    {
        if (Target == null) return;
        if (!_started)
        {
            _started = true;
            _startX = Transform.Position.X;
            _targetStartX = Target.Position.X;
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(_startX + (Target.Position.X - _targetStartX) * Parallax, p.Y, p.Z);
    }
}
