using System.Diagnostics;
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Sim;

/// <summary>Runs one scene headless, as the window would, and sums up the run.</summary>
public sealed class SimRunner
{
    private readonly SceneCatalog _catalog;
    private readonly SceneRegistries _registries;

    /// <summary>registries resolve the names in scene files given by path (the engine's own types when null).</summary>
    public SimRunner(SceneCatalog catalog, SceneRegistries? registries = null)
    {
        _catalog = catalog;
        _registries = registries ?? new SceneRegistries();
    }

    /// <summary>Called after each frame with the game and the frame number; tests and the renderer hook in here.</summary>
    public Action<World, int>? AfterFrame { get; set; }

    /// <summary>Called with the autoplayer before a --bot run starts; tests set it up here.</summary>
    public Action<Autoplayer.Autoplayer>? ConfigureBot { get; set; }

    /// <summary>The game of the latest run, for tests that look inside.</summary>
    public World? LastGame { get; private set; }

    private Game.Pack.ContentPack? _pack;
    private bool _packLooked;

    /// <summary>
    /// The music pack beside the simulator, in the desktop host's build folder or in the data
    /// folder, checked once for all the runs of this runner; null when there is none.
    /// </summary>
    private Game.Pack.ContentPack? MusicPack(string dataDir, Log log)
    {
        if (_packLooked) return _pack;
        _packLooked = true;
        string?[] folders = [AppContext.BaseDirectory, HostLoader.HostFolder(), dataDir];
        foreach (var folder in folders)
        {
            if (folder == null) continue;
            _pack = Game.Pack.ContentPack.TryOpen(Path.Combine(folder, Game.Pack.ContentPackFormat.FileName), log);
            if (_pack != null) break;
        }
        return _pack;
    }

    // Once per process, as the game warms once at start-up.
    private static int _warmed;

