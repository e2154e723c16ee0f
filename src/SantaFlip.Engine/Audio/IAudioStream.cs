namespace SantaFlip.Engine.Audio;

/// <summary>
/// Sound read a piece at a time instead of held whole: 16-bit PCM frames, mono or interleaved
/// stereo. The host's audio backend reads it from its own thread of play; reads must be safe
/// from any thread and allocate nothing.
/// </summary>
public interface IAudioStream
{
    /// <summary>Frames per second.</summary>
    int SampleRate { get; }

    /// <summary>1 or 2.</summary>
    int Channels { get; }

    /// <summary>Frames in the whole sound (a frame is one sample per channel).</summary>
    long FrameCount { get; }

    /// <summary>Copies frames from <paramref name="firstFrame"/> on into dest (interleaved); returns the frames copied, 0 at the end or on a read error.</summary>
    int Read(long firstFrame, Span<short> dest);
}
