namespace SantaFlip.Engine.Platform;

/// <summary>
/// Opens snapshot renderers. A tool that wants pictures (the simulator's --render) finds an
/// implementation in the desktop host's assembly at run time, so it needs no reference to it.
/// </summary>
public interface ISnapshotRendererFactory
{
    /// <summary>A renderer of width × height pixels, or null with the reason (no display, no OpenGL 3.3).</summary>
    ISnapshotRenderer? TryOpen(int width, int height, Log log, out string? error);
}
