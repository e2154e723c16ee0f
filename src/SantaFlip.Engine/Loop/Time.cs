namespace SantaFlip.Engine.Loop;

/// <summary>The clocks of one running game. All values are seconds.</summary>
public sealed class Time
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest stretch of game time one frame may advance, before the time scale.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _playSpeed = 1f;

    /// <summary>The game clock; inside a fixed step, the time of that step.</summary>
    public float Seconds { get; internal set; }

    /// <summary>World time this frame advanced; inside a fixed step, the step length.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Length of a fixed step in game seconds (0.02).</summary>
    public float FixedDeltaTime => FixedStep;

    /// <summary>The clock of the latest fixed step.</summary>
    public float FixedTime { get; internal set; }

    /// <summary>Real seconds since the game started, not affected by the time scale.</summary>
    public float UnscaledSeconds { get; internal set; }

    /// <summary>Real seconds the frame took, before the time scale (at most a third of a second is counted).</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>Fixed steps run so far.</summary>
    public long FixedStepCount { get; internal set; }

    /// <summary>True while fixed-step calls and physics run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>How fast game time runs: 1 normal, 0.5 half, 0 frozen (no fixed steps either). At least 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// A steady factor on game time beside <see cref="TimeScale"/>, for a slower game as a whole: game
    /// time advances by the frame's real time × TimeScale × PlaySpeed, so a slow-motion moment or a
    /// freeze that sets TimeScale keeps the chosen speed. 1 normal, 0.8 is 80 %; 0.05 to 4 (other values are moved inside).
    /// </summary>
    public float PlaySpeed
    {
        get => _playSpeed;
        set => _playSpeed = float.IsNaN(value) ? 1f : System.Math.Clamp(value, 0.05f, 4f);
    }
}
