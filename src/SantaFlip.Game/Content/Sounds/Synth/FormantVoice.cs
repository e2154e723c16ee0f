namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>
/// A tiny speaking voice: a band-limited buzz (the vocal folds) and breath noise pass through three
/// cascaded resonances (the mouth). Enough for a laugh; not for words.
/// </summary>
public sealed class FormantVoice
{
    readonly SynthContext _ctx;
    readonly float _bandwidth, _vibratoHz, _vibratoDepth;

    /// <param name="bandwidthScale">1 for an adult; wider resonances (1.5) for a small bright voice.</param>
    /// <param name="vibratoHz">Wobble of the pitch, hertz; a jolly laugh shakes at 5 to 7.</param>
    /// <param name="vibratoDepth">Relative depth of the wobble, 0 to 0.05.</param>
    public FormantVoice(SynthContext context, float bandwidthScale, float vibratoHz, float vibratoDepth)
    {
        _ctx = context;
        _bandwidth = bandwidthScale;
        _vibratoHz = vibratoHz;
        _vibratoDepth = vibratoDepth;
    }

    /// <summary>Adds every syllable into <paramref name="output"/> (mono).</summary>
    public void Render(float[] output, ReadOnlySpan<Syllable> syllables, uint seed)
    {
        int sr = _ctx.SampleRate;
        var noise = new Noise(seed);
        for (int s = 0; s < syllables.Length; s++)
        {
            var syl = syllables[s];
            int first = _ctx.Samples(syl.Start), breath = _ctx.Samples(syl.Breath), voiced = _ctx.Samples(syl.Seconds);
            int total = breath + voiced, fade = _ctx.Samples(0.035f), rise = _ctx.Samples(0.025f);
            var v = syl.Vowel;
            var r1 = new Resonator(v.F1, 90f * _bandwidth, sr);
            var r2 = new Resonator(v.F2, 110f * _bandwidth, sr);
            var r3 = new Resonator(v.F3, 170f * _bandwidth, sr);
            float phase = 0, vib = 0, lastOut = 0;
            // The mouth keeps ringing a moment after the voice stops; cutting it off would click.
            int ring = _ctx.Samples(0.05f);
            for (int i = 0; i < total + ring && first + i < output.Length; i++)
            {
                float voice = 0, air;
                if (i >= total) air = 0;
                else if (i < breath)
                {
                    // The "h": breath that grows and hands over to the voice.
                    air = 0.6f * i / System.Math.Max(1, breath);
                }
                else
                {
                    int j = i - breath;
                    float t = j / (float)System.Math.Max(1, voiced);
                    if (syl.GlideTo is { } to && (j & 31) == 0)
                    {
                        r1.Set(v.F1 + (to.F1 - v.F1) * t, 90f * _bandwidth, sr);
                        r2.Set(v.F2 + (to.F2 - v.F2) * t, 110f * _bandwidth, sr);
                        r3.Set(v.F3 + (to.F3 - v.F3) * t, 170f * _bandwidth, sr);
                    }
                    float hz = syl.PitchFrom + (syl.PitchTo - syl.PitchFrom) * t;
                    hz *= 1f + _vibratoDepth * _ctx.Sine[vib];
                    vib += _vibratoHz / sr;
                    float env = j < rise ? j / (float)rise : 1f;
                    if (voiced - j < fade) env *= (voiced - j) / (float)fade;
                    voice = env * _ctx.SawFor(hz)[phase];
                    phase += hz / sr;
                    if (phase >= 1f) phase -= 1f;
                    air = 0.08f * env;
                }
                float x = voice + air * noise.Next();
                float y = r3.Process(r2.Process(r1.Process(x)));
                // Sound leaving the lips is tilted towards the highs; a first difference does the same.
                output[first + i] += syl.Loudness * 4f * (y - 0.95f * lastOut);
                lastOut = y;
            }
        }
    }
}
