namespace SantaFlip.Game.SetPieces;

public sealed partial class pytnawkiSwipe
{
    /// <summary>A tile caught mid-glide stops where it is put; the board takes the next swipe.</summary>
    internal void StopGlide()
    {
        swipegoX = swipegoY = false;
        obj = null;
    }
}
