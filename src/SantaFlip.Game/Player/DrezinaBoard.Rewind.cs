using SantaFlip.Game.Practice;

namespace SantaFlip.Game.Player;

// Practice: a cart not yet boarded at the last checkpoint can be boarded again.
public sealed partial class DrezinaBoard : ICheckpointed
{
    private bool _markUsed;

    public void MarkCheckpoint() => _markUsed = used;

    public void RewindToCheckpoint() => used = _markUsed;
}
