/*
 * Checks the life of voices started by an AudioSource or directly on the AudioSystem: when they
 * end, loop, overlap, get replaced, and how their volume is put together. Setup gives a fresh
 * world with one source that has no clip yet, and Run moves the clock on. Tests then count the
 * voices or read them by index, so the order in which clips are started matters.
 */
using SantaFlip.Engine.Audio;

namespace SantaFlip.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static AudioClip Clip(float seconds, string name = "tone") => new(name, new float[(int)(seconds * 1000)], 1000);

    private static (World, AudioSource, AudioSystem) Setup()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var src = world.CreateObject("Speaker").AddComponent<AudioSource>();
        return (world, src, world.GetSystem<AudioSystem>());
    }

    /// <summary>
    /// Each frame is 0.1 s, so a count of frames reads as tenths of a second of playback.
    /// </summary>
    private static void Run(World w, int frames)
    {
        for (int i = 0; i < frames; i++) w.Frame(0.1f);
    }

    [Fact]
    public void Played_clip_is_a_voice_until_its_end_and_a_loop_wraps_around()
    {
        var (world, src, audio) = Setup();
        src.Clip = Clip(0.5f);
        src.Play();
        Assert.True(src.IsPlaying);
        // 0.4 s into a 0.5 s clip the voice is still there; the two frames after that reach 0.6 s,
        // and it is gone.
        Run(world, 4);
        Assert.Equal(1, audio.VoiceCount);
        Assert.InRange(src.PlaybackTime, 0.39f, 0.41f);
        Run(world, 2);
        Assert.False(src.IsPlaying);
        Assert.Equal(0, audio.VoiceCount);

        src.Loop = true;
        src.Play();
        // 0.7 s in a looping 0.5 s clip wraps once, leaving 0.2 s.
        Run(world, 7);
        Assert.True(src.IsPlaying);
        Assert.InRange(src.PlaybackTime, 0.19f, 0.21f);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_and_play_resets_only_the_main_one()
    {
        var (world, src, audio) = Setup();
        src.Clip = Clip(2f, "music");
        var chime = Clip(0.3f, "chime");
        src.Play();
        src.PlayOneShot(chime);
        src.PlayOneShot(chime, 0.5f);
        Assert.Equal(3, audio.VoiceCount);
        Run(world, 2);
        // Play restarts the main clip in place of the old voice, so the count stays at 3 instead
        // of rising to 4.
        src.Play();
        Assert.Equal(3, audio.VoiceCount);
        // The chimes have now had 0.4 s and are over at 0.3 s, which leaves the 2 s main clip
        // alone.
        Run(world, 2);
        Assert.Equal(1, audio.VoiceCount);
        Assert.Same(src.Clip, audio.GetVoice(0).Clip);
    }

    [Fact]
    public void Effective_volume_multiplies_voice_source_group_and_global_volume()
    {
        var (world, src, audio) = Setup();
        src.Clip = Clip(5f);
        src.Volume = 0.5f;
        src.Group = AudioGroup.Music;
        // Music passes through two parameters whose gains multiply, Sounds through Master only.
        // Master is not set yet and counts as 1.
        audio.Mixer.Route(AudioGroup.Music, "Master", "Music");
        audio.Mixer.Route(AudioGroup.Sounds, "Master");
        audio.Mixer.SetFloat("Music", -6.0206f);
        audio.GlobalVolume = 0.8f;
        src.PlayOneShot(src.Clip, 0.5f);
        var effect = audio.PlayClip(Clip(5f, "effect"), 0.5f);
        Run(world, 1);
        // The factors are the one-shot's 0.5, the source's 0.5, the music parameter's 0.5 (-6.0206
        // dB) and the global 0.8, together 0.1. The effect has no source, so it gets 0.5 * 0.8 =
        // 0.4.
        Assert.Equal(0.5f * 0.5f * 0.5f * 0.8f, audio.GetVoice(0).EffectiveVolume, 3);
        Assert.Equal(0.5f * 0.8f, effect!.EffectiveVolume, 3);
        // The music parameter moves only the music; the master moves both.
        audio.Mixer.SetFloat("Music", -80f);
        Run(world, 1);
        // The comparison is exact. The plain decibel formula would leave a gain of 0.0001 at -80
        // dB, so the mixer has to treat that level as full silence.
        Assert.Equal(0f, audio.GetVoice(0).EffectiveVolume);
        Assert.Equal(0.4f, effect.EffectiveVolume, 3);
        audio.Mixer.SetFloat("Music", 0f);
        audio.Mixer.SetFloat("Master", -20f);
        Run(world, 1);
        // Music is back at 0 dB, a gain of 1, and Master at -20 dB gives 0.1: 0.02 for the music
        // and 0.04 for the effect.
        Assert.Equal(0.1f * 0.5f * 0.5f * 0.8f, audio.GetVoice(0).EffectiveVolume, 4);
        Assert.Equal(0.1f * 0.4f, effect.EffectiveVolume, 4);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6.0206f, 2f)]
    public void Mixer_decibels_convert_to_gain(float db, float gain)
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat("Sound", db));
        Assert.Equal(gain, mixer.Gain("Sound"), 3);
        // A parameter that was never set leaves the sound unchanged, and NaN is refused with
        // false.
        Assert.Equal(1f, mixer.Gain("Unset"));
        Assert.False(mixer.SetFloat("Sound", float.NaN));
    }

    [Fact]
    public void Switching_a_source_off_or_destroying_it_stops_its_voices()
    {
        var (world, src, audio) = Setup();
        src.Clip = Clip(5f);
        src.Play();
        src.PlayOneShot(src.Clip);
        // No fade-out time is set on this source, so its voices end at once, without a frame.
        // While it is off, Play starts nothing.
        src.Enabled = false;
        Assert.Equal(0, audio.VoiceCount);
        src.Play();
        Assert.Equal(0, audio.VoiceCount);
        src.Enabled = true;
        src.Play();
        // The voice count is read only after a frame has run. A clip played on the audio system
        // afterwards needs no source.
        world.Destroy(src.GameObject);
        Run(world, 1);
        Assert.Equal(0, audio.VoiceCount);
        audio.PlayClip(Clip(1f), 0.7f);
        Assert.Equal(1, audio.VoiceCount);
    }

    [Fact]
    public void Voices_beyond_the_limit_replace_the_oldest_one_shot()
    {
        var (_, src, audio) = Setup();
        src.Clip = Clip(9f, "loop");
        src.Loop = true;
        src.Play();
        var shot = Clip(9f, "shot");
        // With the loop this makes MaxVoices + 6 starts and no frame runs, so nothing ends by
        // itself: six one-shots have to give way. The loop is the oldest voice of all and still
        // survives.
        for (int i = 0; i < AudioSystem.MaxVoices + 5; i++) src.PlayOneShot(shot);
        Assert.Equal(AudioSystem.MaxVoices, audio.VoiceCount);
        Assert.True(src.IsPlaying);
    }
}
