/*
 * Builds worlds from a fixed default seed, so runs are repeatable, and steps them by hand, with
 * log output caught in memory for tests to inspect.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Tests.Support;

/// <summary>Headless worlds with a memory log, seeded.</summary>
public static class TestWorlds
{
    /// <summary>
    /// A null catalog is passed on as it is, for tests that need no scenes.
    /// </summary>
    public static World Create(out MemoryLogSink log, ulong seed = 7, SceneCatalog? catalog = null)
    {
        var l = new Log();
        log = new MemoryLogSink();
        l.AddSink(log);
        return new World(new WorldOptions { Seed = seed, Log = l, Catalog = catalog });
    }

    public static World Create(ulong seed = 7) => Create(out _, seed);

    /// <summary>Runs n frames of dt seconds.</summary>
    public static void Run(this World w, int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) w.Frame(dt);
    }
}
