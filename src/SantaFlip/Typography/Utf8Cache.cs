using System.Text;

namespace SantaFlip.Typography;

/// <summary>
/// Null-terminated UTF-8 copies of the strings drawn each frame, so that drawing goes through
/// raylib's pointer calls without allocating. A string seen once is encoded once.
/// </summary>
public sealed class Utf8Cache
{
    /// <summary>More distinct strings than this and the cache starts over (counters that change every frame).</summary>
    public const int MaxEntries = 1024;
    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[][]> _lines = new(StringComparer.Ordinal);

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

    /// <summary>The text split at line breaks, each line null-terminated UTF-8.</summary>
    public byte[][] GetLines(string text)
    {
        if (_lines.TryGetValue(text, out var l)) return l;
        if (_lines.Count >= MaxEntries) _lines.Clear();
        var parts = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        l = new byte[parts.Length][];
        for (int i = 0; i < parts.Length; i++)
        {
            l[i] = new byte[Encoding.UTF8.GetByteCount(parts[i]) + 1];
            Encoding.UTF8.GetBytes(parts[i], l[i]);
        }
        _lines[text] = l;
        return l;
    }
}
