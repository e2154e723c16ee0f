/*
 * Saves the car's active state, pose, drive flag and remaining driving time at a checkpoint, and
 * puts them back on a rewind. StartStop records when the stop is due, which lets MarkCheckpoint
 * work out the time left.
 */
using System.Numerics;
using SantaFlip.Engine.Loop;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: where the car stood at the last checkpoint, and how long it had left to drive.
public partial class CarAI : ICheckpointed
{
    private float _stopDue;
    private bool _markActive;
    private Vector3 _markPlace;
    private Quaternion _markTurn;
    private bool _markDir;
    /// <summary>
    /// Negative means no stop was pending at the mark.
    /// </summary>
    private float _markLeft = -1f;

    public void MarkCheckpoint()
    {
        _markActive = GameObject.ActiveSelf;
        _markPlace = Transform.Position;
        _markTurn = Transform.Rotation;
        _markDir = dir;
        _markLeft = cor != null ? MathF.Max(0f, _stopDue - Time.Seconds) : -1f;
    }

    public void RewindToCheckpoint()
    {
        // Cancelled first, or the old countdown could still switch off the restored car.
        StopCor();
        if (GameObject.ActiveSelf != _markActive) GameObject.SetActive(_markActive);
        Transform.SetPositionAndRotation(_markPlace, _markTurn);
        dir = _markDir;
        if (_markActive && _markLeft >= 0f) StartStop(_markLeft);
    }

    private void StartStop(float seconds)
    {
        _stopDue = Time.Seconds + seconds;
        cor = StartSequence(StopAfter(seconds));
    }

    private IEnumerator<Wait> StopAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        dir = false;
        // Cleared so that a later mark does not take the finished sequence for a pending one.
        cor = null;
        GameObject.SetActive(false);
    }
}
