/*
 * Takes the shipped scene files through the game's registries in two ways. As shipped, each is the
 * only entry in a catalogue, is loaded into a world with in-memory log and preferences, and runs
 * for thirty frames, after which the log, exception count, load count and object count are judged.
 * Spoiled, Level3.json gets one number replaced in its text and goes straight to the parser, whose
 * exception must say where the bad value is. Both read the checkout's own content folder through
 * GameContentFiles.
 */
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

    /// <summary>
    /// SceneFiles gives back an empty array when the folder is missing, so one known level is asked
    /// for by name here.
    /// </summary>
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
        // Half a second of game time, so start-up code and the first updates run before the log is
        // judged.
        for (int i = 0; i < 30; i++) w.Frame(1f / 60f);
        var unexpected = SceneChatter.Unexpected(scene, lines.Lines);
        Assert.True(unexpected.Count == 0, string.Join(" | ", unexpected));
        Assert.Equal(0, w.ExceptionCount);
        // Still one after the frames: the scene did not ask for another load or a reload of
        // itself.
        Assert.Equal(1, w.Scenes.LoadCount);
        // The file's count is a lower bound, because prefabs and running components may add
        // objects of their own.
        Assert.True(w.Graph.ObjectCount >= SceneFile.Read(path, registries).ObjectCount);
    }

    /// <summary>
    /// The first two cases meet different limits: 1e38 fails the general range of -1e9 to 1e9,
    /// while 1000 passes that and fails the field's own 0 to 100.
    /// </summary>
    [Theory]
    [InlineData("\"speed\": 6.0", "\"speed\": 1e38", "component 'SantaGo', field 'speed': 1e38 is outside -1e9 to 1e9")]
    [InlineData("\"speed\": 6.0", "\"speed\": 1000", "component 'SantaGo', field 'speed': 1000 is outside 0 to 100")]
    [InlineData("\"gravity\": 20", "\"gravity\": -1e6", "component 'SantaGo', field 'gravity': -1000000 is outside -200 to 200")]
    [InlineData("\"Size\": [0.5, 6, 3]", "\"Size\": [0.5, -6, 3]", "object 'Opening1', component 'BoxCollider', field 'Size': -6 is outside 0 to 100000")]
    public void A_level_with_a_number_out_of_range_is_refused_naming_the_file_object_component_and_field(string good, string bad, string expected)
    {
        string text = File.ReadAllText(Path.Combine(GameContentFiles.ScenesFolder(), "Level3.json"));
        int at = text.IndexOf(good, StringComparison.Ordinal);
        // If the level is edited and the text to spoil is gone, this fails showing that text,
        // instead of the parse oddly succeeding below.
        Assert.True(at >= 0, good);
        string broken = text[..at] + bad + text[(at + good.Length)..];
        var e = Assert.Throws<SceneLoadException>(() => SceneFile.Parse(broken, "Level3.json", GameScenes.CreateRegistries()));
        Assert.StartsWith("Level3.json: object '", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
