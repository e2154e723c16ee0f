namespace SantaFlip.Engine.Audio;

/// <summary>
/// The world's sound: the global volume, the mixer and the list of playing voices, advanced on
/// the real clock every frame. The host's backend plays what this list holds; the record tells
/// tests what started.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    // Sized for the most voices at once, so starting and ending them never grows a list in play.
    private readonly List<AudioVoice> _voices = new(MaxVoices);
    private readonly Stack<AudioVoice> _pool = new(MaxVoices);
    private float _globalVolume = 1f;
    private int _nextId = 1;

    /// <summary>Most voices at once; a new one beyond it replaces the oldest one-shot.</summary>
    public const int MaxVoices = 64;

    /// <summary>The named decibel levels, and the routes of the two groups through them.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>Every voice started, with its group, gain and time.</summary>
    public AudioRecord Record { get; } = new();

    /// <summary>Volume of everything, 0..1.</summary>
    public float GlobalVolume
    {
        get => _globalVolume;
        set => _globalVolume = float.IsNaN(value) ? 1f : System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences everything without losing places (the host pauses on focus loss if the game asks).</summary>
    public bool Paused { get; set; }

    /// <summary>Voices playing now (main clips and one-shots).</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Voice i of <see cref="VoiceCount"/>, for the host to play.</summary>
    public AudioVoice GetVoice(int i) => _voices[i];

    /// <summary>Plays a clip with no source (interface sounds, stings); volume 0..1, pan -1..1.</summary>
    public AudioVoice? PlayClip(AudioClip? clip, float volume = 1f, bool loop = false, AudioGroup group = AudioGroup.Sounds, float pan = 0f)
    {
        if (clip == null) return null;
        return Start(clip, null, loop, System.Math.Clamp(volume, 0f, 1f), 0f, group, pan);
    }

    /// <summary>The newest voice of the group that plays on (not leaving), or null: the music playing now, for instance.</summary>
    public AudioVoice? NewestPlaying(AudioGroup group)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Group == group && !v.Leaving) return v;
        }
        return null;
    }

    /// <summary>Stops one voice.</summary>
    public void StopVoice(AudioVoice voice)
    {
        int i = _voices.IndexOf(voice);
        if (i >= 0) RemoveAt(i);
    }

    /// <summary>
    /// Moves a voice's fade to <paramref name="level"/> (0..1) over <paramref name="seconds"/> of real
    /// time (0 at once); with <paramref name="thenStop"/> it stops on reaching it.
    /// </summary>
    public void FadeVoice(AudioVoice voice, float level, float seconds, bool thenStop = false)
    {
        if (!_voices.Contains(voice)) return;
        level = float.IsNaN(level) ? 1f : System.Math.Clamp(level, 0f, 1f);
        voice.FadeTarget = level;
        voice.Leaving |= thenStop;
        if (seconds > 0f)
        {
            voice.FadeRate = MathF.Abs(level - voice.Fade) / seconds;
        }
        else
        {
            voice.Fade = level;
            voice.FadeRate = 0f;
        }
        if (thenStop && voice.Source != null) Detach(voice);
        voice.EffectiveVolume = Effective(voice);
    }

    /// <summary>Fades every voice of a group that plays now (leaving ones aside) to a level over some seconds: to duck music under a sting.</summary>
    public void FadeGroup(AudioGroup group, float level, float seconds)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Group == group && !v.Leaving) FadeVoice(v, level, seconds);
        }
    }

    internal AudioVoice Start(AudioClip clip, AudioSource? source, bool loop, float volumeScale, float fadeInSeconds,
        AudioGroup group = AudioGroup.Sounds, float pan = 0f)
    {
        if (_voices.Count >= MaxVoices) DropOldest();
        var v = _pool.Count > 0 ? _pool.Pop() : new AudioVoice();
        v.Id = _nextId++;
        v.Clip = clip;
        v.Source = source;
        v.Loop = loop;
        v.VolumeScale = volumeScale;
        v.Position = 0f;
        v.Paused = false;
        v.Leaving = false;
        v.KeptSourceVolume = 1f;
        v.Group = source?.Group ?? group;
        v.Pan = ClampPan(source?.Pan ?? pan);
        bool fades = fadeInSeconds > 0f;
        v.Fade = fades ? 0f : 1f;
        v.FadeTarget = 1f;
        v.FadeRate = fades ? 1f / fadeInSeconds : 0f;
        v.EffectiveVolume = Effective(v);
        _voices.Add(v);
        var t = World.Time;
        Record.Add(new AudioRecordEntry(v.Id, clip.Name, v.Group, Unfaded(v), t.Seconds, t.FrameCount, t.FixedStepCount, loop));
        return v;
    }

    /// <summary>The source goes: its voices stop, or fade out on their own when it asks for that.</summary>
    internal void Release(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Source != source) continue;
            if (source.FadeOutSeconds > 0f && v.EffectiveVolume > 0f && !Paused && !v.Paused)
            {
                Detach(v);
                FadeVoice(v, 0f, source.FadeOutSeconds * v.Fade, thenStop: true);
            }
            else RemoveAt(i);
        }
        source.MainVoice = null;
    }

    // The voice plays on without its source, at the volume, group and pan it had.
    private static void Detach(AudioVoice v)
    {
        var s = v.Source;
        if (s == null) return;
        v.KeptSourceVolume = System.Math.Clamp(s.Volume, 0f, 1f);
        v.Group = s.Group;
        v.Pan = ClampPan(s.Pan);
        if (s.MainVoice == v) s.MainVoice = null;
        v.Source = null;
    }

    private void DropOldest()
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Loop) continue;
            RemoveAt(i);
            return;
        }
        RemoveAt(0);
    }

    private void RemoveAt(int i)
    {
        var v = _voices[i];
        _voices.RemoveAt(i);
        if (v.Source != null && v.Source.MainVoice == v) v.Source.MainVoice = null;
        v.Source = null;
        v.Clip = null!;
        _pool.Push(v);
    }

    private static float ClampPan(float pan) => float.IsNaN(pan) ? 0f : System.Math.Clamp(pan, -1f, 1f);

    private float Unfaded(AudioVoice v)
    {
        float src = v.Source != null ? System.Math.Clamp(v.Source.Volume, 0f, 1f) : v.KeptSourceVolume;
        return System.Math.Clamp(v.VolumeScale * src * Mixer.GroupGain(v.Group) * _globalVolume, 0f, 1f);
    }

    private float Effective(AudioVoice v) => Paused || v.Paused ? 0f : Unfaded(v) * v.Fade;

    /// <summary>Advances the voices and their fades by the real frame time; finished ones leave the list.</summary>
    protected internal override void LateFrame()
    {
        float dt = World.Time.UnscaledDeltaTime;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            var s = v.Source;
            if (s != null)
            {
                if (s.MainVoice == v) v.Loop = s.Loop;
                v.Group = s.Group;
                v.Pan = ClampPan(s.Pan);
            }
            if (!Paused && !v.Paused)
            {
                float len = v.Clip.Length;
                float p = v.Position + dt;
                if (p >= len)
                {
                    if (!v.Loop || len <= 0f) { RemoveAt(i); continue; }
                    p %= len;
                }
                v.Position = p;
                if (v.Fade != v.FadeTarget && v.FadeRate > 0f)
                {
                    float step = v.FadeRate * dt;
                    v.Fade = v.Fade < v.FadeTarget ? MathF.Min(v.FadeTarget, v.Fade + step) : MathF.Max(v.FadeTarget, v.Fade - step);
                    // Rounding must not leave a fade a hair short of its end.
                    if (MathF.Abs(v.Fade - v.FadeTarget) < 1e-4f) v.Fade = v.FadeTarget;
                }
                if (v.Leaving && v.Fade <= 0f) { RemoveAt(i); continue; }
            }
            v.EffectiveVolume = Effective(v);
        }
    }

    /// <inheritdoc/>
    protected internal override void SceneUnloading()
    {
        // Sources that go with the scene let their voices go: cut, or faded out by themselves.
        // A release may take several voices out of the list, so the walk starts again after each.
        for (int i = 0; i < _voices.Count; i++)
        {
            var s = _voices[i].Source;
            if (s == null || s.GameObject.Transform.Root.GameObject.SurvivesLoads) continue;
            Release(s);
            i = -1;
        }
    }
}
