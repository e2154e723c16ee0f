/*
 * Loads every JSON file under the game's scene folder and the tests' example folder into a fresh
 * world and runs it for thirty frames. Paths finds the files, SceneFiles turns them into one test
 * case each, and the path's first folder decides which registries read it. A file passes when its
 * log is empty, apart from lines UnexpectedLines allows for the main menu, and no exception was
 * counted.
 */
using SantaFlip.Engine.Scenes;
using SantaFlip.Game;

namespace SantaFlip.Engine.Tests.Scenes;

/// <summary>Every scene file the game ships, and the examples beside these tests, loads and runs cleanly.</summary>
public class ContentSceneTests
{
    public static TheoryData<string> SceneFiles()
    {
        var data = new TheoryData<string>();
        foreach (var f in Paths()) data.Add(f);
        return data;
    }

    private static List<string> Paths()
    {
        var data = new List<string>();
        string root = SceneFixtures.RepositoryRoot();
        foreach (var dir in new[] { Path.Combine(root, "src", "SantaFlip.Game", "Content", "Scenes"), Path.Combine(root, "tests", "SantaFlip.Engine.Tests", "Scenes", "Files") })
        {
            // A missing folder is skipped without complaint, so by itself it would only shorten
            // the list.
            if (!Directory.Exists(dir)) continue;
            var files = Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories);
            // The file system promises no order; an ordinal sort keeps the cases of each folder in
            // the same order everywhere.
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var f in files) data.Add(Path.GetRelativePath(root, f));
        }
        return data;
    }

    /// <summary>
    /// Guards the theory below: if the examples were not found, their cases would just be absent.
    /// </summary>
    [Fact]
    public void The_examples_are_among_the_files_checked() =>
        Assert.Contains(Paths(), p => p.EndsWith("example.json", StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(SceneFiles))]
    public void A_scene_file_loads_and_runs_without_faults(string relativePath)
    {
        string path = Path.Combine(SceneFixtures.RepositoryRoot(), relativePath);
        bool isGame = relativePath.StartsWith("src", StringComparison.Ordinal);
        var registries = isGame ? GameScenes.CreateRegistries() : SceneFixtures.Registries();
        var catalog = new SceneCatalog().AddFile(0, Path.GetFileNameWithoutExtension(path), path, registries);
        var w = SceneFixtures.World(out var log, catalog);
        // Takes effect at the end of the first frame, which leaves 29 for the scene itself.
        w.Scenes.LoadScene(0);
        for (int i = 0; i < 30; i++) w.Frame(1f / 60f);
        Assert.Empty(UnexpectedLines(relativePath, log.Lines));
        Assert.Equal(0, w.ExceptionCount);
        // Still one after thirty frames, so no scene went on to load another.
        Assert.Equal(1, w.Scenes.LoadCount);
        // Objects may be added while the scene runs, so the file's count is a lower limit.
        Assert.True(w.Graph.ObjectCount >= SceneFile.Read(path, registries).ObjectCount);
    }

    // The main menu writes its settings diagnostics at every start, and a new install asks for the
    // benchmark's scene, which a catalogue of this one file does not have; the game-services object
    // it carries reports its start-up.
    private static readonly string[] MainMenuLines =
    {
        @"^[0-9.]+   Slider: [0-9.]+   SliderValue: [0-9.]+$", @"^End Settings$", @"^scenes: build index 3 is not in the catalogue; staying in 'MainMenu'$",
        @"^services: ", @"^LoginOK$", @"^GPSStarted!$",
    };

    private static List<string> UnexpectedLines(string relativePath, IReadOnlyList<string> lines)
    {
        // Filters a copy, leaving the sink's own list as it was. A line goes if any one pattern
        // matches it; whatever remains makes the test fail and is shown.
        var left = new List<string>(lines);
        if (relativePath.EndsWith("MainMenu.json", StringComparison.Ordinal))
            left.RemoveAll(l => Array.Exists(MainMenuLines, p => System.Text.RegularExpressions.Regex.IsMatch(l, p)));
        return left;
    }
}
