namespace SantaFlip.Engine.Audio;

/// <summary>A sound as PCM samples made in code: mono or interleaved stereo floats in -1..1.</summary>
public sealed class AudioClip
{
    /// <summary>A clip over samples from -1 to 1 (interleaved when stereo), at sampleRate samples per second per channel, with 1 or 2 channels.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>A sound played from a stream (long music), read in small pieces as it plays.</summary>
    public AudioClip(string name, IAudioStream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream.Channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(stream), "Clips are mono or stereo.");
        if (stream.SampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(stream));
        Name = name;
        Samples = Array.Empty<float>();
        SampleRate = stream.SampleRate;
        Channels = stream.Channels;
        Stream = stream;
    }

    /// <summary>The name the clip is known by.</summary>
    public string Name { get; }

    /// <summary>The samples of a clip held in memory, -1 to 1, left and right interleaved when stereo; empty for a streamed clip.</summary>
    public float[] Samples { get; }

    /// <summary>Where a streamed clip's sound comes from; null for a clip held in memory.</summary>
    public IAudioStream? Stream { get; }
    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }
    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Stream != null ? (float)(Stream.FrameCount / (double)SampleRate) : Samples.Length / (float)(SampleRate * Channels);
}
