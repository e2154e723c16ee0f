using System.Diagnostics;
using SantaFlip.Devices;
using SantaFlip.Drawing;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;
using SantaFlip.Game;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Typography;

namespace SantaFlip;

/// <summary>The desktop game: opens the window, runs the engine's frames, draws them, plays their sound.</summary>
internal sealed partial class HostApp : IDisposable
{
    private readonly GameWindow _window;
    // Set once the first scene has loaded, before the first frame.
    private World? _world;

    private World LiveWorld => _world ?? throw new InvalidOperationException("the first scene has not loaded");
    private readonly DesktopPlatform _platform;
    private readonly InputSource _input = new();
    private readonly AudioBackend _audio;
    private readonly Fonts _fonts;
    private readonly FrameComposer _composer;
    private readonly string? _dataDir;
    private SaveFolder? _data;
    private readonly FileLogSink? _logFile;
    private LocalContentPack? _packs;
    private bool _focused = true;
    private bool _bench;
    private bool _rememberWindow;
    private long _engineTicks, _drawTicks, _swapTicks;
    private bool _firstFrameTold;

    private HostApp(GameWindow window, DesktopPlatform platform, string? dataDir, Log log, FileLogSink? logFile, FontRaster? font)
    {
        _window = window;
        _platform = platform;
        _dataDir = dataDir;
        _logFile = logFile;
        _audio = new AudioBackend(log);
        _fonts = new Fonts(font, log);
        _composer = new FrameComposer(_fonts);
    }

