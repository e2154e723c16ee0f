/*
 * Checks how voices fade, follow their source and are written to the record of starts, by stepping
 * a World by hand and reading the AudioSystem back. The scene tests build their world with
 * TwoScenes and look voices up by clip name through Voice; the others start clips directly or
 * through a source. Time passes only in Frame calls, so the sum of the frame lengths tells how far
 * a fade has come. Gains are compared as numbers and the clips hold only zero samples.
 */
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Tests.Audio;

public class AudioFadeAndRecordTests
{
    /// <summary>
    /// The sample count is seconds times the rate of 1000, so 0.01 s gives 10 samples and 30 s
    /// gives 30000. The cast drops a fraction of a sample.
    /// </summary>
    private static AudioClip Clip(float seconds, string name) => new(name, new float[(int)(seconds * 1000)], 1000);

    // Two scenes, each with a looping source that fades in and out over half a second.
    private static World TwoScenes(float fadeOut = 0.5f)
    {
        var catalog = new SceneCatalog();
        foreach (var (index, name) in new[] { (0, "First"), (1, "Second") })
            catalog.Add(index, name, w =>
            {
                var s = w.CreateObject("Music").AddComponent<AudioSource>();
                s.Clip = Clip(30f, "track-" + name);
                s.Loop = true;
                s.Group = AudioGroup.Music;
                s.FadeInSeconds = 0.5f;
                s.FadeOutSeconds = fadeOut;
                s.PlayOnEnable = true;
            });
        var world = new World(new WorldOptions { Seed = 5, Catalog = catalog });
        // Scene 0 is loaded here and not through a frame, so the caller's first Frame already runs
        // with its music source in place.
        world.Scenes.LoadNow(catalog.Find(0)!);
        return world;
    }

    /// <summary>
    /// Searches by clip name because a voice that is fading out has lost its Source. Null means no
    /// voice with that clip is left, which the tests use as proof that it ended.
    /// </summary>
    private static AudioVoice? Voice(AudioSystem audio, string clip)
    {
        for (int i = 0; i < audio.VoiceCount; i++)
            if (audio.GetVoice(i).Clip.Name == clip) return audio.GetVoice(i);
        return null;
    }

    [Fact]
    public void A_scene_change_fades_the_old_music_out_and_the_new_in_instead_of_cutting()
    {
        var world = TwoScenes();
        var audio = world.GetSystem<AudioSystem>();
        // 30 frames of 0.05 s make 1.5 s, well past the 0.5 s fade-in, so the first track is at
        // full volume before the change.
        for (int i = 0; i < 30; i++) world.Frame(0.05f);
        Assert.Equal(1f, Voice(audio, "track-First")!.EffectiveVolume, 3);

        // The change is carried out by the frame that follows, after which both voices exist side
        // by side: the old one let go by its source, the new one already the newest of the group.
        world.Scenes.LoadScene(1);
        world.Frame(0.05f);
        var old = Voice(audio, "track-First")!;
        var next = Voice(audio, "track-Second")!;
        Assert.True(old.Leaving);
        Assert.Null(old.Source);
        Assert.Same(next, audio.NewestPlaying(AudioGroup.Music));
        world.Frame(0.2f);
        // 0.25 s after the change: each half way, the old going down and the new coming up.
        Assert.InRange(old.EffectiveVolume, 0.45f, 0.65f);
        // A linear fade gives 0.5 if the frame of the change counts (0.25 / 0.5) and 0.4 if it
        // does not (0.2 / 0.5), with 0.6 for the old voice. Both ranges accept either.
        Assert.InRange(next.EffectiveVolume, 0.35f, 0.55f);
        // Another 0.3 s brings the total to 0.55 s, past both fades: the old voice must be
        // removed, not just silent.
        for (int i = 0; i < 6; i++) world.Frame(0.05f);
        Assert.Null(Voice(audio, "track-First"));
        Assert.Equal(1f, next.EffectiveVolume, 3);
    }

    [Fact]
    public void Without_a_fade_out_or_when_silent_the_voice_stops_at_the_change()
    {
        var cut = TwoScenes(fadeOut: 0f);
        cut.Frame(1f);
        cut.Scenes.LoadScene(1);
        cut.Frame(0.05f);
        Assert.Null(Voice(cut.GetSystem<AudioSystem>(), "track-First"));

        // Muted (as the first-run measurement is): nothing is left to fade into the next scene.
        var muted = TwoScenes();
        var audio = muted.GetSystem<AudioSystem>();
        // The fade-out is still 0.5 s in this world, so silence alone has to end the voice at the
        // change.
        audio.GlobalVolume = 0f;
        muted.Frame(1f);
        muted.Scenes.LoadScene(1);
        muted.Frame(0.05f);
        Assert.Null(Voice(audio, "track-First"));
    }

