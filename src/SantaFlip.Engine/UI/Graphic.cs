using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>Something the host paints in an element's rectangle: an image or a text. One per object.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    /// <summary>Colour with alpha; multiplies the sprite's colours.</summary>
    public Color Color = Color.White;

    /// <summary>Takes pointer presses: a press on it goes to the button or slider it belongs to, else it stops there.</summary>
    public bool RaycastTarget = true;

    /// <summary>The rect transform.</summary>
    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Colour to paint with this frame: Color times the tint of its own object's button or slider.</summary>
    public Color PaintColor { get; internal set; } = Color.White;

    /// <summary>The button or slider this graphic belongs to (on its object or above it), from the latest layout.</summary>
    public Selectable? Owner => RectTransform.Owner;

    /// <inheritdoc/>
    protected internal override void OnCreate() => _ = RectTransform;

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) => _rect = null;
}
