namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>A held note's loudness: a linear rise, a plateau while the note is held, a linear fall after it (all in samples).</summary>
public readonly struct Envelope
{
    readonly int _attack, _held, _release;
    readonly float _attackStep, _releaseStep;

    /// <param name="attack">Samples to rise from 0 to 1.</param>
    /// <param name="held">Samples from the start until the release begins.</param>
    /// <param name="release">Samples to fall from the plateau to 0.</param>
    public Envelope(int attack, int held, int release)
    {
        _attack = System.Math.Max(1, attack);
        _held = held;
        _release = System.Math.Max(1, release);
        _attackStep = 1f / _attack;
        _releaseStep = 1f / _release;
    }

    /// <summary>Samples until the envelope is silent again.</summary>
    public int Length => _held + _release;

    /// <summary>Loudness 0..1 at sample <paramref name="i"/>.</summary>
    public float At(int i)
    {
        float a = i < _attack ? i * _attackStep : 1f;
        if (i >= _held) a *= MathF.Max(0f, 1f - (i - _held) * _releaseStep);
        return a;
    }
}
