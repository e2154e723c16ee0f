namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>Seeded white noise (xorshift); the same seed gives the same sound on every run.</summary>
public struct Noise
{
    uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next sample, uniform in -1..1.</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Next value, uniform in 0..1.</summary>
    public float Next01() => (Next() + 1f) * 0.5f;
}
