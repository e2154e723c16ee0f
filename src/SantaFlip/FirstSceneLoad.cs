using System.Diagnostics;
using SantaFlip.Engine;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip;

/// <summary>
/// Makes the world and loads the first scene on a worker thread, so that start-up does this
/// while the window, the fonts and the shader are made on the main thread. The world is the main
/// thread's alone once <see cref="Wait"/> has returned.
/// </summary>
internal sealed class FirstSceneLoad
{
    private readonly Task _task;
    private World? _world;

    private FirstSceneLoad(Func<World> makeWorld, SceneEntry entry)
    {
        _task = Task.Factory.StartNew(() =>
        {
            _world = makeWorld();
            long t = Stopwatch.GetTimestamp();
            try { _world.Scenes.LoadNow(entry); }
            finally { LoadMs = Stopwatch.GetElapsedTime(t).TotalMilliseconds; }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public static FirstSceneLoad Start(Func<World> makeWorld, SceneEntry entry) => new(makeWorld, entry);

    /// <summary>Milliseconds the scene took to load (not the world's making), once done.</summary>
    public double LoadMs { get; private set; }

    /// <summary>The world, made even when its scene failed to load; null if making it failed.</summary>
    public World? World => _task.IsCompleted ? _world : null;

    /// <summary>Waits for the load and hands the world over; throws what the load threw (a refused scene's <see cref="SceneLoadException"/>).</summary>
    public World Wait()
    {
        _task.GetAwaiter().GetResult();
        return _world!;
    }

    /// <summary>Start-up failed elsewhere: waits for the worker so that nothing runs on, and lets the world go unused.</summary>
    public void Abandon()
    {
        try { _task.Wait(); }
        catch (AggregateException) { }
    }
}
