using System.Security.Cryptography;
using System.Text;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Game.Save;

/// <summary>
/// The protected part of the preference store. Each integer or float key is kept under the hashed
/// name of the key, masked, next to a checksum entry under the hashed name of "_" + key; an entry
/// changed outside the game fails the check and reads as the caller's default. Nothing is reported
/// or repaired: the next write replaces both entries. Stateless: every operation is given the
/// store it works on, and nothing is cached between calls.
/// </summary>
public static class PLSCSBUILD
{
    // Part of the saved-data format: changing either constant makes every existing save read as
    // the defaults (fresh lives, no stars, no coins).
    private const int salt = 0x2B7E1516;
    private const int MixingMultiplier = 0x045D9F3B;

    // Keys are short; longer ones fall back to a heap buffer.
    private const int StackBytes = 256;

    /// <summary>Writes both entries of the key.</summary>
    public static void SetInt(IPreferenceStore store, string key, int value)
    {
        store.SetInt(EntryName(key, checksum: false), value ^ salt);
        store.SetInt(EntryName(key, checksum: true), IntHash(value));
    }

    /// <summary>The value of the key, or <paramref name="defaultValue"/> when it is absent or fails its check.</summary>
    public static int GetInt(IPreferenceStore store, string key, int defaultValue) =>
        TryRead(store, key, out int v) ? v : defaultValue;

    /// <summary>The value of the key, or 0 when it is absent or fails its check.</summary>
    public static int GetInt(IPreferenceStore store, string key) => GetInt(store, key, 0);

    /// <summary>Writes both entries of the key; the float goes through its bit pattern, so every float comes back bit for bit.</summary>
    public static void SetFloat(IPreferenceStore store, string key, float value) =>
        SetInt(store, key, BitConverter.SingleToInt32Bits(value));

    /// <summary>The value of the key, or <paramref name="defaultValue"/> when it is absent or fails its check.</summary>
    public static float GetFloat(IPreferenceStore store, string key, float defaultValue) =>
        TryRead(store, key, out int bits) ? BitConverter.Int32BitsToSingle(bits) : defaultValue;

    /// <summary>The value of the key, or 0 when it is absent or fails its check.</summary>
    public static float GetFloat(IPreferenceStore store, string key) => GetFloat(store, key, 0f);

    /// <summary>True only when the value entry exists and its checksum matches.</summary>
    public static bool HasKey(IPreferenceStore store, string key) => TryRead(store, key, out _);

    /// <summary>Deletes the value entry, then the checksum entry.</summary>
    public static void DeleteKey(IPreferenceStore store, string key)
    {
        store.DeleteKey(EntryName(key, checksum: false));
        store.DeleteKey(EntryName(key, checksum: true));
    }

    /// <summary>The entry name for a text: SHA-256 of its UTF-8 bytes as 64 upper-case hexadecimal digits.</summary>
    public static string StringHash(string text) => EntryName(text, checksum: false);

    private static bool TryRead(IPreferenceStore store, string key, out int value)
    {
        value = 0;
        string name = EntryName(key, checksum: false);
        if (!store.HasKey(name)) return false;
        int a = store.GetInt(name) ^ salt;
        // An absent checksum reads as 0, which is the checksum of 0.
        int c = store.GetInt(EntryName(key, checksum: true), 0);
        if (c != IntHash(a)) return false;
        value = a;
        return true;
    }

    // The checksum entry's name is StringHash("_" + key); the underscore goes straight into the
    // hashed bytes so that no joined string is made.
    private static string EntryName(string key, bool checksum)
    {
        ArgumentNullException.ThrowIfNull(key);
        int prefix = checksum ? 1 : 0;
        int most = Encoding.UTF8.GetMaxByteCount(key.Length) + prefix;
        Span<byte> bytes = most <= StackBytes ? stackalloc byte[StackBytes] : new byte[most];
        if (checksum) bytes[0] = (byte)'_';
        int length = prefix + Encoding.UTF8.GetBytes(key.AsSpan(), bytes[prefix..]);
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes[..length], digest);
        return Convert.ToHexString(digest);
    }

    // Shifts are arithmetic and products wrap; IntHash(0) is 0 whatever the multiplier.
    private static int IntHash(int x)
    {
        unchecked
        {
            x ^= x >> 16;
            x *= MixingMultiplier;
            x ^= x >> 16;
            x *= MixingMultiplier;
            return x ^ (x >> 16);
        }
    }
}
