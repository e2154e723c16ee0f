namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>A two-pole resonance with unit gain at 0 Hz, the building block of a formant (vocal tract) filter.</summary>
public struct Resonator
{
    float _a, _b, _c, _y1, _y2;

    public Resonator(float hz, float bandwidthHz, int sampleRate) : this() => Set(hz, bandwidthHz, sampleRate);

    /// <summary>Retunes without clearing the state, so a vowel can glide into the next.</summary>
    public void Set(float hz, float bandwidthHz, int sampleRate)
    {
        float t = 1f / sampleRate;
        _c = -MathF.Exp(-2f * MathF.PI * bandwidthHz * t);
        _b = 2f * MathF.Exp(-MathF.PI * bandwidthHz * t) * MathF.Cos(2f * MathF.PI * hz * t);
        _a = 1f - _b - _c;
    }

    public float Process(float x)
    {
        float y = _a * x + _b * _y1 + _c * _y2;
        _y2 = _y1; _y1 = y;
        return y;
    }
}
