/*
 * Checks that an asynchronous load of a 3000-object file is spread over frames and stays hidden
 * until it activates. Start writes the generated file, loads it once to warm up and returns to a
 * one-object scene. Each test then asks for the file again with LoadSceneAsync and steps frames
 * through reading, building and activation. Staged objects count in Graph.ObjectCount but are not
 * found by searches, and the tests use that difference to see a build in progress.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Tests.Support;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Tests.SceneFiles;

/// <summary>An asynchronous load of a scene file builds it a slice a frame, to the side of the running scene.</summary>
public sealed class SlicedLoadTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-sliced-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The default of 30 groups gives 30 + 30 * 99 = 3000 objects. The file has build index 1, and
    /// index 0 is a scene holding only OldMarker.
    /// </summary>
    private World Start(out MemoryLogSink log, out SceneEntry big, int groups = 30)
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, "big.json");
        File.WriteAllText(path, LargeSceneLoadTests.Generate(groups, 99));
        var registries = SceneFixtures.Registries();
        big = SceneEntry.FromFile(1, "Big", path, registries);
        var catalog = new SceneCatalog().Add(0, "Old", w => w.CreateObject("OldMarker").AddComponent<Recorder>().Label = "Old").Add(big);
        var w = SceneFixtures.World(out log, catalog);
        w.Scenes.LoadNow(catalog.Find(0)!);
        // Warm the reader and the builder, as the game does at start-up.
        w.Scenes.LoadNow(big);
        // Back to the small scene, so a test starts with an object count of 1 and any growth comes
        // from the load under test.
        w.Scenes.LoadNow(catalog.Find(0)!);
        w.Frame(1f / 60f);
        return w;
    }

    [Fact]
    public void A_large_file_is_built_over_several_frames_and_waits_short_of_0_9_meanwhile()
    {
        var w = Start(out var log, out var big);
        var op = w.Scenes.LoadSceneAsync(1);
        // The frame limit in the loop turns a load that never finishes into a failed assertion
        // instead of a hang.
        int frames = 0, heldShort = 0, building = 0;
        while (!op.IsDone && frames < 200)
        {
            int before = w.Graph.ObjectCount;
            w.Frame(1f / 60f);
            // Counts frames that added staged objects. The activating frame is left out because
            // there the old scene goes away as well.
            if (!op.IsDone && w.Graph.ObjectCount > before) building++;
            frames++;
            // Progress just under 0.9 means the load has used up its frames but is still building.
            if (!op.IsDone && op.Progress < 0.9f && op.Progress >= 0.89f) heldShort++;
        }
        Assert.True(op.Succeeded, op.Error);
        Assert.Equal(3000, w.Graph.ObjectCount);
        Assert.Null(w.Find("OldMarker"));
        Assert.Empty(log.Lines);
        // The file is read beside the first frames, then built in slices of the budget's worth of
        // objects: no frame pays for the whole load.
        Assert.Equal((int)System.Math.Ceiling(3000.0 / SantaFlip.Engine.SceneFiles.SceneManager.BuildSliceBudget), building);
        Assert.True(heldShort > 0, "the load should wait short of 0.9 while it builds");
    }

    [Fact]
    public void While_it_is_built_the_new_scene_is_silent_unseen_and_the_old_one_runs_and_creates_its_own()
    {
        var w = Start(out _, out _);
        // Takes the minimum load time out of the way, so that reading and building alone decide
        // how long this lasts.
        w.Scenes.AsyncLoadFrames = 1;
        var op = w.Scenes.LoadSceneAsync(1);
        op.AllowActivation = false;
        // Goes past the reading and into the building, but not to its end, as the next two
        // assertions confirm.
        w.Run(SceneManager.ReadFrames + 2);
        Assert.False(op.IsDone);
        Assert.True(w.Graph.ObjectCount > 1);
        Assert.Null(w.Find("Group0"));
        Assert.Null(w.FindIncludingInactive("Box0_0"));
        Assert.Null(w.FindObjectOfType<Gadget>());
        // The running scene makes an object between two slices: it stays the running scene's.
        var made = w.CreateObject("MadeMeanwhile");
        var ticker = made.AddComponent<Recorder>();
        ticker.Journal = new List<string>();
        w.Frame(1f / 60f);
        Assert.Contains("MadeMeanwhile.Frame", ticker.Journal);

        // More than enough frames to finish the build; only the withheld activation keeps progress
        // at 0.9.
        w.Run(200);
        Assert.Equal(0.9f, op.Progress);
        op.AllowActivation = true;
        w.Frame(1f / 60f);
        Assert.True(op.Succeeded);
        // Made during the build but owned by the old scene, so it goes when that scene does.
        Assert.Null(w.Find("MadeMeanwhile"));
        Assert.NotNull(w.Find("Group0"));
        Assert.NotNull(w.FindObjectOfType<Gadget>());
    }

    [Fact]
    public void A_load_made_while_a_build_is_under_way_discards_the_staged_objects_without_a_call()
    {
        var w = Start(out var log, out _);
        var op = w.Scenes.LoadSceneAsync(1);
        w.Run(SceneManager.ReadFrames + 2);
        Assert.False(op.IsDone);
        Assert.True(w.Graph.ObjectCount > 1);
        // LoadNow ends the pending operation inside the call, so the checks below need no frame in
        // between.
        w.Scenes.LoadNow(w.Scenes.Catalog.Find(0)!);
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.Equal(1, w.Graph.ObjectCount);
        Assert.NotNull(w.Find("OldMarker"));
        // Further frames must not resume the abandoned build and add objects again.
        w.Run(5);
        Assert.Equal(1, w.Graph.ObjectCount);
        Assert.Empty(log.Lines);
    }
}
