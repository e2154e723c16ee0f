using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Loop;

/// <summary>A running timed sequence; the handle by which it can be stopped. A stopped sequence never resumes.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait> Body { get; }
    internal double ResumeAt;
    internal int ResumeFrame;
    internal bool Timed;

    /// <summary>False once the sequence has ended or was stopped; a stopped sequence never resumes.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the sequence for good.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner.RunningSequences--;
        try { Body.Dispose(); }
        catch (Exception) { /* a finally block in a stopped sequence has nothing to report to */ }
    }
}
