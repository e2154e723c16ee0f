namespace SantaFlip.Engine.Scenes;

/// <summary>
/// The handle of an asynchronous load. Progress climbs from 0 to 0.9 over frames while the scene
/// loads and stays at 0.9 while <see cref="AllowActivation"/> is false; the scene then replaces
/// the current one at the end of a frame, progress reads 1 and <see cref="IsDone"/> turns true.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>Where a load waits for activation.</summary>
    public const float HoldProgress = 0.9f;

    internal SceneLoadOperation(SceneEntry? scene) => Scene = scene;

    /// <summary>The scene being loaded; null when the index or name was not in the catalogue.</summary>
    public SceneEntry? Scene { get; }

    /// <summary>0 to 0.9 while loading, exactly 0.9 while held, 1 once activated.</summary>
    public float Progress { get; internal set; }

    /// <summary>
    /// While false the load stops at 0.9 and waits. Setting it true before the hold point is
    /// harmless: the scene switches as soon as loading completes. True unless set otherwise.
    /// </summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the load has ended: activated, refused or replaced by a later load.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the load ended without activating its scene; null while running and on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The scene was activated.</summary>
    public bool Succeeded => IsDone && Error == null;

    internal Action<World>? Build;
    internal SceneBuild? Stepper;
    internal Task<ScenePlan>? Reading;
    internal int FramesRead;
    internal bool Built;
    internal int FramesLoaded;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}
