using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Physics;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// A level's finishing trigger: once Santa is in, he turns a tenth of the way toward the camera
/// (yaw 270) every step, for good.
/// </summary>
public abstract class EndTurn : Behaviour
{
    internal static readonly Quaternion Facing = Rotations.Euler(0f, 270f, 0f);

    public Transform? pl;
    public bool go;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        pl = other.Transform;
        go = true;
        Entered(other.GameObject);
    }

    /// <summary>What this level's finish adds once Santa is in.</summary>
    protected virtual void Entered(GameObject santa) { }

    protected override void OnFixedStep()
    {
        if (go && pl != null) pl.Rotation = Rotations.Slerp(pl.Rotation, Facing, 0.1f);
    }
}
