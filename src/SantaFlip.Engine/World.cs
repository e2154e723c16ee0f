using SantaFlip.Engine.Input;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Engine;

/// <summary>
/// One running game: its objects, clocks, input, random generator, store, log and platform.
/// Nothing is shared between two instances, so tests can run several side by side.
/// </summary>
public sealed partial class World
{
    private readonly List<EngineSystem> _systems = new();
    private readonly Dictionary<Type, EngineSystem> _systemsByType = new();
    private double _gameTime;
    private double _unscaledTime;
    private long _fixedStepsDone;
    private readonly ManualDeviceClock? _framedClock;

    /// <summary>Makes a new world.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Random = new GameRandom(options.Seed);
        Prefs = options.Prefs ?? new MemoryPreferenceStore();
        Platform = options.Platform ?? new HeadlessPlatform();
        // Headless by default: a manual clock that frames move, so runs replay exactly.
        Clock = options.Clock ?? ManualDeviceClock.Headless();
        _framedClock = Clock is ManualDeviceClock { FollowsFrames: true } m ? m : null;
        Graph = new SceneGraph(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this, options.Catalog ?? new SceneCatalog());
    }

    /// <summary>The time.</summary>
    public Time Time { get; } = new();
    /// <summary>The input.</summary>
    public InputState Input { get; } = new();
    /// <summary>The random.</summary>
    public GameRandom Random { get; }
    /// <summary>The prefs.</summary>
    public IPreferenceStore Prefs { get; }
    /// <summary>The log.</summary>
    public Log Log { get; }
    /// <summary>The platform.</summary>
    public IPlatform Platform { get; }
    /// <summary>The clock.</summary>
    public IDeviceClock Clock { get; }
    /// <summary>The graph.</summary>
    public SceneGraph Graph { get; }
    /// <summary>The sequences.</summary>
    public SequenceRunner Sequences { get; }
    /// <summary>The scenes.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Set by the interface system: where a named interface object can be clicked.</summary>
    public IScreenPointLocator? ScreenPoints { get; set; }

    /// <summary>Exceptions thrown by component calls and caught by the engine.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>The system of type T, created and attached on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        created.Attach(this);
        _systemsByType[typeof(T)] = created;
        int at = _systems.Count;
        while (at > 0 && _systems[at - 1].Order > created.Order) at--;
        _systems.Insert(at, created);
        created.OnAttached();
        return created;
    }

    /// <summary>The system of type T if one was created.</summary>
    public T? FindSystem<T>() where T : EngineSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// Runs one frame of real length realDt seconds: fixed steps that came due, per-frame calls,
    /// timed sequences, after-frame calls, animation, then destroys and scene switches.
    /// </summary>
    public void Frame(float realDt)
    {
        if (!(realDt >= 0f)) realDt = 0f;
        var t = Time;
        t.FrameCount++;
        t.UnscaledDeltaTime = realDt;
        _unscaledTime += realDt;
        t.UnscaledSeconds = (float)_unscaledTime;
        // The device's clock runs in real time, so a paused game still sees it move.
        _framedClock?.Advance(TimeSpan.FromTicks((long)System.Math.Round(realDt * (double)TimeSpan.TicksPerSecond)));
        Input.StartFrame();
        Input.SmoothAxes(realDt);

        float dt = MathF.Min(realDt, Time.MaximumDeltaTime) * t.TimeScale * t.PlaySpeed;
        double frameStart = _gameTime;
        _gameTime += dt;

        RunSystems(Phase.BeforeFrame);
        Graph.RunStarts();

        long due = (long)System.Math.Floor(_gameTime / Time.FixedStep + 1e-7);
        t.InFixedStep = true;
        t.DeltaTime = Time.FixedStep;
        while (_fixedStepsDone < due)
        {
            _fixedStepsDone++;
            t.FixedStepCount = _fixedStepsDone;
            t.FixedTime = (float)(_fixedStepsDone * (double)Time.FixedStep);
            t.Seconds = t.FixedTime;
            Graph.RunStarts();
            Graph.RunFixed();
            RunSystems(Phase.Fixed);
        }
        t.InFixedStep = false;
        t.Seconds = (float)_gameTime;
        t.DeltaTime = (float)(_gameTime - frameStart);

        Graph.RunStarts();
        Graph.RunFrame();
        Sequences.Run();
        Graph.RunAfterFrame();
        RunSystems(Phase.Animate);
        Graph.RunGui();
        RunSystems(Phase.Late);
        Graph.ProcessDestroys();
        Scenes.ApplyPending();
    }

    private enum Phase { BeforeFrame, Fixed, Animate, Late }

    private void RunSystems(Phase phase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            try
            {
                switch (phase)
                {
                    case Phase.BeforeFrame: s.BeforeFrame(); break;
                    case Phase.Fixed: s.FixedStep(); break;
                    case Phase.Animate: s.Animate(); break;
                    case Phase.Late: s.LateFrame(); break;
                }
            }
            catch (Exception e)
            {
                ExceptionCount++;
                Log.Error($"exception in {s.GetType().Name}.{phase}: {e}");
            }
        }
    }

    /// <summary>Logs an exception from a component call; the frame goes on.</summary>
    internal void ReportException(Component c, string call, Exception e)
    {
        ExceptionCount++;
        string obj = c.IsDestroyed ? "(destroyed)" : SafeName(c);
        Log.Error($"exception in {call} of {c.GetType().Name} on '{obj}': {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
    }

    private static string SafeName(Component c)
    {
        try { return c.GameObject.Name; }
        catch (InvalidOperationException) { return "(detached)"; }
    }

    /// <summary>Saves the store and lets every system let go of its resources; the host calls this when the game closes.</summary>
    public void Shutdown()
    {
        Prefs.Save();
        for (int i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].OnShutdown(); }
            catch (Exception e) { Log.Error($"exception in {_systems[i].GetType().Name}.OnShutdown: {e.Message}"); }
        }
    }
}
