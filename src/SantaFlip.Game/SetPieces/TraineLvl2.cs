using SantaFlip.Engine.Objects;
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.SetPieces;

/// <summary>A locomotive or a wagon: runs forward and turns toward the heading its last track trigger gave.</summary>
public partial class TraineLvl2 : Behaviour
{
    public bool go;
    /// <summary>Metres per second along its own forward axis.</summary>
    [SceneRange(0, 200)] public float speed = 5f;
    public Vector3 dir;
    /// <summary>Target world orientation, Euler degrees.</summary>
    public Vector3 rot;
    /// <summary>Fraction of the remaining turn taken each fixed step.</summary>
    public float rotSpeed;

    protected override void OnFixedStep()
    {
        if (!go) return;
        Transform.LocalPosition += Transform.Forward * speed * Time.FixedDeltaTime;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.Euler(rot), rotSpeed);
    }
}
