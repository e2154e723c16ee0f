using SantaFlip.Engine.Audio;

namespace SantaFlip.Game.Content.Sounds;

/// <summary>
/// A music track made by the synthesiser on demand, played as a stream. Its length is known at
/// once; its samples are made the first time they are read (or asked for), on a worker thread, so
/// loading a scene never waits for a track and a headless run never makes one it does not hear.
/// Until they are ready it reads as silence.
/// </summary>
public sealed class SynthesisedTrack : IAudioStream
{
    private readonly Func<float[]> _render;
    private readonly object _gate = new();
    private volatile float[]? _samples;
    private Task<float[]>? _making;

    /// <param name="frames">Frames the rendering will have.</param>
    /// <param name="render">Makes the interleaved stereo samples, -1..1; called once.</param>
    public SynthesisedTrack(int sampleRate, long frames, Func<float[]> render)
    {
        SampleRate = sampleRate;
        FrameCount = frames;
        _render = render;
    }

    public int SampleRate { get; }
    public int Channels => 2;
    public long FrameCount { get; }

    /// <summary>Whether the samples have been made.</summary>
    public bool IsReady => _samples != null;

    /// <summary>Starts making the samples on a worker thread unless that has begun.</summary>
    public Task<float[]> Prepare()
    {
        lock (_gate) return _making ??= Task.Run(Made);
    }

    /// <summary>The samples, made now (or waited for) if need be.</summary>
    public float[] Samples() => _samples ?? Prepare().GetAwaiter().GetResult();

    private float[] Made()
    {
        var s = _render();
        if (s.Length != FrameCount * 2) throw new InvalidOperationException($"the track rendered {s.Length / 2} frames, not {FrameCount}");
        _samples = s;
        return s;
    }

    public int Read(long firstFrame, Span<short> dest)
    {
        long left = FrameCount - firstFrame;
        if (firstFrame < 0 || left <= 0) return 0;
        int frames = (int)System.Math.Min(left, dest.Length / 2);
        var s = _samples;
        if (s == null)
        {
            _ = Prepare();
            dest[..(frames * 2)].Clear();
            return frames;
        }
        int from = (int)(firstFrame * 2);
        for (int i = 0; i < frames * 2; i++)
            dest[i] = (short)MathF.Round(System.Math.Clamp(s[from + i], -1f, 1f) * 32767f);
        return frames;
    }
}
