namespace SantaFlip.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: all conditions must hold, and with an
/// exit time the source must also have played that far. A fade blends the two over seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _owner;
    private AnimatorCondition[] _conditions = Array.Empty<AnimatorCondition>();

    internal AnimatorTransition(AnimatorController owner, AnimatorState? from, AnimatorState to)
    {
        _owner = owner;
        From = from;
        Target = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    /// <summary>The state the transition leads to.</summary>
    public AnimatorState Target { get; }
    /// <summary>Conditions that must all hold for the transition to be taken.</summary>
    public ReadOnlySpan<AnimatorCondition> Conditions => _conditions;

    /// <summary>Set: the transition waits until the source's normalized time reaches ExitTime.</summary>
    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source (1 = one full play of its clip).</summary>
    public float ExitTime { get; private set; }

    /// <summary>Cross-fade length in seconds of state time; 0 switches at once.</summary>
    public float Duration { get; private set; }

    /// <summary>A transition from any state may also restart its own target state.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>Requires the bool parameter to have this value.</summary>
    public AnimatorTransition When(string boolParameter, bool value = true) =>
        Add(_owner.RequireParameter(boolParameter, ParameterType.Bool), value ? ConditionMode.If : ConditionMode.IfNot, 0);

    /// <summary>Requires the int parameter to compare with threshold as mode says.</summary>
    public AnimatorTransition When(string intParameter, ConditionMode mode, int threshold)
    {
        if (mode is ConditionMode.If or ConditionMode.IfNot) throw new ArgumentException("Int conditions compare with a threshold.", nameof(mode));
        return Add(_owner.RequireParameter(intParameter, ParameterType.Int), mode, threshold);
    }

    /// <summary>Waits for the source's normalized time (0 or more; 1 is the end of its clip).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        if (!(normalizedTime >= 0f)) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades over seconds (0 or more).</summary>
    public AnimatorTransition Fade(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Duration = seconds;
        return this;
    }

    /// <summary>Lets an any-state transition restart its own target state; returns the transition for chaining.</summary>
    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    private AnimatorTransition Add(int parameter, ConditionMode mode, int threshold)
    {
        var n = new AnimatorCondition[_conditions.Length + 1];
        _conditions.CopyTo(n, 0);
        n[^1] = new AnimatorCondition(parameter, mode, threshold);
        _conditions = n;
        return this;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{From?.Name ?? "any state"} -> {Target.Name}";
}
