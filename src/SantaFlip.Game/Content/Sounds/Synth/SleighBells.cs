namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>One shake of sleigh bells: a few high metal partials over a band of noise; the pitch argument is ignored.</summary>
public sealed class SleighBells : IInstrument
{
    readonly uint _seed;

    public SleighBells(uint seed) => _seed = seed;

    public void Play(StereoTrack track, int start, float hz, float seconds, float velocity, float pan)
    {
        var ctx = track.Context;
        int sr = ctx.SampleRate;
        int length = ctx.Samples(0.16f);
        int n = track.Fit(start, length);
        if (n == 0) return;
        var noise = new Noise(_seed ^ (uint)start * 747796405u);
        var band = Biquad.BandPass(MathF.Min(7200f, sr * 0.4f), 1.2f, sr);
        var sine = ctx.Sine;
        var (gl, gr) = Dsp.Pan(pan);
        // Partials jitter a little per shake so a run of them sounds like many small bells.
        float f1 = MathF.Min(5100f + 300f * noise.Next(), sr * 0.45f);
        float f2 = MathF.Min(6650f + 300f * noise.Next(), sr * 0.45f);
        float f3 = MathF.Min(8300f + 300f * noise.Next(), sr * 0.45f);
        float p1 = 0, p2 = 0.3f, p3 = 0.6f;
        float k = Dsp.DecayPerSample(0.14f, sr), kMetal = Dsp.DecayPerSample(0.09f, sr);
        int attack = System.Math.Max(1, ctx.Samples(0.004f));
        float env = velocity, metal = velocity;
        var l = track.Left;
        var r = track.Right;
        for (int i = 0; i < n; i++)
        {
            float a = i < attack ? i / (float)attack : 1f;
            float s = a * (env * band.Process(noise.Next()) * 1.6f
                + metal * 0.22f * (sine[p1] + sine[p2] + sine[p3]));
            if (length - i < 64) s *= (length - i) / 64f;
            l[start + i] += s * gl;
            r[start + i] += s * gr;
            env *= k;
            metal *= kMetal;
            p1 += f1 / sr; if (p1 >= 1f) p1 -= 1f;
            p2 += f2 / sr; if (p2 >= 1f) p2 -= 1f;
            p3 += f3 / sr; if (p3 >= 1f) p3 -= 1f;
        }
    }
}
