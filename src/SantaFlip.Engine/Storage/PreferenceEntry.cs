namespace SantaFlip.Engine.Storage;

/// <summary>Preference kind.</summary>
public enum PreferenceKind
{
    /// <summary>Int.</summary>
    Int,
    /// <summary>Float.</summary>
    Float,
    /// <summary>String.</summary>
    String,
}

/// <summary>One stored value. Floats are kept as their bit pattern so every value comes back unchanged.</summary>
public readonly record struct PreferenceEntry(PreferenceKind Kind, int Bits, string? Text)
{
    /// <summary>An entry holding a whole number.</summary>
    public static PreferenceEntry OfInt(int v) => new(PreferenceKind.Int, v, null);
    /// <summary>An entry holding a number.</summary>
    public static PreferenceEntry OfFloat(float v) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(v), null);
    /// <summary>An entry holding text.</summary>
    public static PreferenceEntry OfString(string v) => new(PreferenceKind.String, 0, v);
    /// <summary>The number of a float entry.</summary>
    public float FloatValue => BitConverter.Int32BitsToSingle(Bits);
}
