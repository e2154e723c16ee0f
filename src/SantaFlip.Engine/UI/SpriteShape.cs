namespace SantaFlip.Engine.UI;

/// <summary>
/// The procedural vector shapes a sprite can be. The host paints each one to fill the image's
/// rectangle, in a unit box with (0, 0) at the lower left and y up, turned by the sprite's
/// Rotation (degrees, counter-clockwise) about the centre. Parameters that a shape does not
/// list are ignored. Fill, Outline, OutlineWidth and Accent of <see cref="Sprite"/> apply to all.
/// New shapes are added at the end so stored values keep their meaning.
/// </summary>
public enum SpriteShape
{
    /// <summary>The full box.</summary>
    Rectangle,
    /// <summary>The full box with round corners of radius Corner × the shorter side (0..0.5). Panels, buttons, bars.</summary>
    RoundedPanel,
    /// <summary>The ellipse inscribed in the box.</summary>
    Circle,
    /// <summary>A ring in the inscribed ellipse; Inner is the hole's radius as a fraction of the outer (0..1).</summary>
    Ring,
    /// <summary>A star with Points tips (3 or more) on the inscribed circle, first tip straight up; Inner is the radius of the notches as a fraction of the tips'.</summary>
    Star,
    /// <summary>A heart: two lobes at the top, the point at the bottom centre.</summary>
    Heart,
    /// <summary>A padlock: a body of the lower 60 % with round corners (Corner) and a keyhole, and a shackle arch above it in Accent, its stroke Inner × the box width.</summary>
    Lock,
    /// <summary>A gift box: the lower 75 % a box with round corners (Corner), a lid strip above, a ribbon cross of width Inner × the box width and a bow on top, both in Accent.</summary>
    Gift,
    /// <summary>An arrow pointing along +x (turn it with Rotation): a shaft of thickness Inner × the box height and a head over the last 40 %.</summary>
    Arrow,
    /// <summary>A triangle with its tip at the top centre and its base along the bottom (a play button is Rotation -90).</summary>
    Triangle,
    /// <summary>A pointing hand, index finger up.</summary>
    Hand,
    /// <summary>A gear of Points teeth on the inscribed circle; Inner is the root radius as a fraction of the tips'; a hole of a quarter of the radius.</summary>
    Gear,
    /// <summary>A cup with two handles on a stem and a foot.</summary>
    Trophy,
    /// <summary>Three steps: the middle one highest, the left second, the right third.</summary>
    Podium,
    /// <summary>A tick mark with stroke Inner × the box width.</summary>
    Check,
    /// <summary>A diagonal cross with stroke Inner × the box width.</summary>
    Cross,
}
