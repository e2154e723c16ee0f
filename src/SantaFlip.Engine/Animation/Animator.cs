using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Animation;

/// <summary>
/// Plays a state machine on this object's rig. Parameters are set by name; each frame the
/// current state's clip advances by game time × <see cref="Speed"/> × the state's speed, then the
/// first transition whose conditions hold is taken. Switching the animator off keeps the pose.
/// </summary>
public sealed partial class Animator : Behaviour
{
    /// <summary>The state machine's data; changing it restarts the animator in the new default state.</summary>
    public AnimatorController? Controller;

    /// <summary>Playback speed, 0 or more: 1 is normal, 0 freezes the pose, the state and its events.</summary>
    public float Speed = 1f;

    private AnimatorController? _bound;
    private int[] _values = Array.Empty<int>();
    private AnimatorState? _current, _previous;
    private ClipCursor _cur, _prev;
    private float _fadeElapsed, _fadeDuration;
    private bool _posed;
    private Dictionary<AnimationClip, ClipBinding>? _bindings;
    private HashSet<(Problem, string)>? _warned;

    /// <summary>Name of the current state (the destination during a cross-fade), or null before the first frame.</summary>
    public string? CurrentStateName { get { Ensure(); return _current?.Name; } }

    /// <summary>True when the current state (the destination during a cross-fade) has this exact name.</summary>
    public bool IsInState(string name)
    {
        Ensure();
        return _current != null && string.Equals(_current.Name, name, StringComparison.Ordinal);
    }

    /// <summary>Plays of the current state's clip so far: 0 at entry, 1 at its end, above 1 after loops.</summary>
    public float CurrentNormalizedTime { get { Ensure(); return NormalizedTime(_current, _cur); } }

    /// <summary>True while cross-fading from the previous state.</summary>
    public bool IsInTransition => _previous != null;

    /// <summary>Sets a bool parameter; an unknown name is logged once and ignored.</summary>
    public void SetBool(string name, bool value) => Set(name, ParameterType.Bool, value ? 1 : 0);
    /// <summary>A bool parameter's value; false (logged once) for an unknown name.</summary>
    public bool GetBool(string name) => Get(name, ParameterType.Bool) != 0;
    /// <summary>Sets an int parameter; an unknown name is logged once and ignored.</summary>
    public void SetInteger(string name, int value) => Set(name, ParameterType.Int, value);
    /// <summary>An int parameter's value; 0 (logged once) for an unknown name.</summary>
    public int GetInteger(string name) => Get(name, ParameterType.Int);

    /// <summary>Jumps to the named state at once (no fade), from normalizedTime of its clip.</summary>
    public bool Play(string stateName, float normalizedTime = 0f)
    {
        Ensure();
        var s = _bound?.FindState(stateName);
        if (s == null) { Warn(stateName, Problem.NoState); return false; }
        Enter(s, 0f);
        float len = s.Clip?.Length ?? 0f;
        _cur.Time = Math.Mathx.Clamp(normalizedTime * len, 0f, len);
        _posed = false;
        return true;
    }

    /// <summary>Drops the resolved rig parts and event receivers; call after rebuilding the rig.</summary>
    public void Rebind() => _bindings = null;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<AnimationSystem>().Add(this);
    /// <inheritdoc/>
    protected internal override void OnDisabled() => World.GetSystem<AnimationSystem>().Remove(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        // The copy has its own rig and starts afresh in the default state, like a new animator.
        _bindings = null;
        _warned = null;
        _bound = null;
        _values = Array.Empty<int>();
    }

    private void Set(string name, ParameterType type, int value)
    {
        int i = Index(name, type);
        if (i >= 0) _values[i] = value;
    }

    private int Get(string name, ParameterType type)
    {
        int i = Index(name, type);
        return i >= 0 ? _values[i] : 0;
    }

    private int Index(string name, ParameterType type)
    {
        Ensure();
        if (_bound == null) { Warn(name, Problem.NoController); return -1; }
        int i = _bound.ParameterIndex(name);
        if (i < 0) { Warn(name, Problem.NoParameter); return -1; }
        if (_bound.Parameters[i].Type != type) { Warn(name, type == ParameterType.Int ? Problem.AskedInt : Problem.AskedBool); return -1; }
        return i;
    }

    private enum Problem { NoState, NoController, NoParameter, AskedInt, AskedBool }

    // Called on every Set/Get with a bad name: the message is made only the first time.
    private void Warn(string name, Problem problem)
    {
        _warned ??= new HashSet<(Problem, string)>();
        if (!_warned.Add((problem, name))) return;
        string what = problem switch
        {
            Problem.NoState => "has no state",
            Problem.NoController => "has no controller for parameter",
            Problem.NoParameter => "has no parameter",
            Problem.AskedInt => $"is asked for a {ParameterType.Int} but has a {ParameterType.Bool} parameter",
            _ => $"is asked for a {ParameterType.Bool} but has a {ParameterType.Int} parameter",
        };
        Log.Line($"animator on '{Name}' {what} '{name}'");
    }
}
