namespace SantaFlip.Engine.UI;

/// <summary>
/// How much of an image is shown by its fill amount (0..1). Fill origins: horizontal 0 left,
/// 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left (the direction
/// from the centre where the sweep starts).
/// </summary>
public enum ImageFill
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    /// <summary>A strip growing from the left (or right) edge.</summary>
    Horizontal,
    /// <summary>A strip growing from the bottom (or top) edge.</summary>
    Vertical,
    /// <summary>A pie sweeping round the centre, clockwise unless told otherwise.</summary>
    Radial,
}
