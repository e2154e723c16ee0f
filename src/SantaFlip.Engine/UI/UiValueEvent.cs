/*
 * Holds listeners in an array that is replaced, not edited, on each add or remove. Raise therefore
 * walks the array it started with, and a listener that adds or removes others changes only the
 * next Raise.
 */
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>Listeners that receive a control's new value; same rules as <see cref="UiEvent"/>.</summary>
public sealed class UiValueEvent
{
    private Action<float>[] _listeners = Array.Empty<Action<float>>();

    /// <summary>How many listener there are.</summary>
    public int ListenerCount => _listeners.Length;

    /// <summary>Add listener.</summary>
    public void AddListener(Action<float> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var n = new Action<float>[_listeners.Length + 1];
        _listeners.CopyTo(n, 0);
        n[^1] = listener;
        _listeners = n;
    }

    /// <summary>Remove listener.</summary>
    public void RemoveListener(Action<float> listener)
    {
        // Takes out one entry, the latest match: from A, B, A, removing A leaves A, B. An unknown
        // listener is ignored.
        int i = Array.LastIndexOf(_listeners, listener);
        if (i < 0) return;
        var n = new Action<float>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, n, 0, i);
        Array.Copy(_listeners, i + 1, n, i, n.Length - i);
        _listeners = n;
    }

    /// <summary>Remove all listeners.</summary>
    public void RemoveAllListeners() => _listeners = Array.Empty<Action<float>>();

    internal void Raise(Component owner, float value, string what)
    {
        var ls = _listeners;
        for (int i = 0; i < ls.Length; i++)
        {
            // Caught per listener, so one that throws is reported and the rest still get the
            // value.
            try { ls[i](value); }
            catch (Exception e) { owner.World.ReportException(owner, what, e); }
        }
    }
}
