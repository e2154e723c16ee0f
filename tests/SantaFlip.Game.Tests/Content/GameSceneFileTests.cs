using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Tests.Content;

/// <summary>Every scene file the game ships loads and runs cleanly against the game's registries.</summary>
// Scene files place props with colliders.
public class GameSceneFileTests
{
    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SantaFlip.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("SantaFlip.sln not found above " + AppContext.BaseDirectory);
    }

    private static string[] SceneFiles()
    {
        string dir = Path.Combine(RepositoryRoot(), "src", "SantaFlip.Game", "Content", "Scenes");
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        var files = Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    // One fact over every file the game ships (none until the levels arrive); the message names the file that fails.
    [Fact]
    public void Every_game_scene_file_loads_and_runs_without_faults()
    {
        var registries = GameScenes.CreateRegistries();
        foreach (string path in SceneFiles())
        {
            var catalog = new SceneCatalog().AddFile(0, Path.GetFileNameWithoutExtension(path), path, registries);
            var log = new Log();
            var lines = new MemoryLogSink();
            log.AddSink(lines);
            var w = new World(new WorldOptions { Seed = 11, Log = log, Catalog = catalog });
            w.Scenes.LoadScene(0);
            for (int i = 0; i < 30; i++) w.Frame(1f / 60f);
            var unexpected = UnexpectedLines(path, lines.Lines);
            Assert.True(unexpected.Count == 0, $"{path}: {string.Join(" | ", unexpected)}");
            Assert.True(w.ExceptionCount == 0, $"{path}: {w.ExceptionCount} exceptions");
            Assert.Equal(1, w.Scenes.LoadCount);
            Assert.True(w.Graph.ObjectCount >= SceneFile.Read(path, registries).ObjectCount, path);
        }
    }

    // The main menu writes its settings diagnostics at every start, and a new install asks for the
    // benchmark's scene, which a catalogue of this one file does not have; the game-services object
    // it carries reports its start-up.
    private static readonly string[] MainMenuLines =
    {
        @"^[0-9.]+   Slider: [0-9.]+   SliderValue: [0-9.]+$", @"^End Settings$", @"^scenes: build index 3 is not in the catalogue; staying in 'MainMenu'$",
        @"^services: ", @"^LoginOK$", @"^GPSStarted!$",
    };

    private static List<string> UnexpectedLines(string path, IReadOnlyList<string> lines)
    {
        var left = new List<string>(lines);
        if (path.EndsWith("MainMenu.json", StringComparison.Ordinal))
            left.RemoveAll(l => Array.Exists(MainMenuLines, p => System.Text.RegularExpressions.Regex.IsMatch(l, p)));
        return left;
    }
}
