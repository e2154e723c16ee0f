namespace SantaFlip.Engine.Audio;

/// <summary>
/// What the audio system started, newest last, for tests and the simulator to read. It keeps the
/// latest <see cref="Capacity"/> starts in one buffer made at the first start, overwriting the
/// oldest, so recording allocates nothing in play.
/// </summary>
public sealed class AudioRecord
{
    /// <summary>Starts kept at most.</summary>
    public const int Capacity = 1024;

    private AudioRecordEntry[]? _entries;
    private long _started;

    /// <summary>Voices started since the world began (or the last <see cref="Clear"/>), kept or not.</summary>
    public long Started => _started;

    /// <summary>Entries kept now.</summary>
    public int Count => (int)System.Math.Min(_started, Capacity);

    /// <summary>Kept entry i of <see cref="Count"/>, oldest first.</summary>
    public AudioRecordEntry this[int i]
    {
        get
        {
            if ((uint)i >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(i));
            long first = _started - Count;
            return _entries![(int)((first + i) % Capacity)];
        }
    }

    /// <summary>The newest kept entry of that clip, if any.</summary>
    public bool TryFindLast(string clip, out AudioRecordEntry entry)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            var e = this[i];
            if (string.Equals(e.Clip, clip, StringComparison.Ordinal)) { entry = e; return true; }
        }
        entry = default;
        return false;
    }

    /// <summary>Forgets every entry and the count.</summary>
    public void Clear() => _started = 0;

    internal void Add(in AudioRecordEntry entry)
    {
        _entries ??= new AudioRecordEntry[Capacity];
        _entries[(int)(_started % Capacity)] = entry;
        _started++;
    }
}
