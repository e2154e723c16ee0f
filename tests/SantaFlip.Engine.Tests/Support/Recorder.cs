/*
 * A test behaviour that logs the engine's callbacks in order and lets a test run its own code
 * inside the first-frame and frame callbacks.
 */
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Tests.Support;

/// <summary>Writes every lifecycle call it gets into a shared journal as "Name.Call".</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// While this is null calls are dropped, so a journal assigned after AddComponent misses
    /// whatever ran before.
    /// </summary>
    public List<string>? Journal;
    public string Label = "";
    public Action<Recorder>? OnFrameAction;
    public Action<Recorder>? OnFirstFrameAction;

    /// <summary>
    /// An empty Label falls back to the object's name.
    /// </summary>
    private void Note(string call) => Journal?.Add($"{(Label.Length > 0 ? Label : Name)}.{call}");

    protected internal override void OnCreate() => Note("Create");
    /// <summary>
    /// Noted before the action runs, so the entry is there even if the action throws.
    /// </summary>
    protected internal override void OnFirstFrame() { Note("FirstFrame"); OnFirstFrameAction?.Invoke(this); }
    protected internal override void OnFrame() { Note("Frame"); OnFrameAction?.Invoke(this); }
    protected internal override void OnAfterFrame() => Note("AfterFrame");
    protected internal override void OnFixedStep() => Note("Fixed");
    protected internal override void OnEnabled() => Note("Enabled");
    protected internal override void OnDisabled() => Note("Disabled");
    protected internal override void OnDestroyed() => Note("Destroyed");
}
