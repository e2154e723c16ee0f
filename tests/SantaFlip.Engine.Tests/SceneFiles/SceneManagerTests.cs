/*
 * Checks when scene loads take effect and what they leave behind: immediate and asynchronous
 * requests, refused ones, replaced ones and reloads of an edited file. Start builds a world on a
 * three-scene catalogue and runs one frame, because a requested load is carried out at the end of
 * a frame, not inside the call. The small behaviours then act from within the running scene,
 * asking for loads or driving a loading bar, and write to a journal list that the test passed in.
 * Tests step the world by hand and compare the journal, the log and the active scene, so the exact
 * number of frames run matters in them.
 */
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Tests.Support;

namespace SantaFlip.Engine.Tests.SceneFiles;

/// <summary>
/// The nested behaviours give each test a view from inside a scene, while the test methods look at
/// the same load from outside through World.Scenes.
/// </summary>
public class SceneManagerTests
{
    /// <summary>Counts its frames; asks for a load from inside a frame when told to.</summary>
    private sealed class Ticker : Behaviour
    {
        public int Frames;
        /// <summary>
        /// Frames is already 1 at the first comparison, so the default of -1 means that no load is
        /// asked for.
        /// </summary>
        public int LoadAtFrame = -1;
        public int LoadIndex;
        public List<string>? Journal;

        protected internal override void OnFrame()
        {
            // Counted before the comparison, so LoadAtFrame = 3 asks during the third frame this
            // object runs.
            Frames++;
            if (Frames == LoadAtFrame)
            {
                // Only queues the load. The journal entry after it reads the active name and
                // object count to show that nothing has been torn down yet.
                Scenes.LoadScene(LoadIndex);
                // The request waits for the end of the frame: this scene is still whole.
                Journal?.Add($"asked in '{Scenes.ActiveName}', objects {World.Graph.ObjectCount}");
            }
        }

        /// <summary>
        /// Leaves a mark at the moment of destruction, so its place in the journal shows the order
        /// relative to the request.
        /// </summary>
        protected internal override void OnDestroyed() => Journal?.Add("destroyed " + Name);
    }

    /// <summary>Moves straight on to another scene as soon as it exists, as a first launch does.</summary>
    private sealed class Bootstrap : Behaviour
    {
        /// <summary>
        /// Set by the scene's builder after AddComponent returns. That is early enough because
        /// OnCreate waits until the whole scene has been built.
        /// </summary>
        public int Next;

        protected internal override void OnCreate() => Scenes.LoadScene(Next);
    }

    /// <summary>The menus' loading sequence: held activation, a decorative bar, activation once the bar is full.</summary>
    private sealed class BarLoader : Behaviour
    {
        public int Target;
        public float Fill;
        public SceneLoadOperation? Operation;
        public int AllowedAtFrame = -1;

        /// <summary>
        /// The sequence starts in the object's first frame rather than on creation, which leaves
        /// the test time to set Target after AddComponent.
        /// </summary>
        protected internal override void OnFirstFrame() => StartSequence(Load());

