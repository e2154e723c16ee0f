namespace SantaFlip.Engine;

/// <summary>
/// An engine service that takes part in the frame (physics, animation, interface, rendering
/// data). A game creates each kind once, on first use, through <see cref="World.GetSystem{T}"/>.
/// </summary>
public abstract class EngineSystem
{
    private World? _game;

    /// <summary>The world this system belongs to.</summary>
    protected internal World World => _game ?? throw new InvalidOperationException("System is not attached.");

    internal void Attach(World game) => _game = game;

    /// <summary>Systems run in ascending order within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Called once when the world creates the system.</summary>
    protected internal virtual void OnAttached() { }
    /// <summary>After input, before the fixed steps and per-frame calls (pointer routing).</summary>
    protected internal virtual void BeforeFrame() { }
    /// <summary>After the components' fixed-step calls (physics, triggers).</summary>
    protected internal virtual void FixedStep() { }
    /// <summary>After the after-frame calls (animation).</summary>
    protected internal virtual void Animate() { }
    /// <summary>After animation, before end-of-frame destroys (visibility, interface layout).</summary>
    protected internal virtual void LateFrame() { }
    /// <summary>Every non-surviving object is about to go.</summary>
    protected internal virtual void SceneUnloading() { }
    /// <summary>The game is closing: give back what the system holds outside managed memory.</summary>
    protected internal virtual void OnShutdown() { }
}
