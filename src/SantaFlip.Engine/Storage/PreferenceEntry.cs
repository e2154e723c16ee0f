namespace SantaFlip.Engine.Storage;

public enum PreferenceKind { Int, Float, String }

/// <summary>One stored value. Floats are kept as their bit pattern so every value comes back unchanged.</summary>
public readonly record struct PreferenceEntry(PreferenceKind Kind, int Bits, string? Text)
{
    public static PreferenceEntry OfInt(int v) => new(PreferenceKind.Int, v, null);
    public static PreferenceEntry OfFloat(float v) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(v), null);
    public static PreferenceEntry OfString(string v) => new(PreferenceKind.String, 0, v);
    public float FloatValue => BitConverter.Int32BitsToSingle(Bits);
}
