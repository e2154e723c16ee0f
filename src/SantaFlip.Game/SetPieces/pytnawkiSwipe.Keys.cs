using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

public sealed partial class pytnawkiSwipe
{
    /// <summary>
    /// A swipe made without a finger (keys, pad): selects the tile and moves it the way a swipe
    /// in that direction would. dx and dy are screen directions: (1, 0) right, (0, 1) up.
    /// </summary>
    public void SwipeTile(GameObject tile, int dx, int dy)
    {
        if (!on) return;
        obj = tile;
        if (dx > 0) { Log.Debug("Right Swipe"); SwipePosXDown(); }
        else if (dx < 0) { Log.Debug("Left Swipe"); SwipePosXUp(); }
        else if (dy > 0) { Log.Debug("Up Swipe"); SwipePosZDown(); }
        else if (dy < 0) { Log.Debug("Down Swipe"); SwipePosZUp(); }
    }

    /// <summary>A tile is gliding.</summary>
    public bool IsMoving => swipegoX || swipegoY;
}
