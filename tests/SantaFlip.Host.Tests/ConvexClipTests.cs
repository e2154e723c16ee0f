/*
 * Checks the polygon clipper by the area it leaves, which spares the tests from depending on the
 * corner at which the output starts or on its direction.
 */
using System.Numerics;
using SantaFlip.Drawing;

namespace SantaFlip.Host.Tests;

public class ConvexClipTests
{
    /// <summary>
    /// Shoelace sum: the modulo joins the last corner to the first, and the absolute value makes
    /// the winding irrelevant. For the triangle (0,0), (2,0), (0,2) the sum is 4, so the area is 2.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++) a += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        return MathF.Abs(a) * 0.5f;
    }

    /// <summary>
    /// The strip is 2 wide at the base and 1.5 wide at height 0.5, so its area is 1.75 * 0.5 =
    /// 0.875.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 1f)]        // the unit square lies wholly inside the triangle
    [InlineData(-5f, -5f, 5f, 5f, 2f)]       // the whole triangle survives
    [InlineData(3f, 3f, 4f, 4f, 0f)]         // nothing overlaps
    [InlineData(0f, 0f, 2f, 0.5f, 0.875f)]   // a strip along the base
    public void Triangle_clipped_by_a_box_keeps_the_shared_area(float x0, float y0, float x1, float y1, float area)
    {
        var tri = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(0, 2) };
        foreach (var clip in new[]
                 {
                     new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) },
                     new[] { new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0) }, // the other winding
                 })
        {
            // Three corners cut by four edges give at most seven, so sixteen places are ample for
            // both buffers.
            var output = new Vector2[16];
            int n = ConvexClip.Clip(tri, clip, output, new Vector2[16]);
            Assert.Equal(area, n == 0 ? 0f : Area(output.AsSpan(0, n)), 3);
        }
    }

    [Fact]
    public void Degenerate_clip_polygons_show_nothing()
    {
        var tri = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(0, 2) };
        // Three points on one line enclose no area, so nothing can lie inside them.
        var flat = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) };
        Assert.Equal(0, ConvexClip.Clip(tri, flat, new Vector2[16], new Vector2[16]));
    }
}
