using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game;
using SantaFlip.Samples;

namespace SantaFlip.Host.Tests;

/// <summary>The catalogue the simulator and the host run: the game's scenes and the engine's samples.</summary>
public static class Catalogs
{
    public static SceneCatalog WithSamples()
    {
        var catalog = GameScenes.CreateCatalog();
        SampleScenes.Register(catalog);
        return catalog;
    }

    /// <summary>Names in scene files given by path: the game's and the samples' components and prefabs.</summary>
    public static SceneRegistries Registries()
    {
        var r = GameScenes.CreateRegistries();
        r.Components.Add(typeof(SampleScenes).Assembly);
        return r;
    }
}
