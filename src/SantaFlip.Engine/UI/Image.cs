using System.Numerics;

namespace SantaFlip.Engine.UI;

/// <summary>
/// A picture in the element's rectangle: a sprite, or a plain rectangle of colour when Sprite is
/// null, shown in part by its fill.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Null paints a plain colour rectangle.</summary>
    public Sprite? Sprite;

    /// <summary>The fill method.</summary>
    public ImageFill FillMethod = ImageFill.None;

    /// <summary>Part shown, 0..1 (values outside are read clamped).</summary>
    public float FillAmount = 1f;

    /// <summary>Where the fill starts; see <see cref="ImageFill"/>.</summary>
    public int FillOrigin;

    /// <summary>Radial fill sweeps clockwise.</summary>
    public bool FillClockwise = true;

    /// <summary>Paint the sprite in the largest centred square rather than stretched over the rectangle.</summary>
    public bool PreserveAspect;

    /// <summary>
    /// The shown part of the rectangle as a polygon in screen pixels, from the latest layout:
    /// a convex quad for no fill or a linear fill, a fan around point 0 (the centre) for a radial
    /// fill. Returns the point count (0 when nothing shows); dest needs room for 8 points.
    /// </summary>
    public int GetFillPolygon(Span<Vector2> dest)
    {
        Span<Vector2> unit = stackalloc Vector2[FillGeometry.MaxPoints];
        int n = FillGeometry.Unit(FillMethod, FillAmount, FillOrigin, FillClockwise, unit);
        var rt = RectTransform;
        for (int i = 0; i < n; i++)
            dest[i] = rt.LocalToCanvas(rt.LocalMin + unit[i] * rt.LocalSize) * rt.Scale;
        return n;
    }
}
