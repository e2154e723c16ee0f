namespace SantaFlip.Engine.Objects;

/// <summary>
/// Components that receive one kind of call. Removal leaves a hole that is compacted once no
/// walk is in progress; additions during a walk land past the walk's end.
/// </summary>
internal sealed class HookList
{
    public Component?[] Items = new Component?[64];
    public int Count;
    public int Walking;
    private int _holes;
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;

    public HookList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public void Add(Component c)
    {
        if (_getSlot(c) >= 0) return;
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        Items[Count] = c;
        _setSlot(c, Count);
        Count++;
    }

    public void Remove(Component c)
    {
        int slot = _getSlot(c);
        if (slot < 0) return;
        Items[slot] = null;
        _setSlot(c, -1);
        _holes++;
        if (Walking == 0) Compact();
    }

    public void EndWalk()
    {
        Walking--;
        if (Walking == 0 && _holes > 0) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < Count; r++)
        {
            var c = Items[r];
            if (c == null) continue;
            Items[w] = c;
            _setSlot(c, w);
            w++;
        }
        for (int i = w; i < Count; i++) Items[i] = null;
        Count = w;
        _holes = 0;
    }
}
