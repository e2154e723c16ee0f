using SantaFlip.Engine.Math;

namespace SantaFlip.Game.Save;

/// <summary>
/// A float kept as its bit pattern XOR-ed with a salt of its own, so that the plain number never
/// sits in memory. Used like a plain float; every float, NaN payloads and -0 included, comes back
/// bit for bit; a zero-initialised one reads 0.
/// </summary>
public struct AB_Settings2 : IEquatable<float>
{
    private SaltedBits bits;

    /// <summary>Salts <paramref name="v"/> with a fresh draw of <paramref name="random"/> (the world's generator).</summary>
    public AB_Settings2(float v, GameRandom random) => bits = new SaltedBits(BitConverter.SingleToInt32Bits(v), random.NextInt());

    private AB_Settings2(float v, int freshSalt) => bits = new SaltedBits(BitConverter.SingleToInt32Bits(v), freshSalt);

    /// <summary>The plain number, bit for bit.</summary>
    public static implicit operator float(AB_Settings2 s) => BitConverter.Int32BitsToSingle(s.bits.Bits);

    /// <summary>Every assignment of a plain number re-salts; see <see cref="AB_Settings"/> for where the salt comes from.</summary>
    public static implicit operator AB_Settings2(float v) => new(v, SaltSource.Next());

    /// <summary>True when the decoded value equals the plain float (float equality: NaN equals NaN, -0 equals 0).</summary>
    public readonly bool Equals(float other) => ((float)this).Equals(other);

    /// <summary>True for a plain float equal to the decoded value, or for a copy of this very instance.</summary>
    public override readonly bool Equals(object? obj) => obj switch
    {
        float f => Equals(f),
        AB_Settings2 s => s.bits.SameSalted(bits),
        _ => false,
    };

    /// <summary>Hash over the salted form, never over the decoded value.</summary>
    public override readonly int GetHashCode() => bits.GetHashCode();

    /// <summary>The decoded value in the default float text form.</summary>
    public override readonly string ToString() => ((float)this).ToString();
}
