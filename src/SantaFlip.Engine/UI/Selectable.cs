using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>A control that takes the pointer: a button or a slider. Its graphic on the same object is tinted by its state.</summary>
public abstract class Selectable : Behaviour
{
    /// <summary>False: no clicks or drags, painted with the disabled look; presses fall through to what lies below.</summary>
    public bool Interactable = true;

    /// <summary>Tint at rest, 0 to 1 per channel.</summary>
    public Color NormalColor = Color.White;
    /// <summary>Tint while the pointer is over it.</summary>
    public Color HoveredColor = new(0.96f, 0.96f, 0.96f);
    /// <summary>Tint while pressed.</summary>
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    internal int PressCount;
    internal bool Hovered;

    /// <summary>Takes the pointer now: enabled on an active object and interactable.</summary>
    public bool IsInteractableNow => Interactable && IsActiveAndEnabled;

    /// <summary>The state.</summary>
    public SelectableState State =>
        !IsInteractableNow ? SelectableState.Disabled
        : PressCount > 0 ? SelectableState.Pressed
        : Hovered ? SelectableState.Hovered
        : SelectableState.Normal;

    /// <summary>The tint of the current state.</summary>
    public Color Tint => State switch
    {
        SelectableState.Disabled => DisabledColor,
        SelectableState.Pressed => PressedColor,
        SelectableState.Hovered => HoveredColor,
        _ => NormalColor,
    };

    /// <summary>The rect transform.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <inheritdoc/>
    protected internal override void OnCreate() => _ = RectTransform;

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        PressCount = 0;
        Hovered = false;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        PressCount = 0;
        Hovered = false;
    }

    /// <summary>A finger went down on it (pixel, screen lower-left origin).</summary>
    internal virtual void PointerDown(System.Numerics.Vector2 pixel) { }

    /// <summary>The finger that went down on it moved or rested.</summary>
    internal virtual void PointerDrag(System.Numerics.Vector2 pixel) { }

    /// <summary>That finger came up; over says whether it came up on this control.</summary>
    internal virtual void PointerUp(bool over) { }
}
