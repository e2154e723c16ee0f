namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>A one-pole low-pass filter; the high-pass is what the low-pass takes away.</summary>
public struct OnePole
{
    float _a, _y;

    public OnePole(float cutoffHz, int sampleRate) : this() => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(float cutoffHz, int sampleRate) =>
        _a = 1f - MathF.Exp(-2f * MathF.PI * System.Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);

    public float LowPass(float x) => _y += _a * (x - _y);

    public float HighPass(float x) => x - LowPass(x);
}
