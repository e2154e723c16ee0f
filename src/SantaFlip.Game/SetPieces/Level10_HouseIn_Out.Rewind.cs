/*
 * Saves the front's colour, the active state of Room and Led, and the running-fade flag at a
 * checkpoint, then writes them back on a rewind, so a fade caught halfway carries on from its
 * saved colour.
 */
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: the house's front and room as they were at the last checkpoint.
public sealed partial class Level10_HouseIn_Out : ICheckpointed
{
    private Color _markColor;
    private bool _markRoom, _markLed, _markFading;

    public void MarkCheckpoint()
    {
        _markColor = HouseMaterial?.Color ?? default;
        _markRoom = Room != null && Room.ActiveSelf;
        _markLed = Led != null && Led.ActiveSelf;
        _markFading = prozr;
    }

    public void RewindToCheckpoint()
    {
        var mat = HouseMaterial;
        if (mat != null) mat.Color = _markColor;
        // SetActive is called only when the state differs from the saved one.
        if (Room != null && Room.ActiveSelf != _markRoom) Room.SetActive(_markRoom);
        if (Led != null && Led.ActiveSelf != _markLed) Led.SetActive(_markLed);
        prozr = _markFading;
    }

    private Material? HouseMaterial => House?.GetComponent<MeshRenderer>()?.Material;
}
