/*
 * Adds each note into the track as a tone plus band-passed noise, shaped by an Envelope;
 * oscillator and filter state live inside one Play call, so notes share only the seed.
 */
namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>A breathy flute-like lead: a nearly pure tone with a little breath and a vibrato that comes in late.</summary>
public sealed class Flute : IInstrument
{
    readonly uint _seed;

    public Flute(uint seed) => _seed = seed;

    public void Play(StereoTrack track, int start, float hz, float seconds, float velocity, float pan)
    {
        var ctx = track.Context;
        int sr = ctx.SampleRate;
        // Release starts at 92% of the note, so a 0.5 s note sounds for 0.46 + 0.09 = 0.55 s,
        // slightly overlapping the next.
        var envelope = new Envelope(ctx.Samples(0.04f), ctx.Samples(seconds * 0.92f), ctx.Samples(0.09f));
        int length = envelope.Length, vibStart = ctx.Samples(0.18f);
        int n = track.Fit(start, length);
        if (n == 0) return;
        var tone = ctx.Organ;
        var sine = ctx.Sine;
        var noise = new Noise(_seed ^ (uint)start);
        var breath = Biquad.BandPass(hz * 2f, 1.5f, sr);
        var (gl, gr) = Dsp.Pan(pan);
        float phase = 0, vib = 0, inc = hz / sr, vibInc = 5.2f / sr;
        var l = track.Left;
        var r = track.Right;
        for (int i = 0; i < n; i++)
        {
            float env = envelope.At(i) * velocity;
            // Depth climbs to 0.4% of the pitch over a third of a second; 0.1 s after vibStart it
            // is 0.3 * 0.004 = 0.0012.
            float depth = i < vibStart ? 0f : MathF.Min(1f, (i - vibStart) / (float)sr * 3f) * 0.004f;
            float s = tone[phase] + 0.08f * breath.Process(noise.Next());
            s *= env;
            l[start + i] += s * gl;
            r[start + i] += s * gr;
            phase += inc * (1f + depth * sine[vib]);
            if (phase >= 1f) phase -= 1f;
            vib += vibInc;
            if (vib >= 1f) vib -= 1f;
        }
    }
}