    public SimSummary Run(SimOptions o, TextWriter? logEcho = null)
    {
        if (Interlocked.Exchange(ref _warmed, 1) == 0) SantaFlip.Engine.Loop.Warmup.RunOnce();
        var entry = SceneArgument.Resolve(_catalog, _registries, o.Scene!);
        var timeline = o.InputFile != null ? InputTimeline.Load(o.InputFile) : o.Bot || o.Monkey || o.RecordFile != null ? InputTimeline.Live() : InputTimeline.Empty;

        bool tempData = o.DataDir == null;
        string dataDir = o.DataDir ?? Path.Combine(Path.GetTempPath(), "santaflip-sim-" + Guid.NewGuid().ToString("N"));
        var log = new Log();
        log.AddSink(logEcho == null ? new StandardErrorLogSink() : new WriterSink(logEcho));
        using var fileLog = o.LogFile == null ? null : new FileLogSink(o.LogFile);
        if (fileLog != null) log.AddSink(fileLog);
        // A second game on the same folder reads it and saves nothing, as the desktop game does.
        var data = SaveFolder.Open(dataDir, log);
        try
        {
            var game = new World(new WorldOptions { Seed = o.Seed, Catalog = _catalog, Prefs = data.Prefs, Log = log, Platform = new HeadlessPlatform { ScreenWidth = o.WindowWidth, ScreenHeight = o.WindowHeight },
                Clock = o.SystemClock ? new SystemDeviceClock() : ManualDeviceClock.Headless(o.ClockStart) });
            LastGame = game;
            _watched = null;
            // The music streams from the pack, as in the game, instead of being made in memory at load.
            if (MusicPack(dataDir, log) is { } pack) game.GetSystem<Game.Content.Sounds.SoundBank>().Library.UseStreamedMusic(pack.OpenTrack);
            var loadClock = Stopwatch.StartNew();
            try
            {
                // A folder of the player's own: its services' file is read now, to tell of it when damaged.
                if (!tempData && game.GetSystem<Game.Services.PlatformServices>().Games is Game.Services.LocalGameServices { SetAsidePath: { } aside })
                    data.AddSetAside(aside);
                // A player's run has the game services the desktop host puts before the first scene.
                if (o.Bot || o.Monkey) game.GetSystem<Game.Services.PlatformServices>().EnsureServicesObject();
                if (o.Practice) game.GetSystem<Game.Practice.PracticeRequest>().Ask(entry.Name, o.FromFlag);
                game.Scenes.LoadNow(entry);
            }
            catch (SceneLoadException e)
            {
                log.Line($"scene '{entry.Name}' could not be loaded: {e.Message}");
                return new SimSummary(entry.Name, 0, 0, 0, 0, 0, game.ExceptionCount, log.LineCount, "") { LoadFailed = true, Notice = data.Notice };
            }

            double loadMs = loadClock.Elapsed.TotalMilliseconds;
            float? startX = SantaReport.Find(game)?.Transform.Position.X;
            if (o.Practice && game.FindObjectOfType<Game.Flow.MenuPause>()?.Practice == null)
                log.Line($"sim: --practice: '{entry.Name}' is not a story level; it plays as it is");
            int objectsLoaded = game.Graph.ObjectCount;
            using var trace = new TraceWriter();
            if (o.TraceFile != null)
            {
                var paths = o.Watch!.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(p => WatchPath.Resolve(game, p)).ToArray();
                if (paths.Length == 0) throw new UsageException("--watch names no path");
                game.GetSystem<TraceWriter>().Open(o.TraceFile, paths);
            }

            var player = new InputPlayer(timeline);
            var bot = o.Bot || o.Monkey ? new BotDriver(timeline, o.BotSkill, o.Seed, log, o.Monkey) : null;
            if (bot?.Bot is { } autoplayer) ConfigureBot?.Invoke(autoplayer);
            string startScene = game.Scenes.ActiveName;
            int frames = o.FrameCount;
            var platform = (HeadlessPlatform)game.Platform;
            var frameTimes = new FrameFigures(frames);
            int gen2Before = GC.CollectionCount(2);
            var pauseBefore = GC.GetTotalPauseDuration();
            var sw = Stopwatch.StartNew();
            long alloc0 = GC.GetAllocatedBytesForCurrentThread();
            int ran = 0;
            for (int f = 1; f <= frames; f++)
            {
                bot?.Before(game, f);
                player.Apply(game, f);
                long t0 = Stopwatch.GetTimestamp(), a0 = GC.GetAllocatedBytesForCurrentThread();
                game.Frame(o.FrameDt);
                frameTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - a0);
                ran = f;
                AfterFrame?.Invoke(game, f);
                if (f == 1 && o.MapFile != null) LevelMap.Write(game, o.MapFile);
                if (platform.QuitRequested && o.Monkey && f < frames)
                {
                    // A monkey that found the quit button has not finished its soak: start the game again.
                    platform.ClearQuit();
                    log.Line($"sim: the game quit at frame {f}; starting again at {startScene}");
                    game.Scenes.LoadScene(startScene);
                    continue;
                }
                if (platform.QuitRequested || UntilReached(o.Until, game, startScene)) break;
            }
            long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
            sw.Stop();
            frameTimes.FullCollections = GC.CollectionCount(2) - gen2Before;
            frameTimes.PauseMs = (GC.GetTotalPauseDuration() - pauseBefore).TotalMilliseconds;
            var santa = SantaReport.Of(game, startX);
            var audio = AudioReport.Of(game);
            if (o.RecordFile != null) File.WriteAllText(o.RecordFile, timeline.ToText(ran));
            game.Shutdown();
            return new SimSummary(entry.Name, ran, game.Time.FixedStepCount, game.Time.Seconds, sw.Elapsed.TotalMilliseconds,
                alloc, game.ExceptionCount, log.LineCount, game.Scenes.ActiveName)
            { LoadMs = loadMs, ObjectsLoaded = objectsLoaded, FrameTimes = frameTimes, Santa = santa, BotMs = bot?.DecideMs, Notice = data.Notice, Audio = audio };
        }
        finally
        {
            data.Dispose();
            if (tempData)
            {
                try { if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true); }
                catch (IOException) { /* a leftover temporary folder is harmless */ }
            }
        }
    }

    // Looked at every frame: Santa is found again only when the one watched has gone.
    private Game.Player.SantaGo? _watched;

    private bool UntilReached(string? until, World game, string startScene)
    {
        if (until == null) return false;
        if (until == "scene-change") return game.Scenes.ActiveName != startScene;
        if (_watched == null || _watched.IsDestroyed) _watched = SantaReport.Find(game);
        if (_watched == null) return false;
        return until switch
        {
            "dead" => _watched.death,
            "ended" => _watched.death || SantaReport.HasFinished(game, _watched),
            _ => SantaReport.HasFinished(game, _watched),
        };
    }

    private sealed class WriterSink(TextWriter w) : ILogSink
    {
        public void Write(string line) => w.WriteLine(line);
    }
}
