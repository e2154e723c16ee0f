/*
 * Plays the test track several times with different saved volumes and compares each run with one
 * at full volume. Play collects two things: the gain of each voice as it started, and the
 * effective volume of the voices present after each frame. SameVoices must pass before gains are
 * compared, because the tests pair voices by their position in the list.
 */
using SantaFlip.Engine.Audio;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Content.Sounds;

/// <summary>
/// The volume settings heard through a real run: the test track played by the autoplayer with the
/// same seed at different saved volumes starts the same voices, each at the gain the settings give.
/// </summary>
public sealed class VolumeTests(VolumeTests.FullVolume full) : IClassFixture<VolumeTests.FullVolume>
{
    /// <summary>The run at full volume, played once for the class.</summary>
    public sealed class FullVolume
    {
        public FullVolume() => Run = Play(1f, 1f);

        internal Run Run { get; }
    }

    internal sealed record Run(List<AudioRecordEntry> Started, List<float> Playing);

    internal static Run Play(float sounds, float music, int frames = 1500)
    {
        // The volumes are written through the run's preference callback, so they act as saved
        // settings and not as a change made during play.
        var run = new StoryLevelRun("TestTrack", prefs: p =>
        {
            SavedKeys.Sounds.Set(p, sounds);
            SavedKeys.MusicVolume.Set(p, music);
        });
        var playing = new List<float>();
        var audio = run.W.GetSystem<AudioSystem>();
        for (int f = 0; f < frames; f++)
        {
            run.Frame();
            for (int i = 0; i < audio.VoiceCount; i++) playing.Add(audio.GetVoice(i).EffectiveVolume);
        }
        var started = new List<AudioRecordEntry>();
        for (int i = 0; i < audio.Record.Count; i++) started.Add(audio.Record[i]);
        // Guards against a run that hardly made a sound, in which the comparisons would pass with
        // little to compare.
        Assert.True(started.Count > 10, $"only {started.Count} voices started");
        return new Run(started, playing);
    }

    private static void SameVoices(Run a, Run b)
    {
        // Clip and fixed step must agree in order, which also shows that the volume does not alter
        // the course of the run.
        Assert.Equal(a.Started.Select(e => (e.Clip, e.FixedStep)), b.Started.Select(e => (e.Clip, e.FixedStep)));
    }

    [Theory]
    [InlineData(0.1f, -20f)]
    [InlineData(0.5f, -6.0206f)]
    public void The_sound_volume_lowers_every_voice_music_included_by_its_decibels(float volume, float db)
    {
        var quiet = Play(volume, 1f);
        SameVoices(full.Run, quiet);
        for (int i = 0; i < quiet.Started.Count; i++)
        {
            float loud = full.Run.Started[i].Gain;
            Assert.True(loud > 0f, quiet.Started[i].Clip);
            // Decibels are 20 times the base-10 logarithm of the gain ratio: 0.1 gives -20 and 0.5
            // gives -6.0206. The check above keeps the divisor from being zero.
            Assert.Equal(db, AudioMixer.GainToDb(quiet.Started[i].Gain / loud), 2);
        }
        Assert.Contains(quiet.Started, e => e.Group == AudioGroup.Music);
    }

    [Fact]
    public void At_volume_zero_every_voice_is_silence_all_through_the_run()
    {
        var silent = Play(0f, 1f);
        SameVoices(full.Run, silent);
        Assert.All(silent.Started, e => Assert.Equal(0f, e.Gain));
        Assert.All(silent.Playing, v => Assert.Equal(0f, v));
        Assert.Equal(AudioMixer.SilentDb, GameSettings.VolumeDb(0f));
    }

    [Fact]
    public void The_music_slider_moves_only_the_music()
    {
        var half = Play(1f, 0.5f);
        SameVoices(full.Run, half);
        int music = 0;
        for (int i = 0; i < half.Started.Count; i++)
        {
            var e = half.Started[i];
            // Music is expected at half its full-run gain and other voices unchanged, so a gain of
            // 0.4 becomes 0.2 for music and stays 0.4 for an effect.
            float want = e.Group == AudioGroup.Music ? 0.5f * full.Run.Started[i].Gain : full.Run.Started[i].Gain;
            if (e.Group == AudioGroup.Music) music++;
            Assert.Equal(want, e.Gain, 4);
        }
        // Both kinds of voice must occur, or one half of the rule would go untested.
        Assert.True(music > 0 && music < half.Started.Count);
    }
}
