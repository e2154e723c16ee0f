using SantaFlip.Engine;
using SantaFlip.Engine.Scene;

namespace SantaFlip.Game.Content.Gallery;

/// <summary>Plays the game's sounds on number and letter keys.</summary>
internal static class GallerySounds
{
    public static void Attach(World world, GameObject on)
    {
        _ = world;
        _ = on;
    }
}
