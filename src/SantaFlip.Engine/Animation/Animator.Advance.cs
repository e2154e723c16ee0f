namespace SantaFlip.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Takes up a new or changed controller: default values, default state.</summary>
    private void Ensure()
    {
        if (ReferenceEquals(Controller, _bound)) return;
        _bound = Controller;
        _previous = null;
        _current = null;
        _posed = false;
        var ps = _bound?.Parameters;
        _values = new int[ps?.Count ?? 0];
        for (int i = 0; i < _values.Length; i++) _values[i] = ps![i].DefaultValue;
        var start = _bound?.DefaultState;
        if (start != null) Enter(start, 0f);
    }

    internal void Advance(float dt)
    {
        Ensure();
        if (_current == null) return;
        if (_bindings == null) BindAll();
        float d = dt * Speed;
        if (!(d > 0f))
        {
            if (!_posed) Pose();
            return;
        }
        StepState(_current, ref _cur, d);
        if (_previous != null)
        {
            StepState(_previous, ref _prev, d);
            _fadeElapsed += d;
            if (_fadeElapsed >= _fadeDuration) _previous = null;
        }
        // An event may have switched the controller or the animator off.
        if (!ReferenceEquals(Controller, _bound) || _current == null) return;
        TakeTransition();
        Pose();
    }

    private void StepState(AnimatorState s, ref ClipCursor cursor, float d)
    {
        if (s.Clip == null) { cursor.Elapsed += d; return; }
        cursor.Step(Binding(s.Clip), d * s.Speed, s.Loop ? WrapMode.Loop : WrapMode.Clamp);
    }

    private void TakeTransition()
    {
        var any = _bound!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!Ready(t)) continue;
            // The first ready transition from any state decides: one that leads to the state
            // already playing keeps it, so two raised parameters cannot bounce between their states.
            if (t.Target == _current && !t.CanTransitionToSelf) return;
            Enter(t.Target, t.Duration);
            return;
        }
        var own = _current!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Ready(own[i])) { Enter(own[i].Target, own[i].Duration); return; }
        }
    }

    private bool Ready(AnimatorTransition t)
    {
        if (t.HasExitTime && NormalizedTime(_current, _cur) < t.ExitTime) return false;
        var cs = t.Conditions;
        for (int i = 0; i < cs.Length; i++)
            if (!cs[i].Holds(_values[cs[i].Parameter])) return false;
        return true;
    }

    private void Enter(AnimatorState s, float fade)
    {
        if (fade > 0f && _current != null)
        {
            _previous = _current;
            _prev = _cur;
            _fadeDuration = fade;
            _fadeElapsed = 0f;
        }
        else _previous = null;
        _current = s;
        _cur.Restart(s.Speed < 0f ? s.Clip?.Length ?? 0f : 0f);
    }

    private static float NormalizedTime(AnimatorState? s, in ClipCursor c)
    {
        if (s == null) return 0f;
        float len = s.Clip?.Length ?? 0f;
        return len > 0f ? c.Elapsed / len : 1f;
    }

    private void Pose()
    {
        _posed = true;
        if (_previous?.Clip != null) Binding(_previous.Clip).Apply(_prev.Time, 1f);
        if (_current?.Clip == null) return;
        float w = _previous == null ? 1f : Math.Mathx.Clamp01(_fadeElapsed / _fadeDuration);
        Binding(_current.Clip).Apply(_cur.Time, w);
    }

    // Every state's clip is bound on the first animated frame, so that entering a state for the
    // first time in play costs no lookup of rig parts and allocates nothing.
    private void BindAll()
    {
        var states = _bound!.States;
        for (int i = 0; i < states.Count; i++)
            if (states[i].Clip != null) Binding(states[i].Clip!).BindEvents();
    }

    private ClipBinding Binding(AnimationClip clip)
    {
        _bindings ??= new Dictionary<AnimationClip, ClipBinding>(ReferenceEqualityComparer.Instance);
        if (!_bindings.TryGetValue(clip, out var b))
        {
            b = new ClipBinding(clip, GameObject);
            _bindings[clip] = b;
        }
        return b;
    }
}
