/*
 * Checks how a simulator run takes its music from a content pack in the data folder, both with a
 * good pack and with a damaged one. Each test puts the pack into _dir first, because the run looks
 * for it in the folder given by --data.
 */
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Pack;
using SantaFlip.Sim;

namespace SantaFlip.Host.Tests.Sim;

public sealed class SimulatorMusicTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-sim-music-" + Guid.NewGuid().ToString("N"));

    public SimulatorMusicTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// One scene with a bare object: the music library is there to inspect without any scene
    /// content asking for it.
    /// </summary>
    private static SceneCatalog Catalog() => new SceneCatalog().Add(0, "Quiet", static w => w.CreateObject("Santa"));

    private SimRunner Run()
    {
        var runner = new SimRunner(Catalog());
        runner.Run(SimOptions.Parse(new[] { "--scene", "Quiet", "--frames", "2", "--data", _dir }), new StringWriter());
        return runner;
    }

    [Fact]
    public void A_run_streams_its_music_from_the_pack_and_makes_none_in_memory()
    {
        ContentPackWriter.Build(Path.Combine(_dir, ContentPackFormat.FileName), sampleRate: 8000);
        var runner = Run();
        var library = runner.LastGame!.GetSystem<SoundBank>().Library;
        foreach (var name in SoundLibrary.MusicNames)
        {
            Assert.True(library.TryGet(name, out var clip));
            // A clip with a Stream reads from the pack; one made in memory would have none.
            Assert.NotNull(clip.Stream);
        }
    }

    [Fact]
    public void A_damaged_pack_is_refused_in_one_line_naming_it_and_the_run_goes_on()
    {
        string path = Path.Combine(_dir, ContentPackFormat.FileName);
        // 200 zero bytes under the expected name are a pack that exists but cannot be accepted.
        File.WriteAllBytes(path, new byte[200]);
        var err = new StringWriter();
        var summary = new SimRunner(Catalog()).Run(SimOptions.Parse(new[] { "--scene", "Quiet", "--frames", "2", "--data", _dir }), err);
        Assert.Equal(0, summary.ExitCode);
        // The refusal is the run's only log line, and the exit code stays 0.
        Assert.Equal(1, summary.LogLines);
        Assert.Contains($"content pack: {path} refused", err.ToString());
    }
}
