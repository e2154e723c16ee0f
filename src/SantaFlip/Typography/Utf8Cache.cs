using System.Text;
using SantaFlip.Caching;

namespace SantaFlip.Typography;

/// <summary>
/// Null-terminated UTF-8 copies of the strings drawn each frame, so that drawing goes through
/// raylib's pointer calls without allocating. A string seen once is encoded once; when the table
/// is full the string drawn longest ago makes room, so the texts on screen stay encoded.
/// </summary>
public sealed class Utf8Cache
{
    /// <summary>Distinct strings kept at most.</summary>
    public const int MaxEntries = 1024;
    private readonly LruCache<string, byte[]> _bytes = new(MaxEntries, StringComparer.Ordinal);
    private readonly LruCache<string, byte[][]> _lines = new(MaxEntries, StringComparer.Ordinal);

    public int Count => _bytes.Count;

    public byte[] Get(string text)
    {
        if (_bytes.TryGet(text, out var b)) return b;
        b = Encode(text);
        _bytes.Set(text, b);
        return b;
    }

    /// <summary>The text split at line breaks, each line null-terminated UTF-8.</summary>
    public byte[][] GetLines(string text)
    {
        if (_lines.TryGet(text, out var l)) return l;
        var parts = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        l = new byte[parts.Length][];
        for (int i = 0; i < parts.Length; i++) l[i] = Encode(parts[i]);
        _lines.Set(text, l);
        return l;
    }

    private static byte[] Encode(string text)
    {
        var b = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, b);
        return b;
    }
}
