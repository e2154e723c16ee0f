namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>
/// A brass section: two saws a little apart whose brightness swells at the attack and settles, the
/// pitch scooping up into the note as a player's lip does, and a late vibrato. The finale's fanfares.
/// </summary>
public sealed class Brass : IInstrument
{
    readonly float _brightness;

    /// <param name="brightness">Settled low-pass as a multiple of the pitch: 2.5 warm horn .. 6 bright trumpet.</param>
    public Brass(float brightness = 4f) => _brightness = brightness;

    public void Play(StereoTrack track, int start, float hz, float seconds, float velocity, float pan)
    {
        var ctx = track.Context;
        int sr = ctx.SampleRate;
        var envelope = new Envelope(ctx.Samples(0.035f), ctx.Samples(seconds * 0.9f), ctx.Samples(0.12f));
        int n = track.Fit(start, envelope.Length);
        if (n == 0) return;
        var saw = ctx.SawFor(hz * 1.01f);
        var sine = ctx.Sine;
        var lp = Biquad.LowPass(hz * 1.5f, 0.9f, sr);
        var (gl, gr) = Dsp.Pan(pan);
        int scoop = ctx.Samples(0.04f), swell = ctx.Samples(0.07f), vibStart = ctx.Samples(0.25f);
        float pa = 0f, pb = 0.45f, vib = 0f, vibInc = 5.5f / sr;
        float top = MathF.Min(hz * _brightness * 1.6f, sr * 0.42f), settled = MathF.Min(hz * _brightness, sr * 0.42f);
        var l = track.Left;
        var r = track.Right;
        for (int i = 0; i < n; i++)
        {
            // Retuned every 32 samples: smooth to the ear, cheap in trigonometry.
            if ((i & 31) == 0)
            {
                float cutoff = i < swell ? hz * 1.5f + (top - hz * 1.5f) * i / swell
                    : settled + (top - settled) * MathF.Exp(-(i - swell) / (0.12f * sr));
                lp.Retune(Biquad.KindLowPass, cutoff, 0.9f, sr);
            }
            float bend = i < scoop ? 1f - 0.025f * (1f - i / (float)scoop) : 1f;
            float depth = i < vibStart ? 0f : MathF.Min(1f, (i - vibStart) / (0.3f * sr)) * 0.005f;
            float f = hz * bend * (1f + depth * sine[vib]) / sr;
            float s = lp.Process(saw[pa] + saw[pb]) * 0.45f * envelope.At(i) * velocity;
            l[start + i] += s * gl;
            r[start + i] += s * gr;
            pa += f; if (pa >= 1f) pa -= 1f;
            pb += f * 1.004f; if (pb >= 1f) pb -= 1f;
            vib += vibInc; if (vib >= 1f) vib -= 1f;
        }
    }
}
