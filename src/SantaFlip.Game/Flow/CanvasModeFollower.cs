using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Flow;

/// <summary>
/// Keeps a canvas drawn the way another is (overlay or by the camera), so that its sort order
/// keeps it under that one whichever way the level flow controller draws the interface.
/// </summary>
public sealed class CanvasModeFollower : Behaviour
{
    public Canvas? Leader;

    protected override void OnAfterFrame()
    {
        var mine = GetComponent<Canvas>();
        var leader = Leader;
        if (mine == null || leader == null || leader.IsDestroyed) return;
        mine.RenderMode = leader.RenderMode;
        mine.WorldCamera = leader.WorldCamera;
        mine.PlaneDistance = leader.PlaneDistance;
    }
}
