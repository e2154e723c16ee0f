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

    // A locomotive is heard for its whole train; the wagons roll in its sound.
    protected override void OnCreate()
    {
        if (!GameObject.CompareTag(Content.Prefabs.TrainProp.LocomotiveTag) || GetComponent<PassBySound>() != null) return;
        var sound = GameObject.AddComponent<PassBySound>();
        sound.Clip = World.GetSystem<Content.Sounds.SoundBank>().Library.Get(Content.Sounds.SoundNames.TrainPass);
        sound.NearMetres = 25f;
        sound.FarMetres = 120f;
    }

    protected override void OnFixedStep()
    {
        if (!go) return;
        Transform.LocalPosition += Transform.Forward * speed * Time.FixedDeltaTime;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.Euler(rot), rotSpeed);
    }
}
