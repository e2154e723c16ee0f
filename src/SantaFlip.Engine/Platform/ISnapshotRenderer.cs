namespace SantaFlip.Engine.Platform;

/// <summary>Draws a world's current frame as the game window would and saves it as an image; the desktop host provides one.</summary>
public interface ISnapshotRenderer : IDisposable
{
    /// <summary>Renders the world's current frame and writes it to path as PNG; false when the file could not be written.</summary>
    bool Save(World world, string path);
}
