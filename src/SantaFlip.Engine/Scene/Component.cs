using SantaFlip.Engine.Input;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Scenes;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Engine.Scene;

/// <summary>
/// A piece of behaviour or data on a <see cref="GameObject"/>. The engine calls the lifecycle
/// methods that a subclass overrides, and only those.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    internal ComponentTraits Traits = null!;
    internal bool Created;
    internal bool Started;
    internal bool Live;
    internal bool DestroyQueued;
    internal bool Destroyed;
    internal int FrameSlot = -1, AfterFrameSlot = -1, FixedSlot = -1, GuiSlot = -1;
    internal int RunningSequences;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");

    internal void Attach(GameObject owner) => _gameObject = owner;

    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed => Destroyed;

    protected Time Time => World.Time;
    protected InputState Input => World.Input;
    protected GameRandom Random => World.Random;
    protected Log Log => World.Log;
    protected IPreferenceStore Prefs => World.Prefs;
    protected SceneManager Scenes => World.Scenes;

    /// <summary>True while the object is active in the hierarchy and, for behaviours, enabled.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>Called once when the component first exists on an active object.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Called once before the component's first fixed-step or per-frame call.</summary>
    protected internal virtual void OnFirstFrame() { }
    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Called every frame after all per-frame calls and timed sequences.</summary>
    protected internal virtual void OnAfterFrame() { }
    /// <summary>Called every fixed step of 0.02 s of game time.</summary>
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    /// <summary>A collider entered one of this object's trigger volumes, or this object's collider entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>One of this object's renderers came into a camera's view.</summary>
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }
    /// <summary>Immediate-mode interface drawing, once a frame.</summary>
    protected internal virtual void OnGui() { }

    /// <summary>Clears engine-held state after a copy by <see cref="World.Instantiate(GameObject)"/>; references were already rewired.</summary>
    protected internal virtual void OnCloned(Component original) { }

    internal Component CloneRaw() => (Component)MemberwiseClone();

    internal void ResetEngineState()
    {
        _gameObject = null;
        Created = Started = Live = DestroyQueued = Destroyed = false;
        FrameSlot = AfterFrameSlot = FixedSlot = GuiSlot = -1;
        RunningSequences = 0;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence; its first step runs now, up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> body) => World.Sequences.Start(this, body);

    /// <summary>Stops a sequence for good. Null or finished handles are ignored.</summary>
    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllSequences() => World.Sequences.StopAll(this);

    public override string ToString() => $"{GetType().Name} on '{_gameObject?.Name}'";
}
