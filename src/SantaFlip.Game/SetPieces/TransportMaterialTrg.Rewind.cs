/*
 * Saves the material's colour, the cover's active state, the four fade and ramp flags and the
 * emission rate, and puts them back so that the fixed step picks up each one where it stood.
 */
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: the cover and the snow as they were at the last checkpoint, fades under way included.
public sealed partial class TransportMaterialTrg : ICheckpointed
{
    private Color _markColor;
    private bool _markCover, _markChange1, _markChange2, _markSnowOff, _markSnowOn;
    private int _markRate;

    public void MarkCheckpoint()
    {
        _markColor = mat?.Color ?? default;
        _markCover = obj != null && obj.ActiveSelf;
        _markChange1 = change1;
        _markChange2 = change2;
        _markSnowOff = SnowOff;
        _markSnowOn = SnowOn;
        _markRate = em;
    }

    public void RewindToCheckpoint()
    {
        if (mat != null) mat.Color = _markColor;
        if (obj != null && obj.ActiveSelf != _markCover) obj.SetActive(_markCover);
        change1 = _markChange1;
        change2 = _markChange2;
        SnowOff = _markSnowOff;
        SnowOn = _markSnowOn;
        em = _markRate;
        // Setting em alone would not reach the emitter, since the fixed step calls SetRate only
        // while a snow ramp runs.
        SetRate(em);
    }
}
