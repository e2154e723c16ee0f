using System.Globalization;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    private int _slowestSpeed = 100;
    private bool _bufferUsed;

    /// <summary>The slowest game speed this run was played at, in percent; below 100 its stars are not saved.</summary>
    public int SlowestGameSpeed => _slowestSpeed;

    /// <summary>The input buffer was on at some moment of this run.</summary>
    public bool InputBufferUsed => _bufferUsed;

    /// <summary>The run may keep its stars: it was played at full speed all along.</summary>
    public bool SavesStars => _slowestSpeed >= 100;

    // The chosen speed holds while the level plays; panels slide at full speed. What was used is
    // remembered until the level ends, so a speed changed back before the finish still counts.
    private void StepAssists()
    {
        var o = PlayerOptions.Of(World);
        bool playing = _panels.InPlay && !_broken;
        Time.PlaySpeed = playing ? o.PlaySpeed : 1f;
        if (!playing || _panels.Ended) return;
        if (o.GameSpeed < _slowestSpeed) _slowestSpeed = o.GameSpeed;
        if (o.InputBuffer) _bufferUsed = true;
    }

    /// <summary>The results card's line naming the assists this run used, or null when it used none.</summary>
    public string? AssistsLine(bool starsLost)
    {
        if (_slowestSpeed >= 100 && !_bufferUsed) return null;
        var line = "Assists: ";
        if (_slowestSpeed < 100) line += "game speed " + _slowestSpeed.ToString(CultureInfo.InvariantCulture) + " %";
        if (_bufferUsed) line += (_slowestSpeed < 100 ? ", " : "") + "input buffer";
        if (starsLost) line += " (stars not saved)";
        return line;
    }
}
