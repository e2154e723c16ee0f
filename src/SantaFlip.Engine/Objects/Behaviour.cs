namespace SantaFlip.Engine.Objects;

/// <summary>A component that can be switched off; a disabled behaviour gets no per-frame, fixed-step or trigger calls.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>The enabled.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Destroyed && Created) World.Graph.RefreshLive(this);
        }
    }
}
