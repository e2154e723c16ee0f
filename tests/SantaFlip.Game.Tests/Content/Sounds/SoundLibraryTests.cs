/*
 * Checks the sound library's synthesised clips: that names resolve, that levels, lengths and loop
 * joins stay within bounds, and that the same name gives the same samples again. Effects are made
 * afresh at the default rate, while music, which is slower to make, comes from one fixture library
 * at a low rate. Music clips are streamed, so their samples are reached through the
 * SynthesisedTrack behind the clip and not through the clip itself. The remaining tests build
 * their own libraries, because they depend on what has or has not been made yet.
 */
using SantaFlip.Engine.Audio;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Tests.Content.Sounds;

public class SoundLibraryTests(MusicFixture music) : IClassFixture<MusicFixture>
{
    const int MusicTestRate = MusicFixture.SampleRate;

    /// <summary>
    /// The effects are the library's names less its music names, so a new effect is tested without
    /// being listed here.
    /// </summary>
    public static TheoryData<string> Effects()
    {
        var data = new TheoryData<string>();
        foreach (var n in SoundLibrary.Names)
            if (!SoundLibrary.MusicNames.Contains(n)) data.Add(n);
        return data;
    }

    public static TheoryData<string> Music() => new(SoundLibrary.MusicNames);

    /// <summary>
    /// An effect gets a new library on each call, so two calls give two separately made clips. The
    /// repeatability test relies on that; with a shared library it would compare a clip with
    /// itself.
    /// </summary>
    AudioClip Make(string name) =>
        SoundLibrary.MusicNames.Contains(name) ? music.Library.Get(name) : new SoundLibrary().Get(name);

    float[] MusicSamples(string name) => Track(music.Library, name).Samples();

    /// <summary>
    /// Fails the test if the clip has no stream or one of another type, so callers can use the
    /// track without checking.
    /// </summary>
    static SynthesisedTrack Track(SoundLibrary library, string name) =>
        Assert.IsType<SynthesisedTrack>(library.Get(name).Stream);

