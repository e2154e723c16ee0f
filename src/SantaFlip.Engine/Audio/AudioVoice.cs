namespace SantaFlip.Engine.Audio;

/// <summary>
/// One sound playing now. The engine keeps the list and its clock; the host's audio backend
/// mirrors it onto the sound device (and tests read it headless).
/// </summary>
public sealed class AudioVoice
{
    /// <summary>Unique for the life of the world; the backend keys its device sounds by it.</summary>
    public int Id { get; internal set; }
    /// <summary>The clip this voice plays.</summary>
    public AudioClip Clip { get; internal set; } = null!;
    /// <summary>The source that plays it (null for sounds played without one, and for a voice its source let go of to fade out).</summary>
    public AudioSource? Source { get; internal set; }
    /// <summary>Whether the voice starts again at the clip's end.</summary>
    public bool Loop { get; internal set; }
    /// <summary>This voice's own volume, 0..1, before the source, the mixer and the global volume.</summary>
    public float VolumeScale { get; internal set; } = 1f;
    /// <summary>Seconds played so far (real time, looping wraps).</summary>
    public float Position { get; internal set; }
    /// <summary>What the listener hears, 0..1: voice × source × group × global volume × fade.</summary>
    public float EffectiveVolume { get; internal set; }
    /// <summary>Held by a paused source: keeps its place and makes no sound.</summary>
    public bool Paused { get; internal set; }
    /// <summary>The mixer group it plays through (its source's while it has one).</summary>
    public AudioGroup Group { get; internal set; }
    /// <summary>Left -1 .. right 1 (its source's while it has one).</summary>
    public float Pan { get; internal set; }
    /// <summary>The fade's level now, 0..1 (1 when not fading).</summary>
    public float Fade { get; internal set; } = 1f;
    /// <summary>Where the fade is heading, 0..1.</summary>
    public float FadeTarget { get; internal set; } = 1f;
    /// <summary>True once the voice fades out to stop: it is leaving and no longer counts as playing.</summary>
    public bool Leaving { get; internal set; }

    // Fade change per second of real time; and the source's volume kept when the source let go.
    internal float FadeRate;
    internal float KeptSourceVolume = 1f;
}
