using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Audio;

/// <summary>Plays clips: one at a time with <see cref="Play"/>, any number overlapping with <see cref="PlayOneShot"/>.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The main clip that <see cref="Play"/> plays.</summary>
    public AudioClip? Clip;
    /// <summary>0..1.</summary>
    public float Volume = 1f;
    /// <summary>The main clip starts again at its end.</summary>
    public bool Loop;
    /// <summary>Play the clip when the source comes to life.</summary>
    public bool PlayOnEnable;
    /// <summary>The mixer parameter this source goes through, or null for none.</summary>
    public string? MixerParameter;

    internal AudioVoice? MainVoice;

    /// <summary>True while the main clip plays (one-shots do not count).</summary>
    public bool IsPlaying => MainVoice != null && !MainVoice.Paused;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => MainVoice?.Position ?? 0f;

    private AudioSystem Audio => World.GetSystem<AudioSystem>();

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (PlayOnEnable && Clip != null) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Audio.StopAll(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) => MainVoice = null;

    /// <summary>Starts the main clip from the beginning (stopping it first if it plays).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip == null) return;
        var a = Audio;
        if (MainVoice != null) a.StopVoice(MainVoice);
        MainVoice = a.Start(Clip, this, Loop, 1f);
    }

    /// <summary>Plays a clip once over whatever plays; volumeScale 0..1 on top of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip == null) return;
        Audio.Start(clip, this, false, System.Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops the main clip (one-shots play on).</summary>
    public void Stop()
    {
        if (MainVoice == null) return;
        Audio.StopVoice(MainVoice);
        MainVoice = null;
    }

    /// <summary>Pauses the main clip where it is.</summary>
    public void Pause() { if (MainVoice != null) MainVoice.Paused = true; }

    /// <summary>Resumes a paused main clip.</summary>
    public void UnPause() { if (MainVoice != null) MainVoice.Paused = false; }
}