        /// <summary>
        /// Moves the bar a tenth of the remaining way each frame, so after n frames Fill is 1 -
        /// 0.9^n. That gives 0.891 after 21 frames and 0.902 after 22, which is when activation is
        /// allowed.
        /// </summary>
        private IEnumerator<Wait> Load()
        {
            Operation = Scenes.LoadSceneAsync(Target);
            // Must come before the first yield, or a quick load could switch scenes before the bar
            // has filled.
            Operation.AllowActivation = false;
            while (!Operation.IsDone)
            {
                Fill = Mathx.Lerp(Fill, 1f, 0.1f);
                // The second condition lets this branch run once. Without it AllowedAtFrame would
                // be overwritten in each later frame while a slow load is still going on.
                if (Fill >= 0.9f && !Operation.AllowActivation)
                {
                    Fill = 1f;
                    Operation.AllowActivation = true;
                    AllowedAtFrame = Time.FrameCount;
                }
                // When the switch happens this object is destroyed with its scene, so the loop
                // need not see IsDone become true.
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// The builders run at load time and capture the journal, so tickers from different scenes
    /// write to one list in the order things happen. Services and its child are the only objects
    /// here marked to outlive a load.
    /// </summary>
    private static SceneCatalog Catalog(List<string> journal) => new SceneCatalog()
        .Add(0, "Menu", w =>
        {
            var t = w.CreateObject("MenuTicker").AddComponent<Ticker>();
            t.Journal = journal;
            var services = w.CreateObject("Services");
            // Set on the parent alone; Child is expected to stay with it through the loads.
            services.SurvivesLoads = true;
            w.CreateObject("Child", services.Transform);
            var s = services.AddComponent<Ticker>();
            s.Journal = journal;
        })
        .Add(1, "Level", w => w.CreateObject("LevelTicker").AddComponent<Ticker>().Journal = journal)
        .Add(2, "Runner", w => w.CreateObject("RunnerTicker").AddComponent<Ticker>().Journal = journal);

    private static World Start(List<string> journal, out SantaFlip.Engine.Platform.MemoryLogSink log)
    {
        var w = TestWorlds.Create(out log, catalog: Catalog(journal));
        w.Scenes.LoadScene(0);
        // Completes the load at its end. The new tickers have therefore not run yet and their
        // Frames is still 0 when Start returns.
        w.Frame(1f / 60f);
        return w;
    }

    [Fact]
    public void A_load_asked_in_a_frame_replaces_the_scene_at_its_end()
    {
        var journal = new List<string>();
        var w = Start(journal, out var log);
        var menuTicker = w.Find("MenuTicker")!.GetComponent<Ticker>()!;
        menuTicker.LoadAtFrame = 3;
        menuTicker.LoadIndex = 1;
        // Two frames bring the ticker to Frames = 2, one short of the request.
        w.Run(2);
        Assert.Equal("Menu", w.Scenes.ActiveName);
        // Taken before the deciding frame, so the journal entry can prove that the count had not
        // changed when the load was asked for.
        int objects = w.Graph.ObjectCount;
        w.Frame(1f / 60f);
        Assert.Equal($"asked in 'Menu', objects {objects}", journal[0]);
        Assert.Equal("destroyed MenuTicker", journal[1]);
        Assert.Equal("Level", w.Scenes.ActiveName);
        Assert.Equal(1, w.Scenes.ActiveBuildIndex);
        Assert.NotNull(w.Find("LevelTicker"));
        Assert.Null(w.Find("MenuTicker"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_object_that_survives_loads_lives_through_two_of_them()
    {
        var journal = new List<string>();
        var w = Start(journal, out _);
        var services = w.Find("Services")!;
        var ticker = services.GetComponent<Ticker>()!;
        w.Scenes.LoadScene(1);
        // The first of these frames ends with the switch, and the other two run in the new scene.
        w.Run(3);
        w.Scenes.LoadScene("Runner");
        w.Run(3);
        Assert.Equal("Runner", w.Scenes.ActiveName);
        Assert.Same(services, w.Find("Services"));
        Assert.False(services.IsDestroyed);
        Assert.NotNull(services.Transform.Find("Child"));
        // Built at the end of the first frame, it has run in each of the six since.
        Assert.Equal(6, ticker.Frames);
        Assert.DoesNotContain("destroyed Services", journal);
        Assert.Contains("destroyed LevelTicker", journal);
        Assert.Null(w.Find("MenuTicker"));
        Assert.Null(w.Find("LevelTicker"));
        // Menu, Level and Runner: the load made by Start counts too.
        Assert.Equal(3, w.Scenes.LoadCount);
    }

    [Theory]
    [InlineData("7", false)]
    [InlineData("Credits", false)]
    [InlineData("7", true)]
    [InlineData("Credits", true)]
    public void An_index_or_name_not_in_the_catalogue_logs_one_line_and_keeps_the_scene(string which, bool async)
    {
        var journal = new List<string>();
        var w = Start(journal, out var log);
        // "7" takes the build index overloads and "Credits" the name overloads, so the four cases
        // cover both keys in both kinds of load.
        bool isIndex = int.TryParse(which, out int index);
        SceneLoadOperation? op = null;
        if (async) op = isIndex ? w.Scenes.LoadSceneAsync(index) : w.Scenes.LoadSceneAsync(which);
        else if (isIndex) w.Scenes.LoadScene(index);
        else w.Scenes.LoadScene(which);
        // Runs well past the request, so a line repeated per frame or a late switch would show up
        // below.
        w.Run(12);
        string line = Assert.Single(log.Lines);
        Assert.Equal(isIndex ? "scenes: build index 7 is not in the catalogue; staying in 'Menu'" : "scenes: scene 'Credits' is not in the catalogue; staying in 'Menu'", line);
        Assert.Equal("Menu", w.Scenes.ActiveName);
        Assert.Equal(1, w.Scenes.LoadCount);
        Assert.NotNull(w.Find("MenuTicker"));
        Assert.False(w.Scenes.IsLoadPending);
        if (op != null)
        {
            // A refused operation still finishes, so a sequence that loops until IsDone, as
            // BarLoader does, does not wait for ever. Succeeded tells the two endings apart.
            Assert.True(op.IsDone);
            Assert.False(op.Succeeded);
            Assert.Null(op.Scene);
        }
    }

    [Fact]
    public void An_asynchronous_load_climbs_to_0_9_holds_there_and_activates_when_allowed()
    {
        var journal = new List<string>();
        var w = Start(journal, out _);
        // Progress climbs to 0.9 in equal steps, here 0.9 / 5 = 0.18 a frame.
        w.Scenes.AsyncLoadFrames = 5;
        var op = w.Scenes.LoadSceneAsync(1);
        op.AllowActivation = false;
        Assert.Equal(0f, op.Progress);
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            w.Frame(1f / 60f);
            seen.Add(op.Progress);
        }
        Assert.Equal(new[] { 0.18f, 0.36f, 0.54f, 0.72f, 0.9f, 0.9f, 0.9f, 0.9f }, seen.Select(p => MathF.Round(p, 4)));
        // Held: the slider of a loading screen reads exactly full.
        Assert.Equal(1f, Mathx.Clamp01(op.Progress / 0.9f));
        // The hold has no time limit: the load stays at the brink for as long as activation is not
        // allowed.
        w.Run(100);
        Assert.False(op.IsDone);
        Assert.Equal("Menu", w.Scenes.ActiveName);
        Assert.NotNull(w.Find("MenuTicker"));

        // Allowing activation does not switch at once; the end of the next frame does.
        op.AllowActivation = true;
        w.Frame(1f / 60f);
        Assert.True(op.IsDone);
        Assert.True(op.Succeeded);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Level", w.Scenes.ActiveName);
        Assert.NotNull(w.Find("LevelTicker"));
        Assert.Null(w.Find("MenuTicker"));
    }

    [Theory]
    // The bar reaches 0.9 after 22 frames: a slow load decides the switch, else the bar does.
    [InlineData(5)]
    [InlineData(40)]
    public void The_menu_sequence_switches_when_both_bar_and_load_are_ready(int loadFrames)
    {
        var journal = new List<string>();
        var w = Start(journal, out _);
        w.Scenes.AsyncLoadFrames = loadFrames;
        int switchedAt = -1;
        // Records the frame in which the switch happened, to be compared with the two moments that
        // could have decided it.
        w.Scenes.Loaded += e => switchedAt = w.Time.FrameCount;
        var loader = w.CreateObject("Loader").AddComponent<BarLoader>();
        loader.Target = 2;
        // The loader's first frame is the next one to run, and it asks for the load there.
        int askedAt = w.Time.FrameCount + 1;
        w.Run(80);
        // The loader's fields stay readable after its scene is gone, so the test can inspect them
        // here.
        var op = loader.Operation!;
        Assert.True(op.IsDone);
        Assert.Equal("Runner", w.Scenes.ActiveName);
        Assert.True(loader.IsDestroyed);
        // The asking frame counts as the first: 5 frames end at askedAt + 4, before the bar at
        // askedAt + 21, while 40 end at askedAt + 39, after it.
        int loadedAt = askedAt + loadFrames - 1;
        Assert.Equal(System.Math.Max(loader.AllowedAtFrame, loadedAt), switchedAt);
        Assert.Equal(askedAt + 21, loader.AllowedAtFrame);
    }

    [Fact]
    public void A_later_load_replaces_a_pending_asynchronous_one()
    {
        var journal = new List<string>();
        var w = Start(journal, out var log);
        var op = w.Scenes.LoadSceneAsync(1);
        op.AllowActivation = false;
        w.Run(3);
        w.Scenes.LoadScene(2);
        w.Frame(1f / 60f);
        Assert.True(op.IsDone);
        // The replaced operation is finished with a reason, even though its activation was still
        // being held.
        Assert.Equal("replaced by a load of 'Runner'", op.Error);
        Assert.Equal("Runner", w.Scenes.ActiveName);
        // Gives the replaced load time to come back, which it must not do.
        w.Run(20);
        Assert.Equal("Runner", w.Scenes.ActiveName);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_old_scene_is_gone_before_the_new_one_comes_to_life_copies_included()
    {
        var journal = new List<string>();
        var catalog = new SceneCatalog()
            .Add(0, "A", w => { var x = w.CreateObject("Old").AddComponent<Witness>(); x.Journal = journal; x.Label = "old"; })
            .Add(1, "B", w =>
            {
                var template = w.CreateObject("Template").AddComponent<Witness>();
                template.Journal = journal;
                template.Label = "new";
                w.Instantiate(template.GameObject);
                w.Instantiate(template.GameObject);
                // Nothing of the new scene has come to life while it is being built.
                journal.Add("built");
                w.Log.Line("built");
            });
        var world = TestWorlds.Create(out var log, catalog: catalog);
        world.Scenes.LoadScene(0);
        world.Frame(1f / 60f);
        // Removes what the first scene wrote while coming to life, so that only the switch is
        // compared.
        journal.Clear();
        log.Lines.Clear();
        world.Scenes.LoadScene(1);
        world.Frame(1f / 60f);
        // One "Create new" for three witnesses: the template alone writes to this list.
        Assert.Equal(new[] { "built", "Destroyed old", "Create new" }, journal);
        // The copies carry copies of the journal list, so the log shows all three coming to life.
        Assert.Equal(new[] { "built", "witness: created new", "witness: created new", "witness: created new" }, log.Lines);
        var copies = new List<Witness>();
        world.FindObjectsOfType(copies);
        Assert.Equal(3, copies.Count);
        Assert.All(copies, c => Assert.True(c.IsActiveAndEnabled));
    }

    [Fact]
    public void A_scene_file_is_read_again_at_each_load()
    {
        string path = Path.Combine(Path.GetTempPath(), "santaflip-reload-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            File.WriteAllText(path, "{ \"objects\": [ { \"name\": \"First\" } ] }");
            var catalog = new SceneCatalog().AddFile(0, "Edited", path, SceneFixtures.Registries());
            var w = TestWorlds.Create(out var log, catalog: catalog);
            w.Scenes.LoadScene(0);
            w.Frame(1f / 60f);
            Assert.NotNull(w.Find("First"));
            File.WriteAllText(path, "{ \"objects\": [ { \"name\": \"Second\" } ] }");
            // Names the scene that is already active, which still counts as a full load and reads
            // the changed text.
            w.Scenes.LoadScene("Edited");
            w.Frame(1f / 60f);
            Assert.Null(w.Find("First"));
            Assert.NotNull(w.Find("Second"));
            Assert.Equal(path, catalog.Find(0)!.SourcePath);
            Assert.Empty(log.Lines);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_scene_that_asks_for_another_as_it_comes_to_life_gets_it_at_the_next_frame_end()
    {
        var catalog = new SceneCatalog()
            .Add(0, "Boot", static w => w.CreateObject("Boot").AddComponent<Bootstrap>().Next = 1)
            .Add(1, "Level", static w => w.CreateObject("Santa"));
        var w = TestWorlds.Create(out var log, catalog: catalog);
        // Loads within the call, outside any frame. The request made by Bootstrap is then left
        // pending instead of being carried out inside this load.
        w.Scenes.LoadNow(catalog.Find(0)!);
        Assert.Equal("Boot", w.Scenes.ActiveName);
        Assert.True(w.Scenes.IsLoadPending);
        w.Frame(1f / 60f);
        Assert.Equal("Level", w.Scenes.ActiveName);
        Assert.NotNull(w.Find("Santa"));
        Assert.Empty(log.Lines);
    }
}
