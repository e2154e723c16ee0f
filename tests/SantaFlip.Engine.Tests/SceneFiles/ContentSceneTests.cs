/*
 * Finds the JSON scene files in the tests' Files folder and takes each through a full load:
 * catalogue entry, LoadScene, thirty frames, then checks on the log, exceptions and counts. Paths
 * feeds both the theory and the test that looks for example.json.
 */
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Tests.SceneFiles;

/// <summary>Every example scene file beside these tests loads and runs cleanly (the game's own files are checked by the game's tests).</summary>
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
        foreach (var dir in new[] { Path.Combine(root, "tests", "SantaFlip.Engine.Tests", "SceneFiles", "Files") })
        {
            // A missing folder yields an empty list here, and the test that expects example.json
            // then fails with a plain reason.
            if (!Directory.Exists(dir)) continue;
            var files = Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories);
            // The file system promises no order, so sorting keeps the cases in the same sequence
            // on each machine.
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var f in files) data.Add(Path.GetRelativePath(root, f));
        }
        return data;
    }

    [Fact]
    public void The_examples_are_among_the_files_checked() =>
        Assert.Contains(Paths(), p => p.EndsWith("example.json", StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(SceneFiles))]
    public void A_scene_file_loads_and_runs_without_faults(string relativePath)
    {
        string path = Path.Combine(SceneFixtures.RepositoryRoot(), relativePath);
        var registries = SceneFixtures.Registries();
        var catalog = new SceneCatalog().AddFile(0, Path.GetFileNameWithoutExtension(path), path, registries);
        var w = SceneFixtures.World(out var log, catalog);
        w.Scenes.LoadScene(0);
        for (int i = 0; i < 30; i++) w.Frame(1f / 60f);
        Assert.Empty(log.Lines);
        Assert.Equal(0, w.ExceptionCount);
        Assert.Equal(1, w.Scenes.LoadCount);
        // Prefabs and components can create further objects, so the file's own count is a lower
        // bound.
        Assert.True(w.Graph.ObjectCount >= SceneFile.Read(path, registries).ObjectCount);
    }
}
