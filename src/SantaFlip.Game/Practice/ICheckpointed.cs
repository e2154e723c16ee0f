namespace SantaFlip.Game.Practice;

/// <summary>
/// A moving part of a level that a practice respawn puts back as it was at the last checkpoint:
/// it keeps what it needs in fields of its own (no allocation) when Santa passes a flag, and takes
/// it back when he comes back there. Running timers restart with the time they had left.
/// </summary>
public interface ICheckpointed
{
    /// <summary>Santa has reached a checkpoint: remember how things stand now.</summary>
    void MarkCheckpoint();

    /// <summary>Santa comes back at the checkpoint: be as things stood when it was marked.</summary>
    void RewindToCheckpoint();
}
