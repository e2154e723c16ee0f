/*
 * Loads a scene file that places the game services and checks that repeated loads leave one
 * services object, started once, with the ads and video parts wired up. The scene is registered
 * from disk under build index 12, and a memory sink keeps the log lines that are counted at the
 * end.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Scenes;
using SantaFlip.Game.level;
using SantaFlip.Game.services;

namespace SantaFlip.Game.Tests.services;

public sealed class ServicesSceneFileTests
{
    private static string SceneFile()
    {
        // Climbs from the test binaries to the folder holding the solution, so the JSON is read
        // from the source tree.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SantaFlip.sln")))
                return Path.Combine(dir.FullName, "tests", "SantaFlip.Game.Tests", "services", "ServicesScene.json");
        throw new InvalidOperationException("SantaFlip.sln not found");
    }

    [Fact]
    public void Scene_data_places_the_services_and_reloading_it_keeps_one_services_object()
    {
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        var catalog = new SceneCatalog();
        catalog.AddFile(12, "ServicesScene", SceneFile(), GameScenes.CreateRegistries());
        var world = new World(new WorldOptions { Seed = 3, Log = log, Catalog = catalog });
        // Without a guard against duplicates, three loads could leave up to three services objects
        // and as many start lines.
        for (int load = 0; load < 3; load++)
        {
            world.Scenes.LoadScene(12);
            for (int i = 0; i < 3; i++) world.Frame(1f / 60f);
        }

        var all = new List<GPServiceStart>();
        world.FindObjectsOfType(all);
        Assert.Single(all);
        var ads = world.FindWithTag("MainCamera")!.GetComponent<AdsManager>()!;
        Assert.Same(world.FindWithTag("MainCamera")!.GetComponent<MenuPause>(), ads.PausedMenu);
        var clips = (LocalRewardedClips)world.GetSystem<PlatformServices>().Videos;
        Assert.True(clips.TestMode);
        Assert.Equal(1, lines.Lines.Count(l => l == "GPSStarted!"));
        Assert.Equal(0, world.ExceptionCount);
        Assert.DoesNotContain(lines.Lines, l => l.Contains("refused", StringComparison.Ordinal));
    }
}
