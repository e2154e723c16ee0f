namespace SantaFlip.Caching;

/// <summary>
/// A fixed number of entries; when full, adding drops the one used longest ago. Lookups and
/// replacements allocate nothing once the table is full, so a hot path can rely on it.
/// </summary>
public sealed class LruCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, int> _slots;
    private readonly TKey[] _keys;
    private readonly TValue[] _values;
    // A doubly linked list through the slots, most recent first.
    private readonly int[] _prev, _next;
    private int _head = -1, _tail = -1;

    public LruCache(int capacity, IEqualityComparer<TKey>? comparer = null)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity), "a cache holds at least one entry");
        Capacity = capacity;
        _slots = new Dictionary<TKey, int>(capacity, comparer);
        _keys = new TKey[capacity];
        _values = new TValue[capacity];
        _prev = new int[capacity];
        _next = new int[capacity];
    }

    public int Capacity { get; }

    public int Count => _slots.Count;

    /// <summary>Entries dropped to make room so far.</summary>
    public long Evictions { get; private set; }

    public bool TryGet(TKey key, out TValue value)
    {
        if (!_slots.TryGetValue(key, out int s))
        {
            value = default!;
            return false;
        }
        MoveToFront(s);
        value = _values[s];
        return true;
    }

    /// <summary>Adds or replaces; when full, the least recently used entry makes room.</summary>
    public void Set(TKey key, TValue value)
    {
        if (_slots.TryGetValue(key, out int s))
        {
            _values[s] = value;
            MoveToFront(s);
            return;
        }
        if (_slots.Count < Capacity) s = _slots.Count;
        else
        {
            s = _tail;
            Unlink(s);
            _slots.Remove(_keys[s]);
            Evictions++;
        }
        _keys[s] = key;
        _values[s] = value;
        _slots[key] = s;
        LinkFront(s);
    }

    public void Clear()
    {
        _slots.Clear();
        Array.Clear(_keys);
        Array.Clear(_values);
        _head = _tail = -1;
    }

    private void MoveToFront(int s)
    {
        if (s == _head) return;
        Unlink(s);
        LinkFront(s);
    }

    private void Unlink(int s)
    {
        int p = _prev[s], n = _next[s];
        if (p >= 0) _next[p] = n; else _head = n;
        if (n >= 0) _prev[n] = p; else _tail = p;
    }

    private void LinkFront(int s)
    {
        _prev[s] = -1;
        _next[s] = _head;
        if (_head >= 0) _prev[_head] = s;
        _head = s;
        if (_tail < 0) _tail = s;
    }
}
