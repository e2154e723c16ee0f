using System.Numerics;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.SetPieces;

/// <summary>A car that pulls out when its trigger starts it, drives for a while and vanishes.</summary>
public partial class CarAI : Behaviour
{
    public List<Transform> wheels = new();
    /// <summary>Wheel spin, degrees per fixed step.</summary>
    [SceneRange(0, 200)] public float speedW = 5f;
    /// <summary>Travel along the car's own forward axis, metres per fixed step.</summary>
    public float speedC = 3f;
    /// <summary>Seconds of driving after a start before the car stops and is switched off.</summary>
    public float stopCar = 4.5f;
    public bool vis1;
    public bool dir;
    public Sequence? cor;

    // Every car is heard as it drives by, unless the scene gave it a sound of its own.
    protected override void OnCreate()
    {
        if (GetComponent<PassBySound>() != null) return;
        GameObject.AddComponent<PassBySound>().Clip = World.GetSystem<Content.Sounds.SoundBank>().Library.Get(Content.Sounds.SoundNames.CarPass);
    }

    protected override void OnBecameVisible() => vis1 = true;
    protected override void OnBecameInvisible() => vis1 = false;

    protected override void OnFixedStep()
    {
        if (vis1)
        {
            var spin = Rotations.AngleAxis(speedW, Vector3.UnitX);
            for (int i = 0; i < wheels.Count; i++)
            {
                var w = wheels[i];
                if (w != null) w.LocalRotation = w.LocalRotation * spin;
            }
        }
        if (dir) Transform.Position += Transform.Forward * speedC;
    }

    /// <summary>Starts the stop sequence; the caller sets <see cref="dir"/> itself.</summary>
    public void carrrstooop() => StartStop(stopCar);

    /// <summary>Cancels the running stop sequence.</summary>
    public void StopCor()
    {
        StopSequence(cor);
        cor = null;
    }
}
