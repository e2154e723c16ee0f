namespace SantaFlip.Game.Save;

/// <summary>
/// Thirty-two bits kept XOR-ed with a salt of their own: the shared core of the salted int
/// (<see cref="AB_Settings"/>) and float (<see cref="AB_Settings2"/>). Zero-initialised it holds 0.
/// </summary>
internal readonly struct SaltedBits
{
    private readonly int _value;
    private readonly int _salt;

    public SaltedBits(int bits, int salt)
    {
        _salt = salt;
        _value = bits ^ salt;
    }

    /// <summary>The bits as stored before salting.</summary>
    public int Bits => _value ^ _salt;

    /// <summary>True for the very same salted form (a copy of one instance), not merely the same bits.</summary>
    public bool SameSalted(SaltedBits other) => other._value == _value && other._salt == _salt;

    /// <summary>Hash over the salted form, never over the bits themselves.</summary>
    public override int GetHashCode() => HashCode.Combine(_value, _salt);

    public override bool Equals(object? obj) => obj is SaltedBits s && SameSalted(s);
}
