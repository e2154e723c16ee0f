/*
 * Opens the shared window when a test first asks for it, so a run in which every display test is
 * skipped opens none. Both outcomes are kept: later reads return the same renderer, or throw the
 * stored error without trying again.
 */
using SantaFlip.Engine.Platform;

namespace SantaFlip.Host.Tests;

/// <summary>One hidden window for every display test: the windowing layer allows one per process.</summary>
public sealed class DisplayFixture : IDisposable
{
    private SnapshotRenderer? _renderer;
    private string? _error;

    /// <summary>
    /// Outlives the getter, so tests can read what the renderer logged while opening and later.
    /// </summary>
    public MemoryLogSink Log { get; } = new();

    public SnapshotRenderer Renderer
    {
        get
        {
            if (_renderer != null) return _renderer;
            if (_error != null) throw new InvalidOperationException(_error);
            var log = new Log();
            log.AddSink(Log);
            _renderer = SnapshotRenderer.TryOpen(1280, 720, log, out _error);
            return _renderer ?? throw new InvalidOperationException("no OpenGL 3.3 window: " + _error);
        }
    }

    public void Dispose() => _renderer?.Dispose();
}
