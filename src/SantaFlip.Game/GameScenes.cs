/*
 * Builds the table that pairs a scene's build index and name with the JSON file it is read from,
 * and the registries that turn the names inside those files into components, prefabs, textures and
 * sounds. CreateCatalog calls CreateRegistries first, because a file entry is added together with
 * the registries it resolves against. Both methods build new objects on each call and keep no
 * static state, so two catalogues share nothing made here.
 */
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.SceneFiles;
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
        // One set of registries serves the game's file scenes below; only TestTrack gets a second
        // set of its own.
        var registries = CreateRegistries();
        // The index is the explicit first argument, so the order of these calls does not number
        // the scenes: Intro is 1 though it is added near the end. Story level n sits at n + 1, and
        // BookMenu.Act counts on that when it turns area "SLevel_3" into 4, the index of Level3.
        catalog.AddFile(0, "MainMenu", ScenePath("MainMenu.json"), registries);
        catalog.AddFile(2, "Level1", ScenePath("Level1.json"), registries);
        // Story level 2 carries the first-run benchmark.
        catalog.AddFile(3, "Level2", ScenePath("Level2.json"), registries);
        catalog.AddFile(4, "Level3", ScenePath("Level3.json"), registries);
        catalog.AddFile(5, "Level4", ScenePath("Level4.json"), registries);
        catalog.AddFile(6, "Level5", ScenePath("Level5.json"), registries);
        catalog.AddFile(7, "Level6", ScenePath("Level6.json"), registries);
        catalog.AddFile(8, "Level7", ScenePath("Level7.json"), registries);
        catalog.AddFile(9, "Level8", ScenePath("Level8.json"), registries);
        catalog.AddFile(10, "Level9", ScenePath("Level9.json"), registries);
        catalog.AddFile(11, "Level10", ScenePath("Level10.json"), registries);
        // This scene is built by a method instead of a file, so it takes no registries; null
        // leaves it without a build index.
        catalog.Add(null, Content.Gallery.GalleryScene.Name, Content.Gallery.GalleryScene.Build);
        catalog.AddFile(12, "Runner", ScenePath("Runner.json"), registries);
        catalog.AddFile(1, "Intro", ScenePath("Intro.json"), registries);
        catalog.AddFile(null, "House", ScenePath("House.json"), registries);
        catalog.AddFile(null, "BookMenu", ScenePath("BookMenu.json"), registries);
        catalog.AddFile(null, "TestTrack", Path.Combine(AppContext.BaseDirectory, "Content", "Scenes", "TestTrack.json"), CreateRegistries());
        return catalog;
    }

    /// <summary>Where the game's scene files are: beside the executable, under Content/Scenes.</summary>
    public static string ScenePath(string file) => Path.Combine(AppContext.BaseDirectory, "Content", "Scenes", file);

    /// <summary>What the game's scene files resolve names against: engine and game components, prefabs, meshes.</summary>
    public static SceneRegistries CreateRegistries()
    {
        var r = new SceneRegistries();
        // Hands over the game's whole assembly, so component classes are not listed here one by
        // one.
        r.Components.Add(typeof(GameScenes).Assembly);
        PropPrefabs.Register(r.Prefabs);
        r.Prefabs.Register(Player.SantaPrefab.Name, (w, _) => Player.SantaPrefab.Build(w, null));
        SetPieces.House.HousePrefabs.Register(r.Prefabs);
        Cutscenes.IntroPrefabs.Register(r.Prefabs);
        Menus.BookPrefabs.Register(r.Prefabs);
        // The two functions are inverses: name to object, then object back to name. The lookup
        // asks the world it is given when it runs, so that world needs the BookPictures system by
        // then.
        r.RegisterNamed<SantaFlip.Engine.Rendering.Texture>(static (w, name) => w.GetSystem<Menus.BookPictures>().Find(name), static t => t.Name);
        // A clip name the library does not hold resolves to null.
        r.RegisterNamed<AudioClip>(static (w, name) => w.GetSystem<SoundBank>().Library.TryGet(name, out var c) ? c : null, static c => c.Name);
        Flow.LevelInterfacePrefab.Register(r.Prefabs);
        Flow.LevelEffectsPrefabs.Register(r.Prefabs);
        MusicPrefab.Register(r.Prefabs);
        Runner.RunnerRooms.Register(r.Prefabs);
        // The story levels' own pieces, beside the kit's props.
        r.Prefabs.Register("Machine", (w, a) => WorkshopMachineProp.Build(w, null, a.Get<int>("kind")), PrefabParameter.Optional("kind", 0));
        VillageProps.Register(r.Prefabs);
        // The names read by a.Get must match the declared parameters, and the default's type must
        // match the type read. A scene that gives none of them gets width 20, depth 8 and spacing
        // 0.5.
        r.Prefabs.Register(RiverWaterProp.Name, (w, a) => RiverWaterProp.Build(w, null, a.Get<float>("width"), a.Get<float>("depth"), a.Get<float>("spacing")),
            PrefabParameter.Optional("width", 20f), PrefabParameter.Optional("depth", 8f), PrefabParameter.Optional("spacing", 0.5f));
        r.Prefabs.Register("TowerGear", (w, a) => ClockTowerProp.Gear(w, null, a.Get<float>("radius"), a.Get<bool>("reverse")),
            PrefabParameter.Optional("radius", 1f), PrefabParameter.Optional("reverse", false));
        r.Prefabs.Register("TowerPendulum", (w, a) => ClockTowerProp.Pendulum(w, null, a.Get<float>("length")), PrefabParameter.Optional("length", 4f));
        r.Prefabs.Register("TowerDial", (w, a) => ClockTowerProp.Dial(w, null, a.Get<float>("radius")), PrefabParameter.Optional("radius", 3f));
        r.Prefabs.Register("Moon", (w, a) => ClockTowerProp.Moon(w, null, a.Get<float>("radius")), PrefabParameter.Optional("radius", 4f));
        SetPieces.MarketPrefabs.Register(r.Prefabs);
        r.Prefabs.Register(Player.RunnerPrompts.Name, (w, _) => Player.RunnerPrompts.Build(w, null));
        ParkPrefabs.Register(r.Prefabs);
        Content.Menus.MenuPrefabs.Register(r.Prefabs);
        return r;
    }
}
