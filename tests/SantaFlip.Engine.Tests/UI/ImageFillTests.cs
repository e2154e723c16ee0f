using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Tests.UI;

public sealed class ImageFillTests
{
    /// <summary>A 100×100 image with its lower-left corner at pixel (0, 0) of a 1920×1080 window.</summary>
    private static Image Square(ImageFill method, float amount, int origin = 0, bool clockwise = true)
    {
        var w = UiWorlds.Create();
        var canvas = UiBuilder.CreateCanvas(w, "Canvas");
        var img = UiBuilder.CreateImage(canvas.Transform, "LoadingAnim", Vector2.Zero, new Vector2(100, 100), Color.White);
        img.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        img.RectTransform.Pivot = Vector2.Zero;
        img.FillMethod = method;
        img.FillAmount = amount;
        img.FillOrigin = origin;
        img.FillClockwise = clockwise;
        w.Frame(1f / 60f);
        return img;
    }

    public static TheoryData<ImageFill, float, int, bool, float[]> Cases => new()
    {
        // method, amount, origin, clockwise, expected points as x0, y0, x1, y1, ...
        { ImageFill.None, 0.2f, 0, true, new float[] { 0, 0, 0, 100, 100, 100, 100, 0 } },
        { ImageFill.Horizontal, 0.25f, 0, true, new float[] { 0, 0, 0, 100, 25, 100, 25, 0 } },
        { ImageFill.Horizontal, 0.25f, 1, true, new float[] { 75, 0, 75, 100, 100, 100, 100, 0 } },
        { ImageFill.Vertical, 0.4f, 1, true, new float[] { 0, 60, 0, 100, 100, 100, 100, 60 } },
        { ImageFill.Vertical, 1.5f, 0, true, new float[] { 0, 0, 0, 100, 100, 100, 100, 0 } },
        { ImageFill.Horizontal, 0f, 0, true, new float[0] },
        // A quarter from the top, clockwise: the upper-right quadrant.
        { ImageFill.Radial, 0.25f, 2, true, new float[] { 50, 50, 50, 100, 100, 100, 100, 50 } },
        // A quarter from the bottom, counter-clockwise: the lower-right quadrant.
        { ImageFill.Radial, 0.25f, 0, false, new float[] { 50, 50, 50, 0, 100, 0, 100, 50 } },
        // An eighth from the top clockwise ends on the upper-right corner.
        { ImageFill.Radial, 0.125f, 2, true, new float[] { 50, 50, 50, 100, 100, 100 } },
        // Full: the centre, the start, four corners and back to the start.
        { ImageFill.Radial, 1f, 2, true, new float[] { 50, 50, 50, 100, 100, 100, 100, 0, 0, 0, 0, 100, 50, 100 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_fill_polygon_covers_the_shown_part(ImageFill method, float amount, int origin, bool clockwise, float[] expected)
    {
        var img = Square(method, amount, origin, clockwise);
        Span<Vector2> p = stackalloc Vector2[8];
        int n = img.GetFillPolygon(p);
        Assert.Equal(expected.Length / 2, n);
        for (int i = 0; i < n; i++)
            LayoutTests.AssertNear(new Vector2(expected[2 * i], expected[2 * i + 1]), p[i], 0.01f);
    }
}
