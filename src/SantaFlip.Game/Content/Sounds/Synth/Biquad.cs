namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>A second-order filter (low-pass, high-pass, band-pass) after the usual audio cookbook formulas.</summary>
public struct Biquad
{
    float _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float hz, float q, int sampleRate) => Make(0, hz, q, sampleRate);
    public static Biquad HighPass(float hz, float q, int sampleRate) => Make(1, hz, q, sampleRate);

    /// <summary>Band-pass with a peak gain of 1 at <paramref name="hz"/>.</summary>
    public static Biquad BandPass(float hz, float q, int sampleRate) => Make(2, hz, q, sampleRate);

    /// <summary>Moves the filter to a new frequency and keeps its state, for sweeps.</summary>
    public void Retune(int kind, float hz, float q, int sampleRate)
    {
        var n = Make(kind, hz, q, sampleRate);
        _b0 = n._b0; _b1 = n._b1; _b2 = n._b2; _a1 = n._a1; _a2 = n._a2;
    }

    /// <summary>Filter kinds for <see cref="Retune"/>.</summary>
    public const int KindLowPass = 0, KindHighPass = 1, KindBandPass = 2;

    static Biquad Make(int kind, float hz, float q, int sampleRate)
    {
        hz = System.Math.Clamp(hz, 10f, sampleRate * 0.45f);
        float w = 2f * MathF.PI * hz / sampleRate, cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q);
        float b0, b1, b2;
        switch (kind)
        {
            case 0: b1 = 1f - cos; b0 = b2 = b1 * 0.5f; break;
            case 1: b1 = -(1f + cos); b0 = b2 = -b1 * 0.5f; break;
            default: b0 = alpha; b1 = 0f; b2 = -alpha; break;
        }
        float a0 = 1f + alpha;
        return new Biquad { _b0 = b0 / a0, _b1 = b1 / a0, _b2 = b2 / a0, _a1 = -2f * cos / a0, _a2 = (1f - alpha) / a0 };
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}
