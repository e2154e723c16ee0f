/*
 * Blends gradients from the four corners of a point's unit cell into smooth noise. The permutation
 * is shuffled once from a fixed seed; Noise01 hashes the corners through it, weighs them with Fade
 * and maps the result to 0..1. The pattern repeats every 256 units per axis.
 */
namespace SantaFlip.Engine.Math;

/// <summary>Classic two-dimensional gradient noise over a fixed permutation.</summary>
internal static class Perlin
{
    private static readonly byte[] Perm = BuildPermutation();

    private static byte[] BuildPermutation()
    {
        // A fixed shuffle keeps the noise the same in every build and run.
        var p = new byte[512];
        // Another seed or draw order would change every noise value.
        var rng = new GameRandom(0x5A17A);
        var base256 = new byte[256];
        for (int i = 0; i < 256; i++) base256[i] = (byte)i;
        for (int i = 255; i > 0; i--)
        {
            int j = rng.Range(0, i + 1);
            (base256[i], base256[j]) = (base256[j], base256[i]);
        }
        // Stored twice so the largest index, 255 + 255 + 1 = 511, needs no wrap.
        for (int i = 0; i < 512; i++) p[i] = base256[i & 255];
        return p;
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Grad(int hash, float x, float y)
    {
        switch (hash & 7)
        {
            case 0: return x + y;
            case 1: return -x + y;
            case 2: return x - y;
            case 3: return -x - y;
            case 4: return x;
            case 5: return -x;
            case 6: return y;
            default: return -y;
        }
    }

    public static float Noise01(float x, float y)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float xf = x - xi, yf = y - yi;
        // Masked after the fractions are taken: -0.25 gives cell -1, fraction 0.75, then index
        // 255.
        xi &= 255; yi &= 255;
        float u = Fade(xf), v = Fade(yf);
        int aa = Perm[Perm[xi] + yi], ab = Perm[Perm[xi] + yi + 1];
        int ba = Perm[Perm[xi + 1] + yi], bb = Perm[Perm[xi + 1] + yi + 1];
        float x1 = Mathx.LerpUnclamped(Grad(aa, xf, yf), Grad(ba, xf - 1f, yf), u);
        float x2 = Mathx.LerpUnclamped(Grad(ab, xf, yf - 1f), Grad(bb, xf - 1f, yf - 1f), u);
        float n = Mathx.LerpUnclamped(x1, x2, v);
        // The raw range is about -1..1 for these gradients.
        return Mathx.Clamp01((n + 1f) * 0.5f);
    }
}
