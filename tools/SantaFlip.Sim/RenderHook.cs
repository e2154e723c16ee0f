using SantaFlip.Engine;
using SantaFlip.Engine.Platform;

namespace SantaFlip.Sim;

/// <summary>--render: draws the run's last frame through the desktop host (found at run time) and saves it as PNG.</summary>
public sealed class RenderHook : IDisposable
{
    private readonly ISnapshotRenderer _renderer;
    private readonly string _path;
    private readonly int _lastFrame;

    private RenderHook(ISnapshotRenderer renderer, string path, int lastFrame)
    {
        _renderer = renderer;
        _path = path;
        _lastFrame = lastFrame;
    }

    /// <summary>True once the PNG was written.</summary>
    public bool Saved { get; private set; }

    /// <summary>Opens the renderer (a hidden window) and hooks it after each frame; throws a usage error without a display.</summary>
    public static RenderHook Attach(SimRunner runner, SimOptions o)
    {
        var log = new Log();
        log.AddSink(new StandardErrorLogSink());
        var factory = HostLoader.FindFactory(out var error) ?? throw new UsageException("--render needs the desktop host: " + error);
        var renderer = factory.TryOpen(o.WindowWidth, o.WindowHeight, log, out error)
            ?? throw new UsageException("--render needs an OpenGL 3.3 display: " + error);
        var hook = new RenderHook(renderer, o.RenderFile!, o.FrameCount);
        runner.AfterFrame = hook.After;
        return hook;
    }

    private void After(World world, int frame)
    {
        // The last frame asked for, or the one on which the scene quit (the run stops there).
        if (frame != _lastFrame && !world.Platform.QuitRequested) return;
        Saved = _renderer.Save(world, _path);
    }

    public void Dispose() => _renderer.Dispose();
}
