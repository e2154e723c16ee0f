using System.Globalization;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Practice;

/// <summary>
/// A level played as practice, on the main camera beside the level flow controller: its flags come
/// on; the level's start and each flag Santa passes become his checkpoint at the first steady step
/// there; a death brings him back at the last one a second later (not counting pauses), with the
/// level's moving parts and the gifts picked up since as they were, in one step and without a
/// reload. Nothing of a practice run is saved.
/// </summary>
public sealed class PracticeRun : Behaviour
{
    /// <summary>Seconds of play between a death and the respawn: long enough to see what went wrong.</summary>
    public const float RespawnDelay = 1f;

    /// <summary>Seconds Santa must have run steadily before the level's start counts as reached: its opening has handed him over.</summary>
    public const float StartSteadySeconds = 1f;

    /// <summary>The flag the run starts at (0: the level's own start).</summary>
    public int StartFlag;

    private MenuPause? _flow;
    private SantaGo? _santa;
    private CheckpointFlag[] _flags = Array.Empty<CheckpointFlag>();
    private ICheckpointed[] _parts = Array.Empty<ICheckpointed>();
    private List<Coins_Gift> _taken = new();
    private int _pending = -1;
    private bool _marked;
    private float _deadFor = -1f;
    private float _steadyFor;
    private string[] _lines = Array.Empty<string>();

    /// <summary>The last checkpoint reached: 0 the level's start, then the flags' indices.</summary>
    public int Checkpoint { get; private set; }

    /// <summary>Times Santa was brought back.</summary>
    public int Respawns { get; private set; }

    /// <summary>The level's flags, in order along the track.</summary>
    public IReadOnlyList<CheckpointFlag> Flags => _flags;

    /// <summary>Checkpoints marked so far (the start's and the flags'), for tests that look at one.</summary>
    internal int Marks { get; private set; }

    /// <summary>Santa is down and waits to come back.</summary>
    public bool Respawning => _deadFor >= 0f;

