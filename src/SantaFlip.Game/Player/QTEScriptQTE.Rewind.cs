using SantaFlip.Game.Practice;

namespace SantaFlip.Game.Player;

// Practice: the quick-time events as they stood at the last checkpoint; a ring on show goes.
public sealed partial class QTEScriptQTE : ICheckpointed
{
    private int _markHits, _markNext;
    private bool _markFailed;

    public void MarkCheckpoint()
    {
        _markHits = numbervd1;
        _markNext = numbervd;
        _markFailed = checkFail;
    }

    public void RewindToCheckpoint()
    {
        if (str)
        {
            ResetImg();
            str = false;
        }
        numbervd1 = _markHits;
        numbervd = _markNext;
        checkFail = _markFailed;
    }
}
