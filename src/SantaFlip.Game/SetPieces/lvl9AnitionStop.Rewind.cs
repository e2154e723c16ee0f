using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: the bridge's leaf where it stood at the last checkpoint: up and waiting, on its way, or down.
public sealed partial class lvl9AnitionStop : ICheckpointed
{
    private readonly ClipMark _markClips = new();
    private bool _markStop;

    public void MarkCheckpoint()
    {
        _markStop = Stop;
        _markClips.Mark(anim);
    }

    public void RewindToCheckpoint()
    {
        Stop = _markStop;
        _markClips.Rewind(anim);
    }
}
