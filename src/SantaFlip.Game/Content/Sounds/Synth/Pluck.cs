namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of filtered noise circulates in a delay line one period
/// long and loses its highs on every pass. Warm enough for a bass, bright enough for a harp.
/// </summary>
public sealed class Pluck : IInstrument
{
    readonly float _brightness, _sustain;
    readonly uint _seed;

    /// <param name="brightness">Low-pass of the pluck in hertz: 600 soft thumb .. 6000 pick.</param>
    /// <param name="sustain">Loss per pass, 0.9 (dead) .. 0.999 (rings).</param>
    public Pluck(float brightness, float sustain, uint seed)
    {
        _brightness = brightness;
        _sustain = sustain;
        _seed = seed;
    }

    public void Play(StereoTrack track, int start, float hz, float seconds, float velocity, float pan)
    {
        var ctx = track.Context;
        int sr = ctx.SampleRate;
        int period = System.Math.Max(2, (int)MathF.Round(sr / hz - 0.5f));
        int release = ctx.Samples(0.06f), attack = ctx.Samples(0.003f);
        int length = ctx.Samples(seconds) + release;
        int n = track.Fit(start, length);
        if (n == 0) return;
        var line = new float[period];
        // Each note gets its own noise so repeated notes are not identical, yet the tune renders the same every time.
        var noise = new Noise(_seed ^ (uint)start * 2654435761u);
        var lp = new OnePole(_brightness, sr);
        var lp2 = new OnePole(_brightness, sr);
        float mean = 0;
        for (int i = 0; i < period; i++) { line[i] = lp2.LowPass(lp.LowPass(noise.Next())) * 2f; mean += line[i]; }
        mean /= period;
        for (int i = 0; i < period; i++) line[i] -= mean;
        var (gl, gr) = Dsp.Pan(pan);
        float prev = 0, gain = velocity * 1.6f;
        int pos = 0;
        var l = track.Left;
        var r = track.Right;
        for (int i = 0; i < n; i++)
        {
            float y = line[pos];
            line[pos] = _sustain * 0.5f * (y + prev);
            prev = y;
            if (++pos == period) pos = 0;
            float a = i < attack ? gain * i / attack : gain;
            int left = length - i;
            if (left < release) a *= left / (float)release;
            l[start + i] += y * a * gl;
            r[start + i] += y * a * gr;
        }
    }
}
