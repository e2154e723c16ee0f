namespace SantaFlip.Autoplayer;

/// <summary>The runner as the prediction carries it from step to step.</summary>
internal struct RunState
{
    public float X, Y, Vy;
    /// <summary>Signed gravity: above 0 pulls toward -y.</summary>
    public float Gravity;
    public float JumpSpeed;
    public float Speed;
    public bool Grounded;
    public bool Sliding;
    public float SlideTime;
    /// <summary>Seconds since the last jump (the tuck follows it); large when none.</summary>
    public float SinceJump;
    public int StepsSinceJump;
    /// <summary>Seconds left of a flip's strong first pull; its settle gravity follows.</summary>
    public float FlipPull;
    public float SettleGravity;
    public float AirTime;

    public readonly bool Inverted => Gravity <= 0f;
}
