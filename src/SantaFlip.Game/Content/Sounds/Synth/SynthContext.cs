namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>
/// The sample rate and the precomputed waveforms every voice reads. One per sound library, so nothing
/// is shared between two running games; it is read-only once built and safe to use from several threads.
/// </summary>
public sealed class SynthContext
{
    readonly Wavetable[] _saws;
    readonly float[] _sawTopHz;

    /// <param name="sampleRate">Samples per second, 8000 to 48000.</param>
    public SynthContext(int sampleRate)
    {
        if (sampleRate is < 8000 or > 48000) throw new ArgumentOutOfRangeException(nameof(sampleRate), "8000 to 48000 Hz.");
        SampleRate = sampleRate;
        Sine = Wavetable.FromHarmonics([1f]);
        SoftSaw = Wavetable.Saw(8, 1.4f);
        Organ = Wavetable.FromHarmonics([1f, 0.35f, 0.12f, 0.06f]);
        // Band-limited saws for voices that sweep: the richest one whose top harmonic stays under Nyquist.
        int[] harmonics = [96, 48, 24, 12, 6];
        _saws = new Wavetable[harmonics.Length];
        _sawTopHz = new float[harmonics.Length];
        for (int i = 0; i < harmonics.Length; i++)
        {
            _saws[i] = Wavetable.Saw(harmonics[i]);
            _sawTopHz[i] = sampleRate * 0.45f / harmonics[i];
        }
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>A pure sine.</summary>
    public Wavetable Sine { get; }

    /// <summary>A mellow saw of eight harmonics: pads and basses.</summary>
    public Wavetable SoftSaw { get; }

    /// <summary>A sine with a little of the next three harmonics: flute-like leads.</summary>
    public Wavetable Organ { get; }

    /// <summary>The brightest saw that does not alias at <paramref name="hz"/>.</summary>
    public Wavetable SawFor(float hz)
    {
        for (int i = 0; i < _saws.Length; i++)
            if (hz <= _sawTopHz[i]) return _saws[i];
        return _saws[^1];
    }

    /// <summary>Whole samples in <paramref name="seconds"/> at this rate.</summary>
    public int Samples(float seconds) => Dsp.Samples(seconds, SampleRate);
}
