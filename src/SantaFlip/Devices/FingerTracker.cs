using System.Numerics;
using SantaFlip.Engine.Input;

namespace SantaFlip.Devices;

/// <summary>
/// Turns "which fingers are down where" into touches with phases: began on the first frame,
/// moved or stationary while held, ended on the frame after release. Positions are handed in
/// from the window's top-left and come out counted from the bottom-left.
/// </summary>
public sealed class FingerTracker
{
    public const int MaxFingers = 10;
    private readonly int[] _prevIds = new int[MaxFingers];
    private readonly Vector2[] _prevPos = new Vector2[MaxFingers];
    private int _prevCount;
    private readonly int[] _ids = new int[MaxFingers];
    private readonly Vector2[] _pos = new Vector2[MaxFingers];
    private int _count;

    /// <summary>Starts a frame's report.</summary>
    public void Begin() => _count = 0;

    /// <summary>A finger that is down now, at a position in pixels from the top-left.</summary>
    public void Down(int id, Vector2 topLeftPixels, int screenHeight)
    {
        if (_count >= MaxFingers) return;
        _ids[_count] = id;
        _pos[_count] = new Vector2(topLeftPixels.X, System.Math.Max(1, screenHeight) - topLeftPixels.Y);
        _count++;
    }

    /// <summary>Writes this frame's touches (held, new and just lifted) into the input state.</summary>
    public void End(InputState input)
    {
        for (int i = 0; i < _count; i++)
        {
            int prev = IndexOf(_prevIds, _prevCount, _ids[i]);
            if (prev < 0)
            {
                input.AddTouch(new Touch(_ids[i], TouchPhase.Began, _pos[i], Vector2.Zero));
                continue;
            }
            var d = _pos[i] - _prevPos[prev];
            input.AddTouch(new Touch(_ids[i], d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, _pos[i], d));
        }
        for (int i = 0; i < _prevCount; i++)
            if (IndexOf(_ids, _count, _prevIds[i]) < 0)
                input.AddTouch(new Touch(_prevIds[i], TouchPhase.Ended, _prevPos[i], Vector2.Zero));
        Array.Copy(_ids, _prevIds, _count);
        Array.Copy(_pos, _prevPos, _count);
        _prevCount = _count;
    }

    /// <summary>Ends every held finger (the window lost focus mid-drag).</summary>
    public void CancelAll(InputState input)
    {
        for (int i = 0; i < _prevCount; i++) input.AddTouch(new Touch(_prevIds[i], TouchPhase.Canceled, _prevPos[i], Vector2.Zero));
        _prevCount = 0;
        _count = 0;
    }

    private static int IndexOf(int[] ids, int count, int id)
    {
        for (int i = 0; i < count; i++) if (ids[i] == id) return i;
        return -1;
    }
}