    [Fact]
    public void A_group_fade_ducks_what_plays_but_not_what_starts_after_and_a_voice_fades_back()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var audio = world.GetSystem<AudioSystem>();
        var music = audio.PlayClip(Clip(20f, "music"), 1f, loop: true, group: AudioGroup.Music)!;
        var effect = audio.PlayClip(Clip(20f, "effect"))!;
        // The order matters: the fade takes hold of the music voices playing at this moment, so
        // the sting, started next in the same group, stays at 1. The effect is in another group
        // and is left alone.
        audio.FadeGroup(AudioGroup.Music, 0.3f, 0.4f);
        var sting = audio.PlayClip(Clip(3f, "sting"), 1f, group: AudioGroup.Music)!;
        // 0.5 s of frames outlasts the 0.4 s fade, and even the 3 s sting is still playing when
        // the volumes are read.
        for (int i = 0; i < 10; i++) world.Frame(0.05f);
        Assert.Equal(0.3f, music.EffectiveVolume, 3);
        Assert.Equal(1f, effect.EffectiveVolume, 3);
        Assert.Equal(1f, sting.EffectiveVolume, 3);
        // A fade of zero seconds takes effect at once; no frame runs before the next check.
        audio.FadeVoice(music, 1f, 0f);
        Assert.Equal(1f, music.EffectiveVolume, 3);
    }

    [Fact]
    public void The_record_tells_clip_group_unfaded_gain_time_and_step_of_every_start()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var audio = world.GetSystem<AudioSystem>();
        audio.Mixer.Route(AudioGroup.Music, "Volume");
        // -20 dB is a gain of 0.1, so with the source volume of 0.5 the record must hold 0.5 * 0.1
        // = 0.05.
        audio.Mixer.SetFloat("Volume", -20f);
        world.Frame(0.5f);
        var src = world.CreateObject("Speaker").AddComponent<AudioSource>();
        src.Clip = Clip(5f, "song");
        src.Group = AudioGroup.Music;
        src.Volume = 0.5f;
        src.FadeInSeconds = 1f;
        src.Play();
        audio.PlayClip(Clip(1f, "click"), 0.25f);

        Assert.Equal(2, audio.Record.Started);
        var song = audio.Record[0];
        // The third item turns the loop flag round: true here means the song was recorded as not
        // looping.
        Assert.Equal(("song", AudioGroup.Music, true), (song.Clip, song.Group, song.Loop == false));
        Assert.Equal(0.05f, song.Gain, 4);
        // The times can be compared exactly because no frame has run since Play.
        Assert.Equal(world.Time.Seconds, song.Seconds);
        Assert.Equal(world.Time.FixedStepCount, song.FixedStep);
        // The voice stands at the start of its 1 s fade-in and is silent, while the recorded gain
        // is 0.05. The record therefore leaves the fade out.
        Assert.Equal(0f, src.MainClipVoice!.EffectiveVolume);
        Assert.True(audio.Record.TryFindLast("click", out var click));
        Assert.Equal((AudioGroup.Sounds, 0.25f), (click.Group, click.Gain));
        Assert.False(audio.Record.TryFindLast("nothing", out _));
    }

    [Fact]
    public void The_record_keeps_the_latest_starts_and_allocates_nothing_once_full()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var audio = world.GetSystem<AudioSystem>();
        var clip = Clip(0.01f, "tick");
        // Fills the record and goes 10 starts beyond it before memory is measured, so that
        // first-time allocations are over. The 0.1 s frame after each batch of 50 lets the 0.01 s
        // ticks end.
        for (int i = 0; i < AudioRecord.Capacity + 10; i++) { audio.PlayClip(clip); if (i % 50 == 0) world.Frame(0.1f); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) { audio.PlayClip(clip); world.Frame(0.1f); }
        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Started counts all starts, Capacity + 10 + 500, while Count stops at Capacity.
        Assert.Equal(AudioRecord.Capacity + 510, audio.Record.Started);
        Assert.Equal(AudioRecord.Capacity, audio.Record.Count);
        // Index 0 is the oldest start kept and Capacity - 1 the newest. Voice ids rise by one per
        // start, so the two differ by Capacity - 1, which shows that no start in between was lost.
        Assert.Equal(audio.Record[AudioRecord.Capacity - 1].VoiceId - AudioRecord.Capacity + 1, audio.Record[0].VoiceId);
    }

    [Fact]
    public void A_voice_follows_its_sources_pan_and_keeps_it_once_let_go()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var audio = world.GetSystem<AudioSystem>();
        var src = world.CreateObject("Car").AddComponent<AudioSource>();
        src.Clip = Clip(10f, "engine");
        src.Loop = true;
        src.FadeOutSeconds = 1f;
        src.Pan = -0.6f;
        src.Play();
        var v = src.MainClipVoice!;
        Assert.Equal(-0.6f, v.Pan);
        // A pan beyond the range reaches the voice as 1 after the next frame.
        src.Pan = 3f;
        world.Frame(0.1f);
        Assert.Equal(1f, v.Pan);
        // Switching off lets the voice go with a 1 s fade-out. The pan set to 0 afterwards must
        // not reach it, and one 0.1 s frame brings its volume to about 0.9.
        src.Enabled = false;
        src.Pan = 0f;
        world.Frame(0.1f);
        Assert.Equal(1f, v.Pan);
        Assert.True(v.Leaving);
        Assert.InRange(v.EffectiveVolume, 0.85f, 0.95f);
    }
}
