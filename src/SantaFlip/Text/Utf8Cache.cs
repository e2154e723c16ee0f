using System.Text;

namespace SantaFlip.Text;

/// <summary>
/// Null-terminated UTF-8 copies of the strings drawn each frame, so that drawing goes through
/// raylib's pointer calls without allocating. A string seen once is encoded once.
/// </summary>
public sealed class Utf8Cache
{
    /// <summary>More distinct strings than this and the cache starts over (counters that change every frame).</summary>
    public const int MaxEntries = 1024;
    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);

    public int Count => _bytes.Count;

    public byte[] Get(string text)
    {
        if (_bytes.TryGetValue(text, out var b)) return b;
        if (_bytes.Count >= MaxEntries) _bytes.Clear();
        b = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, b);
        _bytes[text] = b;
        return b;
    }
}
