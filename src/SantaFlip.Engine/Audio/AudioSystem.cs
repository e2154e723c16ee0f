namespace SantaFlip.Engine.Audio;

/// <summary>
/// The world's sound: the global volume, the mixer and the list of playing voices, advanced on
/// the real clock every frame. The host's backend plays what this list holds.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _pool = new();
    private float _globalVolume = 1f;
    private int _nextId = 1;

    /// <summary>Most voices at once; a new one beyond it replaces the oldest one-shot.</summary>
    public const int MaxVoices = 64;

    /// <summary>The named decibel levels that sources go through.</summary>
    public AudioMixer Mixer { get; } = new();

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

    /// <summary>Plays a clip with no source (interface clicks); volume 0..1.</summary>
    public AudioVoice? PlayClip(AudioClip? clip, float volume = 1f, bool loop = false, string? mixerParameter = null)
    {
        if (clip == null) return null;
        var v = Start(clip, null, loop, System.Math.Clamp(volume, 0f, 1f));
        v.MixerParameter = mixerParameter;
        return v;
    }

    /// <summary>Stops one voice.</summary>
    public void StopVoice(AudioVoice voice)
    {
        int i = _voices.IndexOf(voice);
        if (i >= 0) RemoveAt(i);
    }

    internal AudioVoice Start(AudioClip clip, AudioSource? source, bool loop, float volumeScale)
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
        v.MixerParameter = null;
        v.EffectiveVolume = Effective(v);
        _voices.Add(v);
        return v;
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source == source) RemoveAt(i);
        source.MainVoice = null;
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

    private float Effective(AudioVoice v)
    {
        if (Paused || v.Paused) return 0f;
        float src = v.Source != null ? System.Math.Clamp(v.Source.Volume, 0f, 1f) : 1f;
        string? param = v.Source != null ? v.Source.MixerParameter : v.MixerParameter;
        return System.Math.Clamp(v.VolumeScale * src * Mixer.Gain(param) * _globalVolume, 0f, 1f);
    }

    /// <summary>Advances the voices by the real frame time; finished ones leave the list.</summary>
    protected internal override void LateFrame()
    {
        float dt = World.Time.UnscaledDeltaTime;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Source != null && v.Source.MainVoice == v) v.Loop = v.Source.Loop;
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
            }
            v.EffectiveVolume = Effective(v);
        }
    }

    /// <inheritdoc/>
    protected internal override void SceneUnloading()
    {
        // Voices of sources that go with the scene stop with them; free voices play on.
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var s = _voices[i].Source;
            if (s != null && !s.GameObject.Transform.Root.GameObject.SurvivesLoads) RemoveAt(i);
        }
    }
}
