/*
 * Loads small scenes written as inline JSON to show how a badly wired runner behaves. A reference
 * to an object that does not exist stops the load with a SceneLoadException, while a runner that
 * merely lacks its helpers logs what is missing and keeps running. Load returns the world with its
 * log sink, so tests can drive frames and then count the messages.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class BadSceneTests
{
    /// <summary>
    /// The GUID in the file name keeps concurrent tests apart.
    /// </summary>
    private static (World W, MemoryLogSink Log) Load(string json)
    {
        string path = Path.Combine(Path.GetTempPath(), "player-bad-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        var catalog = new SceneCatalog().AddFile(0, "Bad", path, GameScenes.CreateRegistries());
        var log = new Log();
        var mem = new MemoryLogSink();
        log.AddSink(mem);
        var w = new World(new WorldOptions { Seed = 3, Catalog = catalog, Log = log, Platform = new HeadlessPlatform() });
        // The file is removed whether or not the load throws; the exception still travels on to
        // Assert.Throws.
        try { w.Scenes.LoadNow(catalog.Find(0)!); }
        finally { File.Delete(path); }
        return (w, mem);
    }

    [Fact]
    public void A_runner_pointed_at_an_object_that_is_not_there_is_refused_naming_the_field()
    {
        var e = Assert.Throws<SceneLoadException>(() => Load("""
            { "objects": [ { "name": "Santa", "prefab": "Santa", "components": { "SantaGo": { "visibleChar": "Nobody" } } } ] }
            """));
        Assert.Contains("Santa", e.Message);
        Assert.Contains("visibleChar", e.Message);
    }

    [Fact]
    public void A_bare_runner_without_rig_controller_camera_or_flow_controller_logs_each_once_and_plays_on()
    {
        // Santa has no prefab here, only the SantaGo component, so nothing supplies the parts it
        // looks for.
        var (w, log) = Load("""
            { "objects": [
              { "name": "Floor", "prefab": "Floor", "args": { "size": [40, 1, 4] } },
              { "name": "Santa", "tag": "Player", "position": [0, 0.1, 0], "components": { "SantaGo": { "go": 1, "gravity": 20 } } },
              { "name": "Wall", "prefab": "Wall", "args": { "size": [0.6, 2.6, 2] }, "position": [3, 0, 0], "components": { "StenaDeath": { "Stena": true } } }
            ] }
            """);
        var s = w.Find("Santa")!.GetComponent<SantaGo>()!;
        for (int i = 0; i < 60; i++)
        {
            w.Input.BeginFrame();
            // Down is held on even frames and Right on every third, giving repeated presses and
            // releases both together (frame 0) and apart (frame 3).
            w.Input.SetKey(Key.DownArrow, i % 2 == 0);
            w.Input.SetKey(Key.RightArrow, i % 3 == 0);
            w.Frame(0.02f);
        }
        // Called directly because input alone may not reach these paths on a runner without a
        // controller.
        s.ChangeGrav();
        s.slide();
        s.Unslide();
        s.TootorialCheck();
        s.Death_vrezalsya();
        for (int i = 0; i < 60; i++) w.Frame(0.02f);
        Assert.Equal(0, w.ExceptionCount);
        // Exactly one line each after 120 frames, so a missing part is not reported again every
        // frame. The flow controller's line only has to be present.
        Assert.Single(log.Lines, l => l.Contains("no CharacterController"));
        Assert.Single(log.Lines, l => l.Contains("no visibleChar"));
        Assert.Single(log.Lines, l => l.Contains("no CameraScript"));
        Assert.Contains(log.Lines, l => l.Contains("no level flow controller"));
        Assert.True(s.death);
    }
}
