using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.UI;

/// <summary>
/// A named picture drawn from a vector shape with a few parameters (see <see cref="SpriteShape"/>
/// for what each shape reads). Immutable: make a variant with `with { ... }`. The image's colour
/// multiplies every colour of its sprite.
/// </summary>
public sealed record Sprite(string Name, SpriteShape Shape)
{
    /// <summary>Corner radius as a fraction of the shorter side, 0..0.5.</summary>
    public float Corner { get; init; } = 0.15f;

    /// <summary>Number of tips or teeth (Star, Gear), 3 or more.</summary>
    public int Points { get; init; } = 5;

    /// <summary>A shape's second proportion, 0..1 (inner radius, stroke or shaft width).</summary>
    public float Inner { get; init; } = 0.45f;

    /// <summary>Degrees counter-clockwise about the box centre.</summary>
    public float Rotation { get; init; }

    /// <summary>The fill.</summary>
    public Color Fill { get; init; } = Color.White;

    /// <summary>Colour of the edge line; not drawn when OutlineWidth is 0.</summary>
    public Color Outline { get; init; } = Color.Black;

    /// <summary>Edge line width as a fraction of the shorter side, 0..0.5.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Second colour of shapes with a part of their own (Lock shackle, Gift ribbon and bow).</summary>
    public Color Accent { get; init; } = Color.White;
}
