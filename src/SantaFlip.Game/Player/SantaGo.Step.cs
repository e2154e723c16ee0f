using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Player;

public partial class SantaGo
{
    private static readonly Quaternion InvertedPose = Rotations.Euler(0, 90, 180);
    private static readonly Quaternion NormalPose = Rotations.Euler(0, 90, 0);
    private static readonly Vector3 InvertedPlace = new(0, SantaTuning.InvertedModelLift, 0);

    /// <summary>The jump counter: 0.01 more each physics step, 0 after a jump.</summary>
    public float Jmp => jmp;
    /// <summary>Sliding, from <see cref="slide"/> to <see cref="Unslide"/>.</summary>
    public bool Sliding => sld;
    /// <summary>The latest ground check.</summary>
    public bool Grounded => grndOk;
    /// <summary>Velocity in metres per second, world axes.</summary>
    public Vector3 MoveDirection => moveDirection;
    /// <summary>The model is turning into the inverted pose.</summary>
    public bool TurningOver => rotateGo1;
    /// <summary>The model is turning back into the normal pose.</summary>
    public bool TurningBack => rotateGo2;
    /// <summary>A jump has been asked for by key and waits for the next possible step.</summary>
    public bool JumpRequested => jmnyt;
    /// <summary>A flip asked for while sliding in the air, tried again when the slide ends.</summary>
    public bool FlipDeferred => gravSlide;
    /// <summary>A flip's settle sequence is still running.</summary>
    public bool Settling => tempcheckrotttt;
    public CharacterController? Controller => controller;
    public Animator? Anim => anim;

    protected override void OnCreate()
    {
        anim = GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        qte = GetComponent<QTEScriptQTE>();
        sounds = GetComponent<SantaSounds>();
        jmp = SantaTuning.JumpCounterStart;
    }

    protected override void OnFirstFrame()
    {
        anim ??= GetComponent<Animator>();
        controller ??= GetComponent<CharacterController>();
        qte ??= GetComponent<QTEScriptQTE>();
        // A scene that leaves a part out still plays: each use checks for it.
        if (controller == null) Log.Line($"SantaGo on '{Name}': no CharacterController, Santa will not move");
        if (anim == null) Log.Line($"SantaGo on '{Name}': no Animator, Santa will not animate");
        if (visibleChar == null) Log.Line($"SantaGo on '{Name}': no visibleChar, the flip will not turn the model");
        FindCamera();
    }

    /// <summary>The main camera's follow component, looked up once (and again if it was missing).</summary>
    internal CameraScript? FindCamera()
    {
        if (cameraScript != null && !cameraScript.IsDestroyed) return cameraScript;
        cameraScript = World.GetSystem<RenderRegistry>().MainCamera?.GetComponent<CameraScript>();
        if (cameraScript == null && !cameraLooked) Log.Line($"SantaGo on '{Name}': the main camera has no CameraScript, no tilts");
        cameraLooked = true;
        return cameraScript;
    }

    protected override void OnFixedStep()
    {
        float dt = Time.FixedDeltaTime;
        CheckGround();
        SoundLanding();
        Animationss();
        jmp += SantaTuning.JumpCounterPerStep;
        if (grndOk)
        {
            moveDirection = Transform.TransformDirection(new Vector3(go, 0, 0)) * speed;
        }
        else
        {
            moveDirection.Y -= gravity * dt;
        }
        if (cntrlOn) Swipes();
        if (jmnyt) Jumpp();
        StepKeptPresses(dt);
        if (jmnytQTE) jmpQTE();
        if (!death && controller != null)
        {
            var hit = controller.Move(moveDirection * dt);
            // A flip cuts the jump clip short, and with it the event that stands him back up from
            // the tuck: left tucked he would hang above every floor, never grounded, unable to jump.
            if (controller.Height < SantaTuning.StandHeight && !sld && anim != null && !anim.GetBool("jump") && (hit & (CollisionFlags.Below | CollisionFlags.Above)) != 0)
                Jair2();
        }
        if (rotateGo1) TurnModel(InvertedPose, InvertedPlace, 180f, ref rotateGo1);
        if (rotateGo2) TurnModel(NormalPose, Vector3.Zero, 0f, ref rotateGo2);
        if (death1)
        {
            speed += SantaTuning.CrashSpeedStep;
            if (speed >= SantaTuning.CrashStopFrom) { speed = 0f; death1 = false; }
        }
        if (death2)
        {
            speed -= SantaTuning.TripSpeedStep;
            if (speed <= SantaTuning.TripStopBelow) { speed = 0f; death2 = false; }
        }
    }

    // A touch-down after a real time in the air (a jump, a fall, a flip to the ceiling) is heard.
    private void SoundLanding()
    {
        if (!grndOk)
        {
            airSteps++;
            return;
        }
        if (sounds != null && !death && airSteps >= sounds.LandAfterSteps) sounds.Play(sounds.Land, 0.8f);
        airSteps = 0;
    }

    private void CheckGround()
    {
        var physics = World.GetSystem<PhysicsWorld>();
        var p = Transform.Position;
        const float r = SantaTuning.GroundProbeRadius, reach = SantaTuning.GroundProbeReach, feet = SantaTuning.InvertedFeet;
        // A surface he is moving away from does not hold him: resting low on a floor after a fall
        // (or close under a ceiling), a jump's first step leaves the probe still touching it, and
        // the jump was taken back at once.
        bool leaving = gravity > 0f ? moveDirection.Y > 0f : moveDirection.Y < 0f;
        if (leaving)
            grndOk = false;
        else if (gravity > 0f)
            grndOk = physics.CheckCapsule(p, p - new Vector3(0, reach, 0), r, grndMask);
        else
            grndOk = physics.CheckCapsule(p + new Vector3(0, feet, 0), p + new Vector3(0, feet + reach, 0), r, grndMask);
    }

    private void Animationss() => anim?.SetBool("go", go != 0 && grndOk);

    private void TurnModel(Quaternion pose, Vector3 place, float z, ref bool turning)
    {
        if (visibleChar == null) { turning = false; return; }
        float t = Time.Seconds - timeStartedLerping;
        visibleChar.LocalRotation = Rotations.Slerp(visibleChar.LocalRotation, pose, t);
        visibleChar.LocalPosition = Vectors.Slerp(visibleChar.LocalPosition, place, t);
        // Read back in 0..360, so the turn home may end just under 360.
        if (MathF.Abs(Mathx.DeltaAngle(visibleChar.LocalEulerAngles.Z, z)) <= SantaTuning.TurnSnapDegrees)
        {
            visibleChar.LocalRotation = pose;
            visibleChar.LocalPosition = place;
            turning = false;
        }
    }
}
