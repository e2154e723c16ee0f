using SantaFlip.Engine.Scene;

namespace SantaFlip.Engine.UI;

/// <summary>Clicked when a finger goes down and comes up on it while it is interactable.</summary>
public sealed class Button : Selectable
{
    /// <summary>Calls bound by the scene data, made before the run-time listeners.</summary>
    public List<UiCall> Calls = new();

    public UiEvent OnClick { get; private set; } = new();

    /// <summary>Clicks so far, for tests and traces.</summary>
    public int ClickCount { get; private set; }

    internal override void PointerUp(bool over)
    {
        if (over && IsInteractableNow) Click();
    }

    /// <summary>Clicks it as a finger would (keys and the pad press buttons this way); does nothing while it is not interactable.</summary>
    public void Press()
    {
        if (IsInteractableNow) Click();
    }

    internal void Click()
    {
        ClickCount++;
        for (int i = 0; i < Calls.Count; i++) Calls[i].Invoke(0f, "button click");
        OnClick.Raise(this, "button click");
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        // Run-time listeners belong to the original; the copy starts with none.
        OnClick = new UiEvent();
        ClickCount = 0;
    }
}
