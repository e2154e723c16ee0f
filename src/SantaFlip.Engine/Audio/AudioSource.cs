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
    /// <summary>The mixer group everything this source plays goes through.</summary>
    public AudioGroup Group = AudioGroup.Sounds;
    /// <summary>Left -1 .. right 1; followed while the voices play.</summary>
    public float Pan;
    /// <summary>Seconds the main clip takes to rise from silence when it starts; 0 starts it at full volume.</summary>
    public float FadeInSeconds;
    /// <summary>
    /// Seconds the source's voices take to fade out when the source goes (switched off, destroyed,
    /// its scene unloaded) instead of stopping dead; 0 stops them at once.
    /// </summary>
    public float FadeOutSeconds;

    internal AudioVoice? MainVoice;

    /// <summary>True while the main clip plays (one-shots do not count).</summary>
    public bool IsPlaying => MainVoice != null && !MainVoice.Paused;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => MainVoice?.Position ?? 0f;

    /// <summary>The main clip's voice while it plays, or null.</summary>
    public AudioVoice? MainClipVoice => MainVoice;

    private AudioSystem Audio => World.GetSystem<AudioSystem>();

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (PlayOnEnable && Clip != null) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Audio.Release(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) => MainVoice = null;

    /// <summary>Starts the main clip from the beginning (stopping it first if it plays), rising over <see cref="FadeInSeconds"/>.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip == null) return;
        var a = Audio;
        if (MainVoice != null) a.StopVoice(MainVoice);
        MainVoice = a.Start(Clip, this, Loop, 1f, FadeInSeconds);
    }

    /// <summary>Plays a clip once over whatever plays; volumeScale 0..1 on top of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip == null) return;
        Audio.Start(clip, this, false, System.Math.Clamp(volumeScale, 0f, 1f), 0f);
    }

    /// <summary>Stops the main clip (one-shots play on).</summary>
    public void Stop()
    {
        if (MainVoice == null) return;
        Audio.StopVoice(MainVoice);
        MainVoice = null;
    }

    /// <summary>Moves the main clip's level to <paramref name="level"/> (0..1) over <paramref name="seconds"/> of real time, to duck it under something or bring it back.</summary>
    public void FadeTo(float level, float seconds)
    {
        if (MainVoice != null) Audio.FadeVoice(MainVoice, level, seconds);
    }

    /// <summary>Pauses the main clip where it is.</summary>
    public void Pause() { if (MainVoice != null) MainVoice.Paused = true; }

    /// <summary>Resumes a paused main clip.</summary>
    public void UnPause() { if (MainVoice != null) MainVoice.Paused = false; }
}
