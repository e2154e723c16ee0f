/*
 * Loads real scenes and looks at the voices of the audio system to see which music plays, how
 * loud, and what happens to it on a scene change or a pause. The single-scene tests build a world
 * with Loaded and advance it by frames, while the level tests drive a StoryLevelRun so that the
 * game's own flow causes the change. SceneMusic picks out the current track in both. The first-run
 * test uses the menu rig and checks loudness frame by frame instead.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Menus;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Content.Sounds;

/// <summary>Every scene of the game plays its own music through the music group, and a change of scene fades across.</summary>
public sealed class SceneMusicTests
{
    public static TheoryData<string, string> Scenes => new()
    {
        { "MainMenu", SoundNames.MusicDeckTheHalls },
        { "Intro", SoundNames.MusicWeWish },
        { "Level1", SoundNames.MusicJingleBells },
        { "Level2", SoundNames.MusicJingleBells },
        { "Level3", SoundNames.MusicDeckTheHalls },
        { "Level4", SoundNames.MusicWeWish },
        { "Level5", SoundNames.MusicWeWish },
        { "Level6", SoundNames.MusicGoodKingWenceslas },
        { "Level7", SoundNames.MusicCarolOfTheBells },
        { "Level8", SoundNames.MusicGodRestYe },
        { "Level9", SoundNames.MusicOChristmasTree },
        { "Level10", SoundNames.MusicJoyToTheWorld },
        { "House", SoundNames.MusicSilentNight },
        { "BookMenu", SoundNames.MusicOChristmasTree },
        { "TestTrack", SoundNames.MusicJingleBells },
    };

    /// <summary>
    /// The preference goes into the store before the world is built, so whatever the scene reads
    /// while loading already sees the value 2. The fixed seed keeps random choices repeatable.
    /// </summary>
    private static World Loaded(string scene)
    {
        var prefs = new MemoryPreferenceStore();
        SavedKeys.PerviuZapusk.Set(prefs, 2);
        var w = new World(new WorldOptions { Seed = 4, Catalog = GameScenes.CreateCatalog(), Prefs = prefs });
        w.Scenes.LoadNow(w.Scenes.Catalog.Find(scene)!);
        return w;
    }

    /// <summary>
    /// Searches from the newest voice back and skips those that are leaving, so during a cross-fade
    /// it gives the incoming track and not the outgoing one. Music that does not loop is passed
    /// over as well. Null means no such track is playing.
    /// </summary>
    private static AudioVoice? SceneMusic(AudioSystem audio)
    {
        for (int i = audio.VoiceCount - 1; i >= 0; i--)
        {
            var v = audio.GetVoice(i);
            if (v.Group == AudioGroup.Music && v.Loop && !v.Leaving) return v;
        }
        return null;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_starts_its_own_track_in_the_music_group_at_the_one_music_level(string scene, string track)
    {
        var w = Loaded(scene);
        var audio = w.GetSystem<AudioSystem>();
        // One second of frames, enough for any fade-in to be over before the level is compared.
        for (int i = 0; i < 60; i++) w.Frame(1f / 60f);
        var music = SceneMusic(audio);
        Assert.NotNull(music);
        Assert.Equal(track, music.Clip.Name);
        Assert.Equal(MusicPrefab.Volume, music.EffectiveVolume, 3);
        // CountMusic also counts leaving and unlooped voices, so a second track hidden behind the
        // first would fail here.
        Assert.Equal(1, CountMusic(audio));
        Assert.Equal(scene, w.Scenes.ActiveName);
    }

    [Fact]
    public void The_runner_plays_one_track_of_its_playlist()
    {
        // The track is chosen from a playlist, so the test accepts any of the four names and does
        // not depend on which one the seed gives.
        var w = Loaded("Runner");
        for (int i = 0; i < 60; i++) w.Frame(1f / 60f);
        var music = SceneMusic(w.GetSystem<AudioSystem>());
        Assert.NotNull(music);
        Assert.Contains(music.Clip.Name, new[] { SoundNames.MusicJingleBells, SoundNames.MusicDeckTheHalls, SoundNames.MusicWeWish, SoundNames.MusicOChristmasTree });
    }

    private static int CountMusic(AudioSystem audio)
    {
        int n = 0;
        for (int i = 0; i < audio.VoiceCount; i++) if (audio.GetVoice(i).Group == AudioGroup.Music) n++;
        return n;
    }

    [Fact]
    public void Leaving_a_level_for_the_next_keeps_the_music_through_the_loading_screen_then_fades_across()
    {
        var run = new StoryLevelRun("Level3");
        var audio = run.W.GetSystem<AudioSystem>();
        run.Frames(50);
        // The voice itself is kept, not looked up again, because after the change SceneMusic
        // returns the new track and the old one must still be followed.
        var old = SceneMusic(audio)!;
        Assert.Equal(SoundNames.MusicDeckTheHalls, old.Clip.Name);
        run.Flow.LoadingLevel(5);
        int loadingFrames = 0;
        // The limit of 500 steps ends the loop if the load never completes; the check on the scene
        // name then fails instead of the test hanging.
        while (run.W.Scenes.ActiveName == "Level3" && loadingFrames < 500)
        {
            // The loading screen does not cut to silence.
            Assert.Equal(MusicPrefab.Volume, old.EffectiveVolume, 3);
            run.Step(false);
            loadingFrames++;
        }
        Assert.Equal("Level4", run.W.Scenes.ActiveName);
        // Without a few frames of loading, the volume check in the loop would have proved next to
        // nothing.
        Assert.True(loadingFrames > 3, $"the load took {loadingFrames} frames");

        var next = SceneMusic(audio)!;
        Assert.Equal(SoundNames.MusicWeWish, next.Clip.Name);
        Assert.True(old.Leaving);
        float oldBefore = old.EffectiveVolume, nextBefore = next.EffectiveVolume;
        Assert.True(oldBefore > 0.3f && nextBefore < 0.15f, $"at the change: old {oldBefore}, new {nextBefore}");
        // A step is a fiftieth of a second here, so 12 steps are 0.24 s. The 20 that follow bring
        // the total to 0.64 s, by which time the old voice must be gone from the list and the new
        // one at full level.
        for (int i = 0; i < 12; i++) run.Step(false);
        // A quarter second on, each is about half way.
        Assert.InRange(old.EffectiveVolume, 0.1f, oldBefore - 0.1f);
        Assert.InRange(next.EffectiveVolume, nextBefore + 0.1f, 0.4f);
        for (int i = 0; i < 20; i++) run.Step(false);
        Assert.DoesNotContain(old, Voices(audio));
        Assert.Equal(MusicPrefab.Volume, next.EffectiveVolume, 3);
    }

    [Fact]
    public void Pausing_leaves_the_music_playing_at_its_level()
    {
        var run = new StoryLevelRun("Level7");
        var audio = run.W.GetSystem<AudioSystem>();
        run.Frames(50);
        var music = SceneMusic(audio)!;
        run.Flow.PausedGame();
        float at = music.Position;
        for (int i = 0; i < 100; i++) run.Step(false);
        Assert.Same(music, SceneMusic(audio));
        // A hundred steps of 0.02 s are 2 s, and the track must have moved on by just that much: a
        // paused or restarted voice would show a different distance.
        Assert.Equal(2f, music.Position - at, 2);
        Assert.Equal(MusicPrefab.Volume, music.EffectiveVolume, 3);
    }

    private static List<AudioVoice> Voices(AudioSystem audio)
    {
        var list = new List<AudioVoice>();
        for (int i = 0; i < audio.VoiceCount; i++) list.Add(audio.GetVoice(i));
        return list;
    }

    [Fact]
    public void The_first_run_measurement_stays_silent()
    {
        var rig = new MenuRig();
        var audio = rig.World.GetSystem<AudioSystem>();
        // Starts from the catalogue's scene 0 and lets the game move on by itself; the check after
        // the loop confirms that it reached Level2.
        rig.World.Scenes.LoadNow(rig.World.Scenes.Catalog.Find(0)!);
        // What the device plays is each frame's voices at their effective volume: all silent.
        for (int f = 0; f < 180; f++)
        {
            rig.World.Frame(MenuRig.Dt);
            for (int i = 0; i < audio.VoiceCount; i++) Assert.Equal(0f, audio.GetVoice(i).EffectiveVolume);
        }
        Assert.Equal("Level2", rig.World.Scenes.ActiveName);
        // The loop above looks at voices still present after a frame. The record also holds the
        // gain each voice started with, and the count proves that something did start, so the
        // silence is not just an empty list.
        int started = 0;
        for (int i = 0; i < audio.Record.Count; i++)
        {
            // The menu's own music started as it loaded, before its first frame turned the sound down: never heard.
            if (audio.Record[i].Frame < 1) continue;
            started++;
            Assert.Equal(0f, audio.Record[i].Gain);
        }
        Assert.True(started > 0, "the measured level starts its music, silently");
    }
}
