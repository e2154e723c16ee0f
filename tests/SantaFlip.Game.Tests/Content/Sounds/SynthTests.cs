/*
 * Checks the building blocks of the synthesis against values that can be worked out by hand: the
 * sine table, the noise, the plucked string and bell, and the Mixdown steps that loop, level and
 * clip a buffer. The instruments play into a StereoTrack, and DominantPeriodHz then reads the
 * pitch back from its left channel.
 */
using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Tests.Content.Sounds;

public class SynthTests
{
    [Fact]
    public void Wavetable_sine_matches_the_sine_at_any_phase()
    {
        var ctx = new SynthContext(44100);
        var noise = new Noise(5);
        for (int i = 0; i < 1000; i++)
        {
            // Phase is counted in turns, not radians. Noise lies within -1 to 1, so this covers -6
            // to 6 turns, and with them negative phases and wrapping past a whole turn.
            float phase = 6f * noise.Next();
            Assert.Equal(MathF.Sin(2f * MathF.PI * phase), ctx.Sine[phase], 3e-4f);
        }
    }

    [Fact]
    public void Noise_is_repeatable_in_range_and_centred()
    {
        var a = new Noise(42);
        var b = new Noise(42);
        double sum = 0;
        for (int i = 0; i < 100_000; i++)
        {
            float x = a.Next();
            Assert.Equal(x, b.Next());
            Assert.InRange(x, -1f, 1f);
            sum += x;
        }
        Assert.InRange(sum / 100_000, -0.01, 0.01);
    }

    [Theory]
    [InlineData(55f)]
    [InlineData(110f)]
    [InlineData(196f)]
    public void Plucked_string_sounds_at_its_pitch(float hz)
    {
        var ctx = new SynthContext(44100);
        var track = new StereoTrack(ctx, 44100);
        new Pluck(900f, 0.996f, 9).Play(track, 0, hz, 0.8f, 0.5f, 0f);
        // Searching 30 to 400 Hz means lags of 110 to 1470 samples. Lags are whole numbers, so the
        // answer moves in steps: 225 gives 196.0 Hz and 224 gives 196.9, well inside the 1%
        // allowed.
        Assert.Equal(hz, DominantPeriodHz(track.Left, 44100, 8820, 30f, 400f), hz * 0.01f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Bell_sounds_at_its_pitch_and_dies_away(float ratio)
    {
        var ctx = new SynthContext(44100);
        var track = new StereoTrack(ctx, 3 * 44100);
        new Bell(ratio, 0.5f, 1.5f, 0.3f).Play(track, 0, 440f, 0.5f, 0.5f, 0f);
        Assert.Equal(440f, DominantPeriodHz(track.Left, 44100, 8820, 200f, 1000f), 440f * 0.01f);
        Assert.True(Mixdown.Peak(track.Left.AsSpan(2 * 44100)) < 1e-3f);
    }

    [Fact]
    public void Wrapping_a_tail_adds_it_onto_the_start()
    {
        // A loop of 4 folds 5, 6, 7 onto 1, 2, 3. A loop of 3 is shorter than its tail, so the
        // tail wraps twice: 1 + 4 + 7 = 12. Both calls use one array, so WrapTail must leave its
        // input unchanged.
        float[] buffer = [1, 2, 3, 4, 5, 6, 7];
        Assert.Equal([6f, 8f, 10f, 4f], Mixdown.WrapTail(buffer, 4));
        Assert.Equal([12f, 7f, 9f], Mixdown.WrapTail(buffer, 3));
    }

    [Fact]
    public void A_cross_faded_stream_loops_as_smoothly_as_it_ran()
    {
        var ctx = new SynthContext(44100);
        // The 1000 samples past the loop's length are the material for the cross-fade.
        var stream = new float[10_000 + 1000];
        float phase = 0;
        for (int i = 0; i < stream.Length; i++) { stream[i] = ctx.Sine[phase]; phase += 0.0123f; }
        var loop = Mixdown.LoopCrossfade(stream, 10_000);
        Assert.Equal(10_000, loop.Length);
        // The last sample leads into the first as it did into the sample after it in the stream.
        Assert.Equal(stream[10_000], loop[0], 2e-3f);
        // At 0.0123 turns per sample the sine moves at most about 0.077 a step, so 0.1 allows an
        // ordinary step but no jump.
        Assert.True(MathF.Abs(loop[0] - loop[^1]) < 0.1f);
    }

    [Fact]
    public void Loudness_matching_meets_the_target_unless_a_peak_would_pass_the_ceiling()
    {
        var tone = new float[44100];
        var ctx = new SynthContext(44100);
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.1f * ctx.Sine[i * 0.01f];
        Mixdown.MatchLoudness(tone, 44100, 1, 0.2f, 0.88f);
        Assert.Equal(0.2f, Mixdown.ShortTermLoudness(tone, 44100), 0.005f);

        // One spike in silence has very little loudness, so the ceiling stops the gain first: 0.5
        // is raised to 0.88 and no further.
        var spike = new float[44100];
        spike[100] = 0.5f;
        Mixdown.MatchLoudness(spike, 44100, 1, 0.2f, 0.88f);
        Assert.Equal(0.88f, Mixdown.Peak(spike), 1e-5f);
    }

    [Fact]
    public void Soft_clip_leaves_quiet_samples_alone_and_never_reaches_full_scale()
    {
        float[] x = [0.5f, -0.7f, 0.9f, -3f, 50f];
        Mixdown.SoftClip(x, 0.75f);
        Assert.Equal(0.5f, x[0]);
        Assert.Equal(-0.7f, x[1]);
        Assert.InRange(x[2], 0.75f, 0.9f);
        Assert.InRange(x[3], -1f, -0.75f);
        Assert.InRange(x[4], 0.75f, 1f);
        // InRange accepts its upper end, so staying strictly below 1 needs its own check.
        Assert.True(x[4] < 1f);
    }

    /// <summary>Frequency of the strongest autocorrelation lag in a window; enough to tell a pitch to a cent or so.</summary>
    static float DominantPeriodHz(float[] x, int sampleRate, int window, float minHz, float maxHz)
    {
        // Skips the first 0.05 s, where the attack is. The buffer must hold start + window + the
        // longest lag, or x[i + lag] runs past its end.
        int start = sampleRate / 20, bestLag = 0;
        double best = double.MinValue;
        for (int lag = (int)(sampleRate / maxHz); lag <= (int)(sampleRate / minHz); lag++)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += x[i] * (double)x[i + lag];
            if (sum > best) { best = sum; bestLag = lag; }
        }
        return sampleRate / (float)bestLag;
    }
}
