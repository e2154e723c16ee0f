using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Game.Tests.Content;

/// <summary>Every scene file the game ships loads from its file alone and runs clean against the game's registries.</summary>
public class GameSceneFileTests
{
    public static TheoryData<string> SceneFiles()
    {
        var data = new TheoryData<string>();
        foreach (var f in GameContentFiles.SceneFiles()) data.Add(Path.GetFileName(f));
        return data;
    }

    [Fact]
    public void The_game_ships_its_scene_files() => Assert.Contains(GameContentFiles.SceneFiles(), f => f.EndsWith("Level10.json", StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(SceneFiles))]
    public void A_game_scene_file_loads_and_runs_clean(string file)
    {
        string path = Path.Combine(GameContentFiles.ScenesFolder(), file);
        string scene = Path.GetFileNameWithoutExtension(path);
        var registries = GameScenes.CreateRegistries();
        var catalog = new SceneCatalog().AddFile(0, scene, path, registries);
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        // A measured install: the menu does not ask for the first-run benchmark's scene, which this catalogue lacks.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PerviuZapusk", 1);
        var w = new World(new WorldOptions { Seed = 11, Log = log, Catalog = catalog, Prefs = prefs });
        w.Scenes.LoadScene(0);
        for (int i = 0; i < 30; i++) w.Frame(1f / 60f);
        var unexpected = SceneChatter.Unexpected(scene, lines.Lines);
        Assert.True(unexpected.Count == 0, string.Join(" | ", unexpected));
        Assert.Equal(0, w.ExceptionCount);
        Assert.Equal(1, w.Scenes.LoadCount);
        Assert.True(w.Graph.ObjectCount >= SceneFile.Read(path, registries).ObjectCount);
    }
}
