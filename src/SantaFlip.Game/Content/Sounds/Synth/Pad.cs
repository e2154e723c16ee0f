namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>A soft string pad: two slightly detuned mellow saws spread left and right, slow to swell and to fade.</summary>
public sealed class Pad : IInstrument
{
    readonly float _attack, _release, _cutoff;

    public Pad(float attackSeconds = 0.35f, float releaseSeconds = 0.8f, float cutoffHz = 1800f)
    {
        _attack = attackSeconds;
        _release = releaseSeconds;
        _cutoff = cutoffHz;
    }

    public void Play(StereoTrack track, int start, float hz, float seconds, float velocity, float pan)
    {
        var ctx = track.Context;
        int sr = ctx.SampleRate;
        var envelope = new Envelope(ctx.Samples(_attack), ctx.Samples(seconds), ctx.Samples(_release));
        int length = envelope.Length;
        int n = track.Fit(start, length);
        if (n == 0) return;
        var saw = ctx.SoftSaw;
        float detune = 1.0035f;
        float incA = hz * detune / sr, incB = hz / detune / sr;
        // Start the two voices apart so they do not sum to a thump.
        float pa = 0f, pb = 0.37f;
        var lpA = new OnePole(_cutoff, sr);
        var lpB = new OnePole(_cutoff, sr);
        var (al, ar) = Dsp.Pan(System.Math.Clamp(pan - 0.5f, -1f, 1f));
        var (bl, br) = Dsp.Pan(System.Math.Clamp(pan + 0.5f, -1f, 1f));
        var l = track.Left;
        var r = track.Right;
        for (int i = 0; i < n; i++)
        {
            float env = envelope.At(i) * velocity;
            float a = lpA.LowPass(saw[pa]) * env, b = lpB.LowPass(saw[pb]) * env;
            l[start + i] += a * al + b * bl;
            r[start + i] += a * ar + b * br;
            pa += incA; if (pa >= 1f) pa -= 1f;
            pb += incB; if (pb >= 1f) pb -= 1f;
        }
    }
}
