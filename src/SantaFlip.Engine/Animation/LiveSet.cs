namespace SantaFlip.Engine.Animation;

/// <summary>
/// Components an engine system walks each frame, in the order they joined. Removals during a
/// walk leave a hole that is closed when the walk ends, so a callback may switch anything off.
/// </summary>
internal sealed class LiveSet<T> where T : class
{
    private T?[] _items = new T?[16];
    private int _walking;
    private bool _holes;

    public int Count { get; private set; }

    /// <summary>May be null inside a walk (removed during it).</summary>
    public T? this[int i] => _items[i];

    public void Add(T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    public void Remove(T item)
    {
        int i = Array.IndexOf(_items, item, 0, Count);
        if (i < 0) return;
        _items[i] = null;
        _holes = true;
        if (_walking == 0) Compact();
    }

    public void BeginWalk() => _walking++;

    public void EndWalk()
    {
        if (--_walking == 0 && _holes) Compact();
    }

    private void Compact()
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
            if (_items[i] != null) _items[n++] = _items[i];
        Array.Clear(_items, n, Count - n);
        Count = n;
        _holes = false;
    }
}
