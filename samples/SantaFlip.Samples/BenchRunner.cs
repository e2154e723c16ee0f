using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>
/// Runs a character controller along +x like the game's runner: a capsule probe for the ground,
/// signed gravity that flips every few seconds, and a jump back to the start at the track's end.
/// </summary>
public sealed class BenchRunner : Behaviour
{
    public float Speed = 6f;
    /// <summary>Greater than 0 pulls down, less than 0 up; metres per second squared.</summary>
    public float Gravity = 20f;
    /// <summary>Seconds between gravity flips; 0 never flips.</summary>
    public float FlipEvery = 4f;
    public float TrackStart = 0f, TrackEnd = 390f;
    public LayerMask GroundMask = LayerMask.Everything.Without(BenchLayers.Runner);

    /// <summary>Trigger notices received, for checks.</summary>
    public int Enters, Exits;

    private CharacterController? _cc;
    private Vector3 _velocity;
    private float _nextFlip;

    protected override void OnFirstFrame()
    {
        _cc = GetComponent<CharacterController>();
        _nextFlip = FlipEvery;
    }

    protected override void OnFixedStep()
    {
        if (_cc == null) return;
        var physics = World.GetSystem<PhysicsWorld>();
        var o = Transform.Position;
        bool grounded = Gravity > 0f
            ? physics.CheckCapsule(o, o - new Vector3(0f, 0.1f, 0f), 0.1f, GroundMask)
            : physics.CheckCapsule(o + new Vector3(0f, 2f, 0f), o + new Vector3(0f, 2.1f, 0f), 0.1f, GroundMask);
        if (grounded) _velocity = new Vector3(Speed, 0f, 0f);
        else _velocity.Y -= Gravity * Time.DeltaTime;
        _cc.Move(_velocity * Time.DeltaTime);
        if (FlipEvery > 0f && Time.Seconds >= _nextFlip)
        {
            Gravity = -Gravity;
            _nextFlip += FlipEvery;
        }
        var p = Transform.Position;
        if (p.X > TrackEnd) Transform.Position = new Vector3(TrackStart, p.Y, p.Z);
    }

    protected override void OnTriggerEnter(Collider other) => Enters++;

    protected override void OnTriggerExit(Collider other) => Exits++;
}
