using SantaFlip.Engine.Input;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Engine.Objects;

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

    /// <summary>The transform of the object this component is on.</summary>
    public Transform Transform => GameObject.Transform;
    /// <summary>The game this component belongs to.</summary>
    public World World => GameObject.World;
    /// <summary>The name of the object this component is on.</summary>
    public string Name => GameObject.Name;
    /// <summary>The tag of the object this component is on.</summary>
    public string Tag => GameObject.Tag;
    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>The game's clocks.</summary>
    protected Time Time => World.Time;
    /// <summary>This frame's input.</summary>
    protected InputState Input => World.Input;
    /// <summary>The game's seeded random generator.</summary>
    protected GameRandom Random => World.Random;
    /// <summary>The game's log.</summary>
    protected Log Log => World.Log;
    /// <summary>The game's preference store.</summary>
    protected IPreferenceStore Prefs => World.Prefs;
    /// <summary>The game's scene loading.</summary>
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
    /// <summary>Called when the component becomes enabled and active in the hierarchy.</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Called when the component stops being enabled or active in the hierarchy.</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>Called once when the component is destroyed (at the end of the frame).</summary>
    protected internal virtual void OnDestroyed() { }
    /// <summary>A collider entered one of this object's trigger volumes, or this object's collider entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Called when another collider stops overlapping a trigger of this object (or this trigger).</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>One of this object's renderers came into a camera's view.</summary>
    protected internal virtual void OnBecameVisible() { }
    /// <summary>Called when no camera sees the object's renderer any more.</summary>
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

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    /// <summary>The first component of type T on this object or its children, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>The first component of type T on this object or its parents, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence; its first step runs now, up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> body) => World.Sequences.Start(this, body);

    /// <summary>Stops a sequence for good. Null or finished handles are ignored.</summary>
    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllSequences() => World.Sequences.StopAll(this);

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name} on '{_gameObject?.Name}'";
}
