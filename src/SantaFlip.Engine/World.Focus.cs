namespace SantaFlip.Engine;

public sealed partial class World
{
    /// <summary>False while the window is in the background or minimised. The engine keeps running; the game decides what focus loss means.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state when the host reports a focus change.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The host reports the window's focus here.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        try { FocusChanged?.Invoke(focused); }
        catch (Exception e)
        {
            ExceptionCount++;
            Log.Error($"exception in a focus listener: {e.GetType().Name}: {e.Message}");
        }
    }
}
