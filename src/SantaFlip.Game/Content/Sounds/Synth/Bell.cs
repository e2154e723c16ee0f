namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>
/// A struck bar or bell by frequency modulation: the brightness (modulation index) dies away faster than
/// the tone, as on a real bell. A harmonic ratio gives a celesta, an odd one a church bell.
/// </summary>
public sealed class Bell : IInstrument
{
    readonly float _ratio, _index, _ring, _brightRing, _damp;

    /// <param name="ratio">Modulator to carrier frequency ratio: 1 or 2 harmonic, 1.4 or 3.5 bell-like.</param>
    /// <param name="index">Modulation depth at the strike, in cycles (0.2 soft .. 3 clangy).</param>
    /// <param name="ringSeconds">Time to fall by 60 dB at C5; higher notes die sooner.</param>
    /// <param name="brightSeconds">Time for the brightness to fall by 60 dB.</param>
    /// <param name="dampAfter">Seconds after the held length at which the bar is damped, so fast tunes stay clear; infinite lets it ring.</param>
    public Bell(float ratio, float index, float ringSeconds, float brightSeconds, float dampAfter = float.PositiveInfinity)
    {
        _ratio = ratio;
        _index = index;
        _ring = ringSeconds;
        _brightRing = brightSeconds;
        _damp = dampAfter;
    }

    public void Play(StereoTrack track, int start, float hz, float seconds, float velocity, float pan)
    {
        var ctx = track.Context;
        int sr = ctx.SampleRate;
        float ring = _ring * MathF.Sqrt(523.25f / hz);
        int length = ctx.Samples(MathF.Min(ring, seconds + _damp));
        int n = track.Fit(start, length);
        if (n == 0) return;
        var (gl, gr) = Dsp.Pan(pan);
        float k = Dsp.DecayPerSample(ring, sr), ki = Dsp.DecayPerSample(_brightRing, sr);
        float inc = hz / sr, modInc = hz * _ratio / sr;
        // Modulation above Nyquist would fold back as hiss: shrink it for very high notes.
        float index = _index * MathF.Min(1f, sr * 0.2f / (hz * (_ratio + 1f)));
        int attack = System.Math.Max(1, ctx.Samples(0.002f)), release = ctx.Samples(0.05f);
        float env = velocity, phase = 0, modPhase = 0;
        var sine = ctx.Sine;
        var l = track.Left;
        var r = track.Right;
        for (int i = 0; i < n; i++)
        {
            float a = env;
            if (i < attack) a *= i / (float)attack;
            int left = length - i;
            if (left < release) a *= left / (float)release;
            float s = a * sine[phase + index * sine[modPhase]];
            l[start + i] += s * gl;
            r[start + i] += s * gr;
            env *= k;
            index *= ki;
            phase += inc;
            if (phase >= 1f) phase -= 1f;
            modPhase += modInc;
            if (modPhase >= 1f) modPhase -= 1f;
        }
    }
}
