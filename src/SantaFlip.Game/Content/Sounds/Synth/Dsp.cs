namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>Small conversions shared by the instruments and effects.</summary>
public static class Dsp
{
    /// <summary>Frequency in hertz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Per-sample multiplier that falls by 60 dB over <paramref name="seconds"/>.</summary>
    public static float DecayPerSample(float seconds, int sampleRate) =>
        seconds <= 0 ? 0f : MathF.Exp(-6.9078f / (seconds * sampleRate));

    /// <summary>Linear gain of a level in decibels.</summary>
    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>Whole samples in <paramref name="seconds"/>.</summary>
    public static int Samples(float seconds, int sampleRate) => (int)MathF.Round(seconds * sampleRate);

    /// <summary>Equal-power left and right gains for a pan of -1 (left) .. 1 (right).</summary>
    public static (float Left, float Right) Pan(float pan)
    {
        float a = (System.Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(a), MathF.Sin(a));
    }
}
