using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>
/// Listeners of a control's event, added and removed at run time. A listener added or removed
/// while the event runs takes effect from the next time; raising it allocates nothing.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = Array.Empty<Action>();

    /// <summary>How many listener there are.</summary>
    public int ListenerCount => _listeners.Length;

    /// <summary>Add listener.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var n = new Action[_listeners.Length + 1];
        _listeners.CopyTo(n, 0);
        n[^1] = listener;
        _listeners = n;
    }

    /// <summary>Removes the latest added listener equal to this one (same method and target); unknown ones are ignored.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(_listeners, listener);
        if (i < 0) return;
        var n = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, n, 0, i);
        Array.Copy(_listeners, i + 1, n, i, n.Length - i);
        _listeners = n;
    }

    /// <summary>Remove all listeners.</summary>
    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    /// <summary>Calls every listener; an exception is logged against owner and the others still run.</summary>
    internal void Raise(Component owner, string what)
    {
        var ls = _listeners;
        for (int i = 0; i < ls.Length; i++)
        {
            try { ls[i](); }
            catch (Exception e) { owner.World.ReportException(owner, what, e); }
        }
    }
}
