/*
 * Ends a run in a small scene with music and checks which clips were played, when, and how loud
 * the music is left. Ended builds the rig, ends the run and lets three seconds pass; Since then
 * picks the clips recorded from that moment on, and SceneMusic finds the music voice that is still
 * playing. The finish test expects a sting followed by one sound per star, the failure test a
 * sting alone.
 */
using SantaFlip.Engine.Audio;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Flow;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>The end of a run heard: a fanfare or a failure sting over the music stepping back, and the stars earned one by one.</summary>
public sealed class ResultsSoundTests
{
    /// <summary>
    /// A scene object spliced into the scene's JSON through the more argument; the trailing comma
    /// separates it from the object after it.
    /// </summary>
    private const string Music = """{ "name": "Music", "prefab": "Music", "args": { "track": "music-jingle-bells" } },""";

    private static (FlowRig Rig, float At) Ended(Action<MenuPause> end, int coins, bool runner = false)
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, runner: runner, stars: runner ? "" : "LevelStarsTest", more: Music));
        rig.Seconds(1f);
        rig.Santa.CoinGft = coins;
        // Taken before the ending is called, so a sting recorded at that very time still passes
        // the >= test in Since.
        float at = rig.World.Time.Seconds;
        end(rig.Flow);
        rig.Seconds(3f);
        return (rig, at);
    }

    private static List<AudioRecordEntry> Since(FlowRig rig, float at)
    {
        var record = rig.World.GetSystem<AudioSystem>().Record;
        var list = new List<AudioRecordEntry>();
        // Button clicks are left out, so the expected lists hold only the sounds of the ending.
        for (int i = 0; i < record.Count; i++)
            if (record[i].Seconds >= at && record[i].Clip != SoundNames.ButtonClick) list.Add(record[i]);
        return list;
    }

    private static AudioVoice SceneMusic(FlowRig rig)
    {
        var audio = rig.World.GetSystem<AudioSystem>();
        for (int i = 0; i < audio.VoiceCount; i++)
            if (audio.GetVoice(i).Clip.Name == SoundNames.MusicJingleBells) return audio.GetVoice(i);
        // Missing music fails the test here instead of letting a volume check pass on nothing.
        throw new InvalidOperationException("no scene music");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    public void A_finish_plays_the_fanfare_over_the_music_stepping_back_then_each_star_earned_in_order(int coins, int stars)
    {
        var (rig, at) = Ended(f => f.CompleateLvl(), coins);
        var heard = Since(rig, at);
        var want = new List<string> { SoundNames.StingFinish };
        for (int i = 1; i <= stars; i++) want.Add("star-" + i);
        Assert.Equal(want, heard.Select(e => e.Clip));
        Assert.Equal((AudioGroup.Music, ResultsSounds.StingVolume), (heard[0].Group, heard[0].Gain));
        for (int i = 1; i < heard.Count; i++)
        {
            // Star 1 is due after FirstStarSeconds and each later one a gap after the last, so
            // star 3 comes at FirstStarSeconds + 2 gaps. The upper bound allows one and a half
            // frames of 1/60 s, since a sound starts on a frame.
            float wantAt = at + ResultsSounds.FirstStarSeconds + (i - 1) * ResultsSounds.StarGapSeconds;
            Assert.InRange(heard[i].Seconds, wantAt - 0.001f, wantAt + 1.5f / 60f);
            Assert.Equal(AudioGroup.Sounds, heard[i].Group);
        }
        // Read three seconds after the ending, so the music must still be held down at that point.
        Assert.Equal(MusicPrefab.Volume * ResultsSounds.MusicUnderSting, SceneMusic(rig).EffectiveVolume, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failure_or_a_runner_runs_end_plays_the_failure_sting_and_no_stars(bool runner)
    {
        // Four coins would earn three stars on a finish, so silence from the stars here is due to
        // the failure.
        var (rig, at) = Ended(f => f.FailedLevel(), coins: 4, runner);
        Assert.Equal(new[] { SoundNames.StingFail }, Since(rig, at).Select(e => e.Clip));
        Assert.Equal(MusicPrefab.Volume * ResultsSounds.MusicUnderSting, SceneMusic(rig).EffectiveVolume, 3);
    }
}
