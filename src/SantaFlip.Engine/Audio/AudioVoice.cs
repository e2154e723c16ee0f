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
    /// <summary>The source that plays it (null for sounds played without one).</summary>
    public AudioSource? Source { get; internal set; }
    /// <summary>Whether the voice starts again at the clip's end.</summary>
    public bool Loop { get; internal set; }
    /// <summary>This voice's own volume, 0..1, before the source, the mixer and the global volume.</summary>
    public float VolumeScale { get; internal set; } = 1f;
    /// <summary>Seconds played so far (real time, looping wraps).</summary>
    public float Position { get; internal set; }
    /// <summary>What the listener hears, 0..1: voice × source × mixer parameter × global volume.</summary>
    public float EffectiveVolume { get; internal set; }
    /// <summary>Held by a paused source: keeps its place and makes no sound.</summary>
    public bool Paused { get; internal set; }
    /// <summary>The mixer parameter of a voice without a source.</summary>
    public string? MixerParameter { get; internal set; }
}
