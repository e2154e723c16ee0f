using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.UI;

/// <summary>
/// A line or block of text in the element's rectangle. The host keeps the drawn bytes while Value
/// stays the same string. Texts do not take presses unless RaycastTarget is set.
/// </summary>
public sealed class Text : Graphic
{
    public string Value = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize = 40f;

    public TextAnchor Alignment = TextAnchor.MiddleCenter;

    /// <summary>Paint a copy of the text behind it, offset by ShadowOffset, in ShadowColor.</summary>
    public bool Shadow;

    public Color ShadowColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Canvas units; the default drops the shadow down and to the right.</summary>
    public Vector2 ShadowOffset = new(2f, -2f);

    public Text() => RaycastTarget = false;
}
