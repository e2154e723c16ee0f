using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>A sprite shape as coloured triangles in its aspect box (the shorter side 1 long, y up), made once and reused.</summary>
internal sealed class ShapeMesh
{
    public Vector2[] Points = Array.Empty<Vector2>();
    /// <summary>One colour per triangle.</summary>
    public Color[] Colors = Array.Empty<Color>();
    public int TriangleCount;
    /// <summary>Width and height of the aspect box.</summary>
    public Vector2 Box;
    /// <summary>
    /// Made once for all aspects in a 2 × 2 box: a point with x (y) of 1 or more moves right (up)
    /// by the real box's width (height) minus 2, which keeps the corners round on any rectangle.
    /// </summary>
    public bool Sliced;
}
