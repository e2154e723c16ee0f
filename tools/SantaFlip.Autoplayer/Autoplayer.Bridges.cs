using SantaFlip.Engine;
using SantaFlip.Game.SetPieces;

namespace SantaFlip.Autoplayer;

public sealed partial class Autoplayer
{
    private readonly List<lvl9AnitionStop> _bridges = new();
    private int _bridgeScan = int.MaxValue;
    private bool _bridgeWasMoving;

    // A drawbridge's leaf swinging down changes the floor ahead: what was probed of it while it
    // stood up is stale, so the surfaces are read afresh while it moves and once after it stops.
    private void WatchBridges(World world)
    {
        if (_bridgeScan++ > 50)
        {
            _bridgeScan = 0;
            _bridges.Clear();
            world.FindObjectsOfType(_bridges);
        }
        bool moving = false;
        for (int i = 0; i < _bridges.Count; i++)
        {
            var player = _bridges[i].IsDestroyed ? null : _bridges[i].anim;
            var clip = player?.DefaultClip;
            if (clip == null) continue;
            var state = player![clip.Name];
            if (state != null && state.IsPlaying && state.Speed != 0f) moving = true;
        }
        if (moving || _bridgeWasMoving) _sense.Forget();
        _bridgeWasMoving = moving;
    }
}
