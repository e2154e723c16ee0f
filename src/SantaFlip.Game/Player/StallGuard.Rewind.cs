using SantaFlip.Game.Practice;

namespace SantaFlip.Game.Player;

// Practice: back at a checkpoint he starts getting on afresh from there, not from where he fell.
public sealed partial class StallGuard : ICheckpointed
{
    public void MarkCheckpoint() { }

    public void RewindToCheckpoint() => _watching = false;
}
