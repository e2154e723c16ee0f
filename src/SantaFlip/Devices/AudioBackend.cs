using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Platform;
using RSound = Raylib_cs.Sound;

namespace SantaFlip.Devices;

/// <summary>
/// Plays the engine's voice list on the sound device: one device sound per clip, an alias of it
/// per playing voice, volumes followed every frame, loops restarted at their end. Without a
/// sound device everything here does nothing after one log line.
/// </summary>
internal sealed unsafe class AudioBackend : IDisposable
{
    private sealed class Slot
    {
        public RSound Sound;
        public float Volume = -1f;
        public float Pan = float.NaN;
        public long Seen;
        public bool Paused;
    }

    private readonly Dictionary<AudioClip, RSound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Slot> _slots = new();
    private readonly Stack<Slot> _pool = new();
    private readonly List<int> _gone = new();
    private readonly StreamedVoices _streams = new();
    private long _frame;

    public bool Ready { get; }

    /// <summary>Streamed voices on the device now.</summary>
    public int StreamsPlaying => _streams.Playing;

    public AudioBackend(Log log)
    {
        AlsaErrors.Silence();
        // The audio library's own warning about a missing device would repeat the line below.
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        // A missing native library counts as having no device, and the finally block turns
        // warnings back on whichever way this ends.
        try
        {
            Raylib.InitAudioDevice();
            Ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Ready = false;
        }
        finally
        {
            Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        }
        if (!Ready) log.Line("audio: no sound device could be opened; the game runs silent");
    }

    /// <summary>Brings the device in line with the world's voices; call once a frame.</summary>
    public void Sync(World world)
    {
        if (!Ready) return;
        _frame++;
        var audio = world.FindSystem<AudioSystem>();
        if (audio != null)
        {
            Raylib.SetMasterVolume(1f);
            for (int i = 0; i < audio.VoiceCount; i++)
            {
                var v = audio.GetVoice(i);
                if (v.Clip.Stream != null)
                {
                    _streams.Follow(v, v.Paused || audio.Paused);
                    continue;
                }
                if (!_slots.TryGetValue(v.Id, out var slot))
                {
                    if (!TryBase(v.Clip, out var baseSound)) continue;
                    slot = _pool.Count > 0 ? _pool.Pop() : new Slot();
                    slot.Sound = Raylib.LoadSoundAlias(baseSound);
                    slot.Volume = -1f;
                    slot.Pan = float.NaN;
                    slot.Paused = false;
                    _slots[v.Id] = slot;
                    SetVolume(slot, v.EffectiveVolume);
                    SetPan(slot, v.Pan);
                    Raylib.PlaySound(slot.Sound);
                }
                slot.Seen = _frame;
                SetVolume(slot, v.EffectiveVolume);
                SetPan(slot, v.Pan);
                bool pause = v.Paused || audio.Paused;
                if (pause != slot.Paused)
                {
                    slot.Paused = pause;
                    if (pause) Raylib.PauseSound(slot.Sound); else Raylib.ResumeSound(slot.Sound);
                }
                else if (!pause && v.Loop && !Raylib.IsSoundPlaying(slot.Sound))
                {
                    Raylib.PlaySound(slot.Sound);
                }
            }
        }
        _streams.EndFrame();
        foreach (var kv in _slots) if (kv.Value.Seen != _frame) _gone.Add(kv.Key);
        for (int i = 0; i < _gone.Count; i++)
        {
            var s = _slots[_gone[i]];
            Raylib.StopSound(s.Sound);
            Raylib.UnloadSoundAlias(s.Sound);
            _slots.Remove(_gone[i]);
            _pool.Push(s);
        }
        _gone.Clear();
    }

    private void SetVolume(Slot slot, float volume)
    {
        // Compares with the last value sent, not last frame's, so a very slow fade still gets
        // through once its small steps add up to 0.0001.
        if (MathF.Abs(slot.Volume - volume) < 1e-4f) return;
        slot.Volume = volume;
        Raylib.SetSoundVolume(slot.Sound, volume);
    }

    private static void SetPan(Slot slot, float pan)
    {
        if (MathF.Abs(slot.Pan - pan) < 1e-3f) return;
        slot.Pan = pan;
        Raylib.SetSoundPan(slot.Sound, DevicePan(pan));
    }

    /// <summary>
    /// The device's pan for the engine's (-1 left .. 1 right). The audio library weighs the left
    /// channel by its pan value, so 1 is the left edge and 0 the right, 0.5 the centre.
    /// </summary>
    internal static float DevicePan(float pan) => 0.5f - 0.5f * System.Math.Clamp(pan, -1f, 1f);

    private bool TryBase(AudioClip clip, out RSound sound)
    {
        if (_clips.TryGetValue(clip, out sound)) return true;
        // Less than one sample per channel, such as an empty clip, makes no sound.
        if (clip.Samples.Length < clip.Channels) return false;
        // The array needs pinning only during this call, as raylib copies the samples into its own
        // buffer. SampleCount is per channel: 88200 stereo samples give 44100.
        fixed (float* p = clip.Samples)
        {
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = p,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _clips[clip] = sound;
        return true;
    }

    public void Dispose()
    {
        if (!Ready) return;
        _streams.Dispose();
        foreach (var kv in _slots) { Raylib.StopSound(kv.Value.Sound); Raylib.UnloadSoundAlias(kv.Value.Sound); }
        _slots.Clear();
        foreach (var kv in _clips) Raylib.UnloadSound(kv.Value);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
