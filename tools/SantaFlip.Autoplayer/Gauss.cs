namespace SantaFlip.Autoplayer;

/// <summary>Normal draws from a seeded generator (the polar method), so a run repeats exactly.</summary>
internal sealed class Gauss
{
    private readonly Random _random;
    private double _spare;
    private bool _hasSpare;

    public Gauss(Random random) => _random = random;

    /// <summary>A draw from the normal distribution of this mean and standard deviation.</summary>
    public float Next(float mean, float sd)
    {
        if (_hasSpare)
        {
            _hasSpare = false;
            return (float)(mean + sd * _spare);
        }
        double u, v, s;
        do
        {
            u = _random.NextDouble() * 2 - 1;
            v = _random.NextDouble() * 2 - 1;
            s = u * u + v * v;
        } while (s >= 1 || s == 0);
        double f = Math.Sqrt(-2 * Math.Log(s) / s);
        _spare = v * f;
        _hasSpare = true;
        return (float)(mean + sd * u * f);
    }

    /// <summary>A uniform draw from a to b.</summary>
    public float Uniform(float a, float b) => a + (float)_random.NextDouble() * (b - a);
}
