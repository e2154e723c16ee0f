using SantaFlip.Engine.Math;

namespace SantaFlip.Game.Save;

/// <summary>
/// An integer kept XOR-ed with a salt of its own, so that the plain number never sits in memory.
/// Used like a plain int; a zero-initialised one reads 0.
/// </summary>
public struct AB_Settings : IEquatable<int>
{
    private SaltedBits bits;

    /// <summary>Salts <paramref name="v"/> with a fresh draw of <paramref name="random"/> (the world's generator).</summary>
    public AB_Settings(int v, GameRandom random) => bits = new SaltedBits(v, random.NextInt());

    private AB_Settings(int v, int freshSalt) => bits = new SaltedBits(v, freshSalt);

    /// <summary>The plain number.</summary>
    public static implicit operator int(AB_Settings s) => s.bits.Bits;

    /// <summary>
    /// Every assignment of a plain number re-salts. A conversion has no world to draw from, and a
    /// salt never changes what a value reads as, so the salt need not be reproducible: it comes from
    /// the runtime's shared generator, which keeps the game free of static state of its own and leaves
    /// the world's draws (and with them every seeded run) untouched. Code that has a world uses the
    /// constructor with the world's generator instead.
    /// </summary>
    public static implicit operator AB_Settings(int v) => new(v, SaltSource.Next());

    /// <summary>True when the decoded value equals the plain integer.</summary>
    public readonly bool Equals(int other) => bits.Bits == other;

    /// <summary>
    /// True for a plain int equal to the decoded value, or for a copy of this very instance (same
    /// salted fields), which keeps equality in step with <see cref="GetHashCode"/>.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj switch
    {
        int i => Equals(i),
        AB_Settings s => s.bits.SameSalted(bits),
        _ => false,
    };

    /// <summary>Hash over the salted form, never over the decoded value.</summary>
    public override readonly int GetHashCode() => bits.GetHashCode();

    /// <summary>The decoded value as a plain integer prints.</summary>
    public override readonly string ToString() => bits.Bits.ToString();
}
