namespace SantaFlip.Engine.UI;

/// <summary>How a canvas turns its reference size into pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>By the window's width, its height or a blend of the two (<see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>
    /// The whole reference size fits inside the window: the canvas is the reference size, grown in
    /// width on wider windows or in height on narrower ones, and never smaller either way.
    /// </summary>
    Expand,
}