    protected override void OnFirstFrame()
    {
        _flow = GetComponent<MenuPause>();
        _santa = _flow?.plS;
        var graph = World.Graph;
        var flags = new List<CheckpointFlag>();
        var parts = new List<ICheckpointed>();
        int gifts = 0;
        for (int i = 0; i < graph.ObjectCount; i++)
        {
            var go = graph.GetObject(i);
            if (go.IsDestroyed) continue;
            var flag = go.GetComponent<CheckpointFlag>();
            if (flag != null) flags.Add(flag);
            go.GetComponents(parts);
            if (go.GetComponent<Coins_Gift>() != null) gifts++;
        }
        flags.Sort((a, b) => a.Index.CompareTo(b.Index));
        _flags = flags.ToArray();
        _parts = parts.ToArray();
        // Made now, so that taking gifts and marking flags make nothing in play.
        _taken = new List<Coins_Gift>(gifts);
        _lines = new string[_flags.Length + 1];
        for (int i = 0; i < _lines.Length; i++) _lines[i] = string.Create(CultureInfo.InvariantCulture, $"practice: back at {Where(i)}");
        for (int i = 0; i < _flags.Length; i++) _flags[i].Join(this);
        if (StartFlag > _flags.Length)
        {
            Log.Line($"practice: there is no flag {StartFlag} (the level has {_flags.Length}); starting at the start");
            StartFlag = 0;
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"practice: {Scenes.ActiveName} with {_flags.Length} flags"));
    }

    protected override void OnFixedStep()
    {
        var santa = _santa;
        var flow = _flow;
        if (santa == null || flow == null || flow.HasEnded || flow.IsLeaving) return;
        if (_deadFor >= 0f)
        {
            if (!flow.IsPaused) _deadFor += Time.FixedDeltaTime;
            if (_deadFor >= RespawnDelay) Respawn();
            return;
        }
        if (flow.IsPaused || !santa.Steady)
        {
            _steadyFor = 0f;
            return;
        }
        if (!_marked)
        {
            // A level's opening may hold him a moment, then take him over (a leap in, a stop): the
            // start is reached once he has run by himself for a while.
            _steadyFor += Time.FixedDeltaTime;
            if (_steadyFor < StartSteadySeconds) return;
            if (StartFlag > 0) StartAt(_flags[StartFlag - 1]);
            else Mark(0);
            return;
        }
        if (_pending > Checkpoint) Mark(_pending);
    }

    /// <summary>A flag's trigger: Santa got there; it becomes his checkpoint at his next steady step.</summary>
    internal void FlagReached(CheckpointFlag flag)
    {
        if (flag.Index > _pending) _pending = flag.Index;
    }

    /// <summary>Santa died: he comes back at the last checkpoint after <see cref="RespawnDelay"/>.</summary>
    public void Died()
    {
        if (_deadFor >= 0f) return;
        _deadFor = 0f;
    }

    /// <summary>A gift picked up in practice is only put away, to lie there again after a respawn before it.</summary>
    internal void GiftTaken(Coins_Gift gift) => _taken.Add(gift);

    private void Mark(int checkpoint)
    {
        _marked = true;
        Marks++;
        Checkpoint = checkpoint;
        // Gifts taken before the checkpoint stay taken.
        _taken.Clear();
        for (int i = 0; i < _parts.Length; i++) MarkOne(_parts[i]);
        if (checkpoint > 0) _flags[checkpoint - 1].Light();
    }

    // A run that starts at a flag: Santa and the camera as they are there on a calm stretch, the level otherwise as loaded.
    private void StartAt(CheckpointFlag flag)
    {
        var santa = _santa!;
        Mark(flag.Index);
        var at = flag.Transform.Position;
        // On the track's line, a hair above the floor the flag stands on, as a level starts him.
        var place = new System.Numerics.Vector3(at.X, at.Y + 0.1f, 0f);
        santa.MarkCheckpointAt(place, flag.speed);
        santa.FindCamera()?.MarkCheckpointFor(place.X, flag.speed);
        PassedTo(at.X);
        Rewind();
        _pending = flag.Index;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"practice: starting at flag {flag.Index} (x {at.X:0.0}, {flag.speed:0.0} m/s)"));
    }

    // What keeps the near part of a long level switched on is told Santa came this far.
    private void PassedTo(float x)
    {
        for (int i = 0; i < _parts.Length; i++)
            if (_parts[i] is Runner.LoadParts parts) parts.PassedBy(x);
        for (int i = 0; i < _parts.Length; i++)
            if (_parts[i] is Runner.LoadParts parts) parts.MarkCheckpoint();
    }

    private void Respawn()
    {
        _deadFor = -1f;
        if (!_marked)
        {
            // Down before the level ever handed him over: there is no checkpoint yet, only the start.
            Log.Line("practice: Santa fell before the level's start was reached; the level starts again");
            _flow!.RestartPractice();
            return;
        }
        Respawns++;
        for (int i = 0; i < _taken.Count; i++)
            if (!_taken[i].IsDestroyed) _taken[i].PutBack();
        _taken.Clear();
        Rewind();
        _pending = Checkpoint;
        Log.Info(_lines[Checkpoint]);
    }

    private void Rewind()
    {
        for (int i = 0; i < _parts.Length; i++) RewindOne(_parts[i]);
        var santa = _santa!;
        GetComponent<SpawnGiftSprite>()?.ShowCount(santa.CoinGft);
        // A quick-time event or the opening may have hidden it; at a checkpoint he is the player's.
        _flow?.PausedButtt?.GameObject.SetActive(true);
    }

    // A part whose object has gone (a lantern that floated away) has nothing left to put back; one
    // that fails is said in the log, and the rest of the level is still marked or put back.
    private void MarkOne(ICheckpointed part)
    {
        if (part is Component c && c.IsDestroyed) return;
        try { part.MarkCheckpoint(); }
        catch (Exception e) { Log.Error($"practice: {part} could not mark the checkpoint: {e.GetType().Name}: {e.Message}"); }
    }

    private void RewindOne(ICheckpointed part)
    {
        if (part is Component c && c.IsDestroyed) return;
        try { part.RewindToCheckpoint(); }
        catch (Exception e) { Log.Error($"practice: {part} could not go back to the checkpoint: {e.GetType().Name}: {e.Message}"); }
    }

    private static string Where(int checkpoint) => checkpoint == 0 ? "the start" : "flag " + checkpoint.ToString(CultureInfo.InvariantCulture);
}
