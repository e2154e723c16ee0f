namespace SantaFlip.Game.Player;

/// <summary>
/// Santa's feel in one place: run and jump speeds, gravity, the jump counter, the capsule's shapes
/// and the clip moments that change them. <see cref="SantaGo"/>, his clips and the autoplayer's model
/// of him all read these, so a number changed here moves the game, the animation and the bot together.
/// Scene files set the run speed, jump speeds and gravity of a level; the values here are their
/// fallbacks and the numbers the moves themselves set.
/// </summary>
public static class SantaTuning
{
    // --- running ----------------------------------------------------------------------------
    /// <summary>Run speed before a scene sets one, metres per second.</summary>
    public const float RunSpeed = 6f;
    /// <summary>Run speed while sliding, metres per second.</summary>
    public const float SlideSpeed = 4f;
    /// <summary>Run speed every slide ends at, metres per second.</summary>
    public const float AfterSlideSpeed = 3.5f;

    // --- gravity ----------------------------------------------------------------------------
    /// <summary>Settled gravity, metres per second squared (signed by the side Santa runs on).</summary>
    public const float Gravity = 20f;
    /// <summary>The strong pull right after a flip, metres per second squared.</summary>
    public const float FlipPull = 60f;
    /// <summary>How long the strong pull lasts before gravity settles, seconds.</summary>
    public const float FlipPullSeconds = 0.3f;
    /// <summary>From the settle to the camera's flip tilt, seconds.</summary>
    public const float FlipTiltDelay = 0.05f;

    // --- jumping ----------------------------------------------------------------------------
    /// <summary>Launch speed of an ordinary jump before a scene sets one, metres per second; a flip turns its sign, not its size.</summary>
    public const float JumpSpeed = 8f;
    /// <summary>Launch speed of a scripted jump before a scene sets one, metres per second.</summary>
    public const float ScriptedJumpSpeed = 8f;
    /// <summary>The jump counter at creation: above every gate, so a jump is possible at once.</summary>
    public const float JumpCounterStart = 1.1f;
    /// <summary>What the jump counter gains each physics step.</summary>
    public const float JumpCounterPerStep = 0.01f;
    /// <summary>An ordinary jump needs the counter above this.</summary>
    public const float JumpGate = 0.55f;
    /// <summary>A scripted jump needs the counter above this.</summary>
    public const float ScriptedJumpGate = 0.5f;
    /// <summary>The jump key is taken (and held until the jump can be made) with the counter above this.</summary>
    public const float JumpKeyGate = 0.5f;
    /// <summary>How long the jump pose is asked for after a jump, seconds.</summary>
    public const float JumpPoseSeconds = 0.3f;

    /// <summary>Physics steps from one ordinary jump until the next can be made (the counter's sum passes the gate).</summary>
    public static readonly int JumpGapSteps = StepsToPass(JumpGate);

    // --- the ground check -------------------------------------------------------------------
    /// <summary>Radius of the probe under Santa's feet, metres.</summary>
    public const float GroundProbeRadius = 0.1f;
    /// <summary>How far past his feet the probe reaches, metres.</summary>
    public const float GroundProbeReach = 0.1f;
    /// <summary>Where the feet of the upside-down model are, above his origin, metres.</summary>
    public const float InvertedFeet = 2f;
    /// <summary>How far under a ceiling his upside-down feet stay when he runs on it, metres.</summary>
    public const float CeilingStandoff = 0.02f;

    // --- the capsule's shapes (metres; centre heights above his origin) --------------------
    public const float StandHeight = 1.9f;
    public const float StandRadius = 0.44f;
    public const float StandCentre = 1.01f;
    public const float SlideHeight = 0.95f;
    public const float SlideRadius = 0.45f;
    public const float SlideCentre = 0.5f;
    public const float SlideCentreInverted = 1.62f;
    /// <summary>The tuck in mid-jump keeps the radius it had.</summary>
    public const float TuckHeight = 1.39f;
    public const float TuckCentre = 0.29f;
    public const float TuckCentreInverted = 1.39f;

    // --- the clips' moments (seconds into the clip) ----------------------------------------
    /// <summary>The jump clip tucks the capsule in.</summary>
    public const float TuckAt = 0.1f;
    /// <summary>The jump clip stands the capsule up again.</summary>
    public const float StandAt = 0.7f;
    /// <summary>A slide ends: both slide clips stand him up here.</summary>
    public const float SlideSeconds = 0.95f;
    /// <summary>The flip clip's curl opens up.</summary>
    public const float FlipPoseSeconds = 0.45f;

    // --- the model's turn for a flip --------------------------------------------------------
    /// <summary>The upside-down model stands this far above his origin, metres.</summary>
    public const float InvertedModelLift = 2f;
    /// <summary>The turn snaps home once within this many degrees of its pose.</summary>
    public const float TurnSnapDegrees = 0.03f;

    // --- the input buffer (an assist, off out of the box) ----------------------------------
    /// <summary>How long a jump or flip Santa cannot take yet is kept, seconds of game time; he takes it as soon as he can.</summary>
    public const float InputBufferSeconds = 0.12f;

    // --- after death ------------------------------------------------------------------------
    /// <summary>A crash brings the run speed back toward zero by this much a physics step.</summary>
    public const float CrashSpeedStep = 0.25f;
    /// <summary>A crashed speed at or above this is stopped.</summary>
    public const float CrashStopFrom = -0.1f;
    /// <summary>A trip slows the run speed by this much a physics step.</summary>
    public const float TripSpeedStep = 0.15f;
    /// <summary>A tripped speed at or below this is stopped.</summary>
    public const float TripStopBelow = 0.1f;
    /// <summary>After death the capsule stops colliding this much later, seconds, leaving the ragdoll.</summary>
    public const float ControllerOffAfter = 0.8f;

    // Counted in single precision as the game counts, since the sums of 0.01 are not exact.
    private static int StepsToPass(float gate)
    {
        float counter = 0f;
        int steps = 0;
        while (!(counter > gate))
        {
            counter += JumpCounterPerStep;
            steps++;
        }
        return steps;
    }
}
