using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>
/// The runner's test track with its level flow controller, level interface and pickup pools, a few
/// gifts on the first straight and the finish reporting the completion; played through the simulator
/// with the track's own key timeline.
/// </summary>
public sealed class TestTrackFlowTests
{
    // The track carries the controller, the interface, the pools and four gifts on its first straight;
    // the finish reports the completion to the controller.
    private static string TrackWithFlow() => File.ReadAllText(GameScenes.ScenePath("TestTrack.json"));

    [Fact]
    public void The_test_track_played_with_its_keys_and_a_pause_near_the_end_finishes_and_saves_only_the_test_levels_keys()
    {
        var plan = SceneFile.Parse(TrackWithFlow(), "TestTrack.json", FlowRig.Registries());
        var catalog = new SceneCatalog().Add(new SceneEntry(null, "TestTrack", plan.Build));
        string dir = Path.Combine(Path.GetTempPath(), "levelflow-track-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string input = Path.Combine(dir, "track.input");
            File.WriteAllText(input, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Player", "TestTrack.input"))
                + "\n4050 key Escape down\n4051 key Escape up\n4150 key Escape down\n4151 key Escape up\n");
            var runner = new SimRunner(catalog, FlowRig.Registries());
            var summary = runner.Run(SimOptions.Parse(new[] { "--scene", "TestTrack", "--frames", "4700", "--seed", "1",
                "--input", input, "--data", Path.Combine(dir, "data") }), TextWriter.Null);
            var game = runner.LastGame!;
            var flow = game.FindIncludingInactive("Main Camera")!.GetComponent<MenuPause>()!;
            var santa = flow.plS!;
            Assert.Equal(0, summary.Exceptions);
            Assert.False(santa.death, "Santa died on the way");
            Assert.True(flow.HasEnded, "the finish reported the completion");
            Assert.Equal(4, santa.CoinGft);
            Assert.InRange(flow.runnerTimeMinus2, 100f / 60f, 100f / 60f + 1f);
            Assert.Equal("Complete", game.FindIncludingInactive("failed_compleate")!.GetComponent<Engine.UI.Text>()!.Value);
            // The run was saved to disk under the test level's keys only.
            var store = new Engine.Storage.FilePreferenceStore(Path.Combine(dir, "data"), new Engine.Platform.Log());
            Assert.Equal(3, SavedKeys.TestLevelStars.Get(store));
            Assert.Equal(4, SavedKeys.TestLevelCoinsUp.Get(store));
            for (int n = 1; n <= SavedKeys.LevelCount; n++) Assert.False(SavedKeys.LevelStars(n).Has(store));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
