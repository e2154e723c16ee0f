using SantaFlip.Engine.Audio;
using RStream = Raylib_cs.AudioStream;

namespace SantaFlip.Devices;

/// <summary>
/// Plays the voices of streamed clips (the music) on device streams: each one holds two small
/// buffers that are refilled from the clip's stream as the device drains them, so a track costs
/// a few hundred kilobytes however long it is. Loops wrap without a gap.
/// </summary>
internal sealed unsafe class StreamedVoices : IDisposable
{
    /// <summary>Frames per device buffer: about 0.37 s at 44.1 kHz, enough to ride over a slow frame.</summary>
    public const int BufferFrames = 16384;

    private sealed class Slot
    {
        public RStream Device;
        public IAudioStream Source = null!;
        public long Frame;
        public bool Loop;
        public bool Paused;
        public bool Drained;
        public float Volume = -1f;
        public float Pan = float.NaN;
        public long Seen;
    }

    private readonly Dictionary<int, Slot> _slots = new();
    private readonly List<int> _gone = new();
    private readonly short[] _buffer = new short[BufferFrames * 2];
    private long _frame;

    public int Playing => _slots.Count;

    /// <summary>Starts or follows one voice of a streamed clip; call for each such voice every frame, then <see cref="EndFrame"/>.</summary>
    public void Follow(AudioVoice v, bool paused)
    {
        var source = v.Clip.Stream!;
        if (!_slots.TryGetValue(v.Id, out var slot))
        {
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            slot = new Slot
            {
                Device = Raylib.LoadAudioStream((uint)source.SampleRate, 16, (uint)source.Channels),
                Source = source,
                Frame = (long)(v.Position * source.SampleRate) % System.Math.Max(1, source.FrameCount),
            };
            _slots[v.Id] = slot;
            Fill(slot, v.Loop);
            Fill(slot, v.Loop);
            Raylib.PlayAudioStream(slot.Device);
        }
        slot.Seen = _frame;
        slot.Loop = v.Loop;
        if (MathF.Abs(slot.Volume - v.EffectiveVolume) > 1e-4f)
        {
            slot.Volume = v.EffectiveVolume;
            Raylib.SetAudioStreamVolume(slot.Device, slot.Volume);
        }
        if (!(MathF.Abs(slot.Pan - v.Pan) < 1e-3f))
        {
            slot.Pan = v.Pan;
            Raylib.SetAudioStreamPan(slot.Device, AudioBackend.DevicePan(v.Pan));
        }
        if (paused != slot.Paused)
        {
            slot.Paused = paused;
            if (paused) Raylib.PauseAudioStream(slot.Device); else Raylib.ResumeAudioStream(slot.Device);
        }
        if (!paused && Raylib.IsAudioStreamProcessed(slot.Device)) Fill(slot, v.Loop);
    }

    /// <summary>Stops the device streams of voices that were not followed this frame.</summary>
    public void EndFrame()
    {
        foreach (var kv in _slots) if (kv.Value.Seen != _frame) _gone.Add(kv.Key);
        for (int i = 0; i < _gone.Count; i++)
        {
            var s = _slots[_gone[i]];
            Raylib.StopAudioStream(s.Device);
            Raylib.UnloadAudioStream(s.Device);
            _slots.Remove(_gone[i]);
        }
        _gone.Clear();
        _frame++;
    }

    private void Fill(Slot slot, bool loop)
    {
        FillBuffer(slot.Source, ref slot.Frame, loop, _buffer, ref slot.Drained);
        fixed (short* p = _buffer) Raylib.UpdateAudioStream(slot.Device, p, BufferFrames);
    }

    /// <summary>
    /// Fills the whole buffer from the stream at frame, wrapping to the start when looping; a
    /// one-shot track's end (or a read error) is padded with silence and marks it drained.
    /// </summary>
    internal static void FillBuffer(IAudioStream src, ref long frame, bool loop, Span<short> buffer, ref bool drained)
    {
        int ch = src.Channels;
        int frames = buffer.Length / ch, filled = 0;
        while (filled < frames && !drained)
        {
            int got = src.Read(frame, buffer.Slice(filled * ch, (frames - filled) * ch));
            filled += got;
            frame += got;
            if (frame >= src.FrameCount && loop && src.FrameCount > 0) frame = 0;
            else if (frame >= src.FrameCount || got == 0) drained = true;
        }
        buffer[(filled * ch)..].Clear();
    }

    public void Dispose()
    {
        foreach (var kv in _slots)
        {
            Raylib.StopAudioStream(kv.Value.Device);
            Raylib.UnloadAudioStream(kv.Value.Device);
        }
        _slots.Clear();
    }
}