    public static int Run(HostOptions o)
    {
        // Everything a command line can get wrong is told before a window or the sound device opens.
        var catalog = GameScenes.CreateCatalog();
        // The engine's samples answer by name (--scene Showcase) but are no part of the game.
        SantaFlip.Samples.SampleScenes.Register(catalog);
        var entry = FirstScene(catalog, o.Scene);
        if (entry == null)
        {
            Console.Error.WriteLine($"SantaFlip: no scene '{o.Scene}'; the scenes are {SceneNames(catalog)} (or a build index)");
            return 2;
        }

        var log = new Log();
        // The console hears of problems only, unless asked for everything; the log file keeps it all.
        log.AddSink(new StandardErrorLogSink(), o.Verbose ? LogLevel.Debug : LogLevel.Warning);
        // Where the game saves, whether it may (no other game has the folder), and what the first screen says about it.
        var data = SaveFolder.Open(o.DataDir, log);
        string? dataDir = data.Folder;
        FileLogSink? logFile = null;
        if (data.CanSave)
        {
            logFile = new FileLogSink(Path.Combine(dataDir!, "log.txt"));
            log.AddSink(logFile);
        }

        // The music pack beside the executable (or in the data folder) is checked while the window opens, then streamed from.
        var packs = new LocalContentPack(LocalContentPack.InstallFolders(dataDir), log, maker: PackMaker.InChildProcess);
        var packCheck = Task.Run(() => packs.Pack);
        var wanted = o.BenchFrames > 0 || dataDir == null
            ? new WindowPlacement(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight)
            : WindowSettings.LoadPlacement(dataDir, log);
        // The first frame sets the window's real size; until then the wanted one stands.
        var platform = new DesktopPlatform { ScreenWidth = wanted.Width, ScreenHeight = wanted.Height };
        if (o.Scale.HasValue) platform.ResolutionScale = o.Scale.Value;
        if (o.Quality.HasValue) platform.QualityLevel = o.Quality.Value;
        // A benchmark keeps its own settings: the saved ones a scene applies would cap or change it.
        if (o.BenchFrames > 0) platform.Pin(0, o.Quality, o.Scale ?? 1f);
        // The first scene is made on a worker while the window, the fonts and the shader come up on
        // this thread: the engine never touches the window, and nothing else uses the world until then.
        var loading = FirstSceneLoad.Start(() =>
        {
            // A folder that may not be written still shows what it holds, if it can be read.
            var world = new World(new WorldOptions
            {
                Seed = (ulong)DateTime.UtcNow.Ticks, Catalog = catalog, Platform = platform, Log = log, Prefs = data.Prefs,
                Clock = new SystemDeviceClock(),
            });
            packCheck.Wait();
            var services = world.GetSystem<SantaFlip.Game.Services.PlatformServices>();
            services.Downloader = packs;
            // The services' file is read now, so the first screen can tell of it too when it was damaged.
            if (services.Games is LocalGameServices { SetAsidePath: { } servicesAside }) data.AddSetAside(servicesAside);
            if (packs.Pack != null) services.StreamMusicFrom(packs.Pack);
            // The services object lives through every scene; it is there before the first one.
            services.EnsureServicesObject();
            return world;
        }, entry);

        // The font's glyphs are rasterised meanwhile too; only their upload needs the window.
        var fontRaster = Task.Run(() => Fonts.Prepare(log));

        var window = GameWindow.OpenFitted("SantaFlip", wanted, out var placed, out var error);
        if (window == null)
        {
            Console.Error.WriteLine("SantaFlip cannot start: " + error);
            fontRaster.Result?.Dispose();
            loading.Abandon();
            packs.Dispose();
            logFile?.Dispose();
            data.Dispose();
            return 3;
        }
        double windowAt = Benchmarks.ProcessClock.MillisecondsSinceStart();
        // Fullscreen comes back as it was left; the options and F11 change it from there.
        platform.Fullscreen = window.IsFullscreen;
        bool remember = o.BenchFrames == 0 && data.CanSave;
        // A size that had to shrink is remembered shrunk, even if this run ends badly.
        if (remember && (placed.Width != wanted.Width || placed.Height != wanted.Height)) WindowSettings.Save(dataDir!, placed);

        HostApp app;
        try
        {
            app = new HostApp(window, platform, dataDir, log, logFile, fontRaster.Result) { _rememberWindow = remember, _packs = packs, _data = data };
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("SantaFlip cannot start: " + e.Message);
            loading.Abandon();
            window.Dispose();
            logFile?.Dispose();
            data.Dispose();
            return 3;
        }
        using (app)
        {
            app._composer.ShowStats = o.ShowStats;
            app._bench = o.BenchFrames > 0;
            app._windowAtMs = windowAt;
            try { app._world = loading.Wait(); }
            catch (SceneLoadException e)
            {
                app._world = loading.World;
                log.Error($"scene '{entry.Name}' could not be loaded: {e.Message}");
                return 1;
            }
            // Read once the worker is done with the services' file.
            if (data.Notice is { } notice) app._composer.Notice = new NoticeOverlay(notice, entry.Name);
            app.PrepareScene();
            app._loadMs = loading.LoadMs;
            // The physics, animation and interface code a level needs first (a crash's ragdoll
            // among it) is compiled off the main thread while the first scene plays.
            _ = Task.Factory.StartNew(PlayWarmupWorld, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            return o.BenchFrames > 0 ? app.RunBench(o.BenchFrames) : app.RunLoop();
        }
    }

    /// <summary>What the menu says when the data folder cannot be used.</summary>
    internal const string UnsavedNotice = SaveFolder.UnusableNotice;

    internal static string SceneNames(SceneCatalog catalog)
    {
        var names = new string[catalog.Entries.Count];
        for (int i = 0; i < names.Length; i++) names[i] = catalog.Entries[i].Name;
        return string.Join(", ", names);
    }

    /// <summary>The named scene; else build index 0 once the game has it; else the gallery of the game's content; else the showcase.</summary>
    internal static SceneEntry? FirstScene(SceneCatalog catalog, string? name) =>
        name != null ? catalog.FindByText(name) : catalog.Find(0) ?? catalog.Find("Gallery") ?? catalog.Find("Showcase") ?? (catalog.Entries.Count > 0 ? catalog.Entries[0] : null);

    private int _preparedLoad = -1;

    private void PrepareScene()
    {
        _preparedLoad = LiveWorld.Scenes.LoadCount;
        long t = Stopwatch.GetTimestamp();
        if (!_window.IsMinimized) _composer.Prepare(LiveWorld, _window.Width, _window.Height);
        _prepareMs = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    /// <summary>
    /// A small world of its own, played headless; the first scene has compiled the interface by
    /// then. No collection afterwards: it would stop the main loop.
    /// </summary>
    private static void PlayWarmupWorld()
    {
        var warm = SantaFlip.Engine.Loop.Warmup.Build(withInterface: false);
        try { SantaFlip.Engine.Loop.Warmup.Run(warm); }
        finally { warm.Shutdown(); }
    }

    private int RunLoop()
    {
        // Ctrl+C or a terminate signal closes the game as the window's close button does (size and store saved).
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, OnSignal);
        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, OnSignal);
        // During play the collector avoids blocking full collections; the background ones do the work.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        while (!_window.CloseRequested && !_platform.QuitRequested)
        {
            float dt = Raylib.GetFrameTime();
            bool shot = HandleHostKeys();
            OneFrame(dt, shot);
        }
        return 0;
    }

