using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Animation;

/// <summary>
/// The legacy clip player: clips by name, one playing at a time, each with its own speed and
/// time. Switching it on plays the default clip when <see cref="PlayAutomatically"/> is set.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    /// <summary>The clips this player knows, looked up by their names.</summary>
    public List<AnimationClip> Clips = new();

    /// <summary>Played by <see cref="Play()"/>; also the one started automatically.</summary>
    public AnimationClip? DefaultClip;

    /// <summary>Play the first clip when the player comes to life.</summary>
    public bool PlayAutomatically = true;

    private List<ClipState> _states = new();
    private HashSet<string>? _warned;

    /// <summary>The state of the clip with this exact name, or null (logged once).</summary>
    public ClipState? this[string name]
    {
        get
        {
            Sync();
            for (int i = 0; i < _states.Count; i++)
                if (string.Equals(_states[i].Name, name, StringComparison.Ordinal)) return _states[i];
            Warn(name);
            return null;
        }
    }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            for (int i = 0; i < _states.Count; i++) if (_states[i].IsPlaying) return true;
            return false;
        }
    }

    /// <summary>True while the clip of that name plays.</summary>
    public bool IsPlayingClip(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].IsPlaying && string.Equals(_states[i].Name, name, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Plays the default clip (or the first) from its start.</summary>
    public bool Play()
    {
        var clip = DefaultClip ?? (Clips.Count > 0 ? Clips[0] : null);
        return clip != null && Play(clip.Name);
    }

    /// <summary>Stops the others and plays this clip from its start, or from its end when its speed is negative.</summary>
    public bool Play(string name)
    {
        var s = this[name];
        if (s == null) return false;
        for (int i = 0; i < _states.Count; i++) _states[i].IsPlaying = false;
        s.Cursor.Restart(s.Speed < 0f ? s.Length : 0f);
        s.IsPlaying = true;
        s.NeedsPose = true;
        return true;
    }

    /// <summary>Stops every clip; the pose stays.</summary>
    public void Stop()
    {
        for (int i = 0; i < _states.Count; i++) _states[i].IsPlaying = false;
    }

    /// <summary>Stops the clip of that name where it is.</summary>
    public void Stop(string name)
    {
        var s = this[name];
        if (s != null) s.IsPlaying = false;
    }

    /// <summary>Adds a clip after creation.</summary>
    public void AddClip(AnimationClip clip)
    {
        Clips.Add(clip);
        Sync();
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        World.GetSystem<AnimationSystem>().Add(this);
        if (PlayAutomatically && DefaultClip != null) Play(DefaultClip.Name);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => World.GetSystem<AnimationSystem>().Remove(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        // States hold parts of the original's rig.
        _states = new List<ClipState>();
        _warned = null;
    }

    internal void Advance(float dt)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            // Bound on the first frame, playing or not, so a clip started later in play allocates nothing.
            var b = s.Binding;
            if (b == null)
            {
                b = s.Binding = new ClipBinding(s.Clip, GameObject);
                b.BindEvents();
            }
            if (!s.IsPlaying && !s.NeedsPose) continue;
            bool ended = false;
            float d = dt * s.Speed;
            if (s.IsPlaying && d != 0f) ended = s.Cursor.Step(b, d, s.WrapMode);
            else if (!s.NeedsPose) continue;
            s.NeedsPose = false;
            b.Apply(s.Cursor.Time, 1f);
            if (ended) s.IsPlaying = false;
        }
    }

    private void Sync()
    {
        if (_states.Count == Clips.Count) return;
        for (int i = 0; i < Clips.Count; i++)
        {
            var c = Clips[i];
            bool known = false;
            for (int j = 0; j < _states.Count; j++) if (ReferenceEquals(_states[j].Clip, c)) { known = true; break; }
            if (!known && c != null) _states.Add(new ClipState(c));
        }
    }

    private void Warn(string name)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(name)) Log.Line($"clip player on '{Name}' has no clip '{name}'");
    }
}