    [Fact]
    public void Every_name_resolves_to_a_clip_of_that_name()
    {
        var library = music.Library;
        foreach (var name in SoundLibrary.Names)
        {
            Assert.True(library.Has(name), name);
            Assert.True(library.TryGet(name, out var clip), name);
            Assert.Equal(name, clip.Name);
            Assert.Equal(MusicTestRate, clip.SampleRate);
        }
        // A name listed twice would still resolve above, so duplicates are looked for separately.
        Assert.Equal(SoundLibrary.Names.Count, SoundLibrary.Names.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_is_mono_finite_clear_of_full_scale_and_as_loud_as_the_others(string name)
    {
        var clip = Make(name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SoundLibrary.DefaultSampleRate, clip.SampleRate);
        AssertFiniteAndInRange(clip.Samples);
        // One loudness for every effect: none silent, none towering over the rest.
        float loud = Mixdown.ShortTermLoudness(clip.Samples, clip.SampleRate);
        // The lower bound catches an effect that came out silent, the upper one an effect that
        // would stand out from the rest.
        Assert.InRange(loud, 0.12f, 0.3f);
        Assert.InRange(clip.Length, 0.05f, 4f);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_is_a_stereo_loop_of_one_to_two_minutes_that_joins_without_a_click(string name)
    {
        var clip = Make(name);
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 60f, 120f);
        var samples = MusicSamples(name);
        // The clip states its length before the track is made, so it is compared with what was
        // really rendered: samples halved for the two channels, then divided by the rate.
        Assert.Equal(clip.Length, samples.Length / 2f / clip.SampleRate, 3);
        AssertFiniteAndInRange(samples);
        Assert.InRange(Mixdown.Rms(samples), 0.08f, 0.2f);
        AssertSeamless(samples, 2);
    }

    [Theory]
    [InlineData(SoundNames.HandcarRattle)]
    [InlineData(SoundNames.CarPass)]
    [InlineData(SoundNames.TrainPass)]
    public void A_looping_effect_loops_without_a_click(string name)
    {
        var clip = Make(name);
        Assert.True(SoundLibrary.IsLoop(name));
        AssertSeamless(clip.Samples, 1);
    }

    [Fact]
    public async Task A_track_is_known_at_once_and_made_only_when_heard_silent_until_then()
    {
        // Needs a library of its own: the fixture's has already made its music, so its track would
        // be ready from the start.
        var library = new SoundLibrary(MusicTestRate);
        var clip = library.Get(SoundNames.MusicJoyToTheWorld);
        var track = Track(library, SoundNames.MusicJoyToTheWorld);
        Assert.False(track.IsReady);
        Assert.Equal(music.Library.Get(SoundNames.MusicJoyToTheWorld).Length, clip.Length);
        var piece = new short[2 * 500];
        // Filled with ones so that the zeros found after the read must have been written by it and
        // were not simply left in the buffer.
        piece.AsSpan().Fill(1);
        // Asked for before it is made: silence of the length asked, and the making begins.
        Assert.Equal(500, track.Read(1000, piece));
        Assert.All(piece, s => Assert.Equal(0, s));
        var made = await track.Prepare();
        Assert.True(track.IsReady);
        Assert.Equal(500, track.Read(1000, piece));
        // Reading from frame 1000 of a stereo track starts at sample 2000. The 16-bit value may
        // differ from the float by up to one and a half steps, which leaves room for rounding.
        for (int i = 0; i < piece.Length; i++) Assert.InRange(piece[i] / 32767f - made[2000 + i], -1.5f / 32767f, 1.5f / 32767f);
        // Frame positions run from 0 to FrameCount - 1, so a read at FrameCount delivers nothing.
        Assert.Equal(0, track.Read(track.FrameCount, piece));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_is_the_same_on_every_run(string name) =>
        Assert.Equal(Make(name).Samples, Make(name).Samples);

    [Fact]
    public void Music_is_the_same_on_every_run()
    {
        // A second library renders the music again, since asking the fixture twice would return
        // samples already made.
        var again = new SoundLibrary(MusicTestRate);
        again.PrepareMusic();
        foreach (var name in SoundLibrary.MusicNames)
            Assert.Equal(MusicSamples(name), Track(again, name).Samples());
    }

    [Fact]
    public void A_clip_is_made_once_per_library_and_not_shared_between_libraries()
    {
        var a = new SoundLibrary();
        var first = a.Get(SoundNames.Jump);
        Assert.Same(first, a.Get(SoundNames.Jump));
        Assert.NotSame(first, new SoundLibrary().Get(SoundNames.Jump));
    }

    [Fact]
    public async Task Preparing_in_the_background_leaves_every_clip_ready_and_the_same_as_made_on_demand()
    {
        var library = new SoundLibrary(MusicTestRate);
        // Asks for a clip while the background preparation may be working on the same one.
        // Whichever comes first, both must end up with one instance.
        var request = Task.Run(() => library.Get(SoundNames.MusicOChristmasTree));
        await library.PrepareAllAsync();
        Assert.Same(await request, library.Get(SoundNames.MusicOChristmasTree));
        Assert.True(Track(library, SoundNames.MusicWeWish).IsReady);
        Assert.Equal(MusicSamples(SoundNames.MusicWeWish), Track(library, SoundNames.MusicWeWish).Samples());
    }

    [Fact]
    public void Unknown_name_is_refused_with_the_name_in_the_message()
    {
        var library = new SoundLibrary();
        Assert.False(library.Has("no-such-sound"));
        Assert.False(library.TryGet("no-such-sound", out _));
        var e = Assert.Throws<KeyNotFoundException>(() => library.Get("no-such-sound"));
        Assert.Contains("no-such-sound", e.Message);
        // The message also lists a known name, so a mistyped one can be put right from the error
        // alone.
        Assert.Contains(SoundNames.Jump, e.Message);
    }

    [Fact]
    public void Gift_pickup_fits_in_the_time_its_pooled_source_is_on()
    {
        // The source is on for 0.3 s, and a longer clip would be cut off. The small extra allows
        // for rounding in the computed length.
        Assert.True(Make(SoundNames.GiftPickup).Length <= 0.3f + 1e-4f);
    }

    [Fact]
    public void The_three_stars_differ_and_each_rises_in_pitch()
    {
        float[] pitch = new float[3];
        string[] names = [SoundNames.Star1, SoundNames.Star2, SoundNames.Star3];
        // Crossings per second stand in for pitch, which is enough to rank the three stars without
        // finding their notes.
        for (int i = 0; i < 3; i++) pitch[i] = ZeroCrossingsPerSecond(Make(names[i]));
        Assert.True(pitch[0] < pitch[1] && pitch[1] < pitch[2], string.Join(", ", pitch));
    }

    [Fact]
    public void Playlist_and_loops_are_names_of_the_library()
    {
        // The four carols and the places' own arrangements.
        Assert.InRange(SoundLibrary.MusicNames.Count, 8, 12);
        foreach (var name in SoundLibrary.MusicNames)
        {
            Assert.Contains(name, SoundLibrary.Names);
            Assert.True(SoundLibrary.IsLoop(name));
            Assert.True(SoundLibrary.IsMusic(name));
        }
        Assert.False(SoundLibrary.IsLoop(SoundNames.DeathCrash));
        Assert.True(SoundLibrary.IsMusic(SoundNames.StingFinish) && SoundLibrary.IsMusic(SoundNames.StingFail));
        Assert.False(SoundLibrary.IsLoop(SoundNames.StingFinish) || SoundLibrary.IsMusic(SoundNames.Jump));
    }

    static void AssertFiniteAndInRange(float[] samples)
    {
        Assert.NotEmpty(samples);
        for (int i = 0; i < samples.Length; i++)
            Assert.True(float.IsFinite(samples[i]) && MathF.Abs(samples[i]) <= 0.9f, $"sample {i} is {samples[i]}");
    }

    /// <summary>The step from the last frame to the first is no bigger than the sound's own ordinary steps.</summary>
    static void AssertSeamless(float[] samples, int channels)
    {
        // Channels are interleaved, so each is checked on its own. In stereo, the left channel
        // joins samples[Length - 2] to samples[0], and the right joins samples[Length - 1] to
        // samples[1].
        for (int c = 0; c < channels; c++)
        {
            double sum = 0;
            int steps = 0;
            for (int i = c + channels; i < samples.Length; i += channels, steps++)
            {
                float d = samples[i] - samples[i - channels];
                sum += d * d;
            }
            // The root mean square of the steps within the channel. With a typical step of 0.01, a
            // join of up to 0.04 passes, so a bright sound may have a larger join than a soft one.
            float typical = (float)System.Math.Sqrt(sum / steps);
            float join = MathF.Abs(samples[c] - samples[samples.Length - channels + c]);
            Assert.True(join <= 4f * typical, $"channel {c}: loop joins with a step of {join}, ordinary steps are {typical}");
        }
    }

    static float ZeroCrossingsPerSecond(AudioClip clip)
    {
        // The first 0.4 s, where the arpeggio sounds.
        int n = System.Math.Min(clip.Samples.Length, (int)(0.4f * clip.SampleRate)), crossings = 0;
        // Counts changes of sign, with zero taken as positive. A steady tone crosses twice per
        // cycle, so 440 Hz gives about 880 a second.
        for (int i = 1; i < n; i++)
            if (clip.Samples[i - 1] < 0 != clip.Samples[i] < 0) crossings++;
        return crossings / 0.4f;
    }
}
