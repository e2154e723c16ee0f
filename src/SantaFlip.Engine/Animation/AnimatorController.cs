namespace SantaFlip.Engine.Animation;

/// <summary>
/// The data of a state machine: parameters, states with their clips, and transitions. Shared
/// by every animator that uses it; each animator keeps its own parameter values and state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();

    /// <summary>An empty state machine; add parameters and states, the first state added is the default.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The name it is known by.</summary>
    public string Name { get; }
    /// <summary>Parameters in the order added.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    /// <summary>States in the order added.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions from any state, tested before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>Where an animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Adds a bool parameter (names are exact and case-sensitive).</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, ParameterType.Bool, defaultValue ? 1 : 0);

    /// <summary>Adds an int parameter with its starting value; returns the controller for chaining.</summary>
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, ParameterType.Int, defaultValue);

    /// <summary>Adds a state; clip null holds the pose. Speed multiplies the animator's.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f, bool? loop = null)
    {
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"{this} has a state '{name}' already.");
        var s = new AnimatorState(this, _states.Count, name, clip, speed, loop ?? clip?.WrapMode == WrapMode.Loop);
        _states.Add(s);
        _stateByName[name] = s;
        DefaultState ??= s;
        return s;
    }

    /// <summary>A transition taken from whatever state is current.</summary>
    public AnimatorTransition FromAnyState(AnimatorState target)
    {
        var t = new AnimatorTransition(this, null, target);
        _anyState.Add(t);
        return t;
    }

    /// <summary>The state of that exact name, or null.</summary>
    public AnimatorState? FindState(string name) => _stateByName.TryGetValue(name, out var s) ? s : null;

    /// <summary>Index of the parameter, or -1.</summary>
    public int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    internal int RequireParameter(string name, ParameterType type)
    {
        int i = ParameterIndex(name);
        if (i < 0) throw new ArgumentException($"{this} has no parameter '{name}'; add it before the transitions that test it.");
        if (_parameters[i].Type != type) throw new ArgumentException($"Parameter '{name}' of {this} is {_parameters[i].Type}, not {type}.");
        return i;
    }

    private AnimatorController AddParameter(string name, ParameterType type, int value)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A parameter has a name.", nameof(name));
        if (_parameterIndex.ContainsKey(name)) throw new ArgumentException($"{this} has a parameter '{name}' already.");
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }

    /// <inheritdoc/>
    public override string ToString() => $"controller '{Name}'";
}
