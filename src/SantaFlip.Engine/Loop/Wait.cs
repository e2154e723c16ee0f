namespace SantaFlip.Engine.Loop;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(float seconds, bool nextFrame)
    {
        Duration = seconds;
        IsNextFrame = nextFrame;
    }

    /// <summary>Seconds of game time to wait.</summary>
    public float Duration { get; }
    /// <summary>True when the wait lasts until the next frame.</summary>
    public bool IsNextFrame { get; }

    /// <summary>Waits this many seconds of game time; zero or less ends at the next frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds, seconds <= 0f);

    /// <summary>Resumes at the next frame's sequence pass.</summary>
    public static Wait NextFrame => new(0f, true);
}
