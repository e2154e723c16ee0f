using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Scenes;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game;

/// <summary>The game's scene catalogue: build indices and names.</summary>
public static class GameScenes
{
    /// <summary>A fresh catalogue with every scene of the game.</summary>
    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add(null, Content.Gallery.GalleryScene.Name, Content.Gallery.GalleryScene.Build);
        SantaFlip.Engine.Showcase.EngineScenes.Register(catalog);
        catalog.AddFile(12, "Runner", Path.Combine(AppContext.BaseDirectory, "Content", "Scenes", "Runner.json"), CreateRegistries());
        catalog.AddFile(null, "TestTrack", Path.Combine(AppContext.BaseDirectory, "Content", "Scenes", "TestTrack.json"), CreateRegistries());
        return catalog;
    }

    /// <summary>What the game's scene files resolve names against: engine and game components, prefabs, meshes.</summary>
    public static SceneRegistries CreateRegistries()
    {
        var r = new SceneRegistries();
        r.Components.Add(typeof(GameScenes).Assembly);
        PropPrefabs.Register(r.Prefabs);
        r.Prefabs.Register(player.SantaPrefab.Name, (w, _) => player.SantaPrefab.Build(w, null));
        runner.RunnerRooms.Register(r.Prefabs);
        r.RegisterNamed<AudioClip>(static (w, name) => w.GetSystem<SoundBank>().Library.TryGet(name, out var c) ? c : null, static c => c.Name);
        r.Prefabs.Register(player.RunnerPrompts.Name, (w, _) => player.RunnerPrompts.Build(w, null));
        return r;
    }
}