    /// <summary>
    /// The runtime calls this outside the game loop's thread, so it only asks for a quit. Cancel
    /// suppresses the default termination, which would end the process before Dispose could save
    /// anything.
    /// </summary>
    private void OnSignal(System.Runtime.InteropServices.PosixSignalContext context)
    {
        context.Cancel = true;
        _platform.Quit();
    }

    /// <summary>Fullscreen and screenshot keys belong to the host; the game sees them too.</summary>
    private bool HandleHostKeys()
    {
        bool alt = Raylib.IsKeyDown(Raylib_cs.KeyboardKey.LeftAlt) || Raylib.IsKeyDown(Raylib_cs.KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(Raylib_cs.KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(Raylib_cs.KeyboardKey.Enter)))
        {
            _window.ToggleFullscreen();
            // Copies the window's real state back; otherwise the comparison below would see a
            // difference and undo the toggle at once.
            _platform.Fullscreen = _window.IsFullscreen;
        }
        // The game's options ask for fullscreen through the platform.
        if (_platform.Fullscreen != _window.IsFullscreen) _window.ToggleFullscreen();
        if (Raylib.IsKeyPressed(Raylib_cs.KeyboardKey.F3)) _composer.ShowStats = !_composer.ShowStats;
        // Only reports the key, since the picture can be taken only once OneFrame has drawn it.
        return Raylib.IsKeyPressed(Raylib_cs.KeyboardKey.F12);
    }

    private void OneFrame(float dt, bool screenshot)
    {
        int w = _window.Width, h = _window.Height;
        if (!_firstFrameTold)
        {
            _firstFrameTold = true;
            var (dw, dh) = _window.DrawnSize;
            LiveWorld.Log.Debug($"window: first frame {w}x{h}, drawn at {dw}x{dh}{(_window.IsFullscreen ? ", fullscreen" : "")}");
        }
        _platform.ScreenWidth = w;
        _platform.ScreenHeight = h;
        bool focused = _window.IsFocused;
        if (focused != _focused)
        {
            _focused = focused;
            LiveWorld.SetFocus(focused);
        }
        long t0 = Stopwatch.GetTimestamp();
        _input.Fill(LiveWorld.Input, h, focused);
        LiveWorld.Frame(dt);
        // A scene that came in this frame is drawn once unseen before its first frame is shown.
        if (LiveWorld.Scenes.LoadCount != _preparedLoad) PrepareScene();
        _audio.Sync(LiveWorld);
        _window.PaceFor(_platform.TargetFrameRate);
        long t1 = Stopwatch.GetTimestamp();

        bool minimized = _window.IsMinimized;
        if (!minimized) _composer.RenderScene(LiveWorld, w, h, alwaysOffscreen: false);
        Raylib.BeginDrawing();
        if (!minimized) _composer.Present(LiveWorld, w, h, dt * 1000f);
        if (screenshot && !minimized) SaveScreenshot();
        long t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t3 = Stopwatch.GetTimestamp();
        _engineTicks += t1 - t0;
        _drawTicks += t2 - t1;
        _swapTicks += t3 - t2;
        // A minimised uncapped window must not spin a core.
        if (minimized && _platform.TargetFrameRate <= 0) Raylib.WaitTime(1.0 / 30.0);
    }

    private void SaveScreenshot()
    {
        try
        {
            var folder = Screenshots.Folder(_dataDir);
            var path = Screenshots.NextPath(folder, DateTime.Now);
            if (Screenshots.SaveScreen(path)) LiveWorld.Log.Info($"screenshot saved to {path}");
            else LiveWorld.Log.Line($"screenshot could not be written to {path}");
        }
        catch (IOException e) { LiveWorld.Log.Line("screenshot failed: " + e.Message); }
        catch (UnauthorizedAccessException e) { LiveWorld.Log.Line("screenshot failed: " + e.Message); }
    }

    public void Dispose()
    {
        if (!_bench && _rememberWindow && _dataDir != null) WindowSettings.Save(_dataDir, _window.WindowedPlacement);
        // The window goes at once; saving, the sound device and the rest are let go behind it.
        _window.Hide();
        _world?.Shutdown();
        _composer.Dispose();
        _fonts.Dispose();
        _audio.Dispose();
        _packs?.Dispose();
        _window.Dispose();
        _logFile?.Dispose();
        // Last: the folder is let go only once everything is saved.
        _data?.Dispose();
    }
}
