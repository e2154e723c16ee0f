namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>One cycle of a waveform, read with linear interpolation at any phase (in cycles).</summary>
public sealed class Wavetable
{
    /// <summary>Points per cycle; a power of two so a phase wraps with a mask.</summary>
    public const int Size = 4096;

    readonly float[] _data = new float[Size + 1];

    Wavetable() { }

    /// <summary>Sum of sine harmonics 1..n with the given amplitudes, scaled to a peak of 1.</summary>
    public static Wavetable FromHarmonics(ReadOnlySpan<float> amplitudes)
    {
        var table = new Wavetable();
        var d = table._data;
        for (int i = 0; i < Size; i++)
        {
            double x = 2 * System.Math.PI * i / Size, s = 0;
            for (int h = 0; h < amplitudes.Length; h++) s += amplitudes[h] * System.Math.Sin((h + 1) * x);
            d[i] = (float)s;
        }
        float peak = 0;
        for (int i = 0; i < Size; i++) peak = MathF.Max(peak, MathF.Abs(d[i]));
        if (peak > 0) for (int i = 0; i < Size; i++) d[i] /= peak;
        d[Size] = d[0];
        return table;
    }

    /// <summary>A sawtooth limited to the first <paramref name="harmonics"/> harmonics, so it does not alias below them.</summary>
    public static Wavetable Saw(int harmonics, float rolloff = 1f)
    {
        var a = new float[harmonics];
        for (int h = 0; h < harmonics; h++) a[h] = 1f / MathF.Pow(h + 1, rolloff);
        return FromHarmonics(a);
    }

    /// <summary>The value at <paramref name="phase"/> cycles; the phase may lie anywhere in -16..16.</summary>
    public float this[float phase]
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get
        {
            // Shifted by whole cycles so truncation is a floor; leaves 8 bits of fraction between table points.
            float p = (phase + 16f) * Size;
            int whole = (int)p;
            float f = p - whole;
            ref float d = ref System.Runtime.InteropServices.MemoryMarshal.GetArrayDataReference(_data);
            int i = whole & (Size - 1);
            float a = System.Runtime.CompilerServices.Unsafe.Add(ref d, i);
            return a + (System.Runtime.CompilerServices.Unsafe.Add(ref d, i + 1) - a) * f;
        }
    }
}
