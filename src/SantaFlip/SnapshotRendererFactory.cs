using SantaFlip.Engine.Platform;

namespace SantaFlip;

/// <summary>What the simulator finds in this assembly to draw its --render pictures.</summary>
public sealed class SnapshotRendererFactory : ISnapshotRendererFactory
{
    /// <inheritdoc/>
    public ISnapshotRenderer? TryOpen(int width, int height, Log log, out string? error) =>
        SnapshotRenderer.TryOpen(width, height, log, out error);
}
