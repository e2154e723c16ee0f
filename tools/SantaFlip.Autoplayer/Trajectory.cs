namespace SantaFlip.Autoplayer;

/// <summary>
/// A played plan kept step by step, so that a plan which differs from it only from some step on
/// can start there instead of replaying the steps they share.
/// </summary>
internal sealed class Trajectory
{
    /// <summary>Steps whose starting state is kept: past the latest step a later plan branches at.</summary>
    public const int Kept = 100;

    public readonly RunState[] States = new RunState[Kept];
    public readonly int[] TakenGift = new int[512];
    public readonly int[] TakenAt = new int[512];
    public int TakenCount;
    /// <summary>Steps the plan began (it ended during the last of them, or ran out).</summary>
    public int Started;
    public Prediction.Outcome Result;
    /// <summary>The decision this was played for; an older one says nothing of the track now.</summary>
    public int Stamp = -1;

    public void Clear(int stamp)
    {
        TakenCount = 0;
        Started = 0;
        Stamp = stamp;
    }
}
