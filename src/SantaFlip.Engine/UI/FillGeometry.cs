/*
 * Builds the visible part of an image as points in a unit box, which Image.GetFillPolygon maps
 * onto the element's rectangle. Unit clamps the amount and picks the shape: a quad, or a fan whose
 * rim points come from EdgePoint. The points go into the caller's span and the count is returned,
 * 0 when nothing shows.
 */
using System.Numerics;
using SantaFlip.Engine.Math;

namespace SantaFlip.Engine.UI;

/// <summary>The part of a unit box (0..1, y up) that an image's fill shows.</summary>
internal static class FillGeometry
{
    /// <summary>
    /// A full radial fill takes 7: centre, start, four corners and end.
    /// </summary>
    public const int MaxPoints = 8;

    public static int Unit(ImageFill method, float amount, int origin, bool clockwise, Span<Vector2> p)
    {
        float a = method == ImageFill.None ? 1f : Mathx.Clamp01(amount);
        if (a <= 0f) return 0;
        switch (method)
        {
            case ImageFill.Horizontal:
                // Origin 1 with amount 0.25 spans 0.75 to 1; other origins grow from 0.
                float x0 = origin == 1 ? 1f - a : 0f, x1 = origin == 1 ? 1f : a;
                return Quad(p, x0, 0f, x1, 1f);
            case ImageFill.Vertical:
                float y0 = origin == 1 ? 1f - a : 0f, y1 = origin == 1 ? 1f : a;
                return Quad(p, 0f, y0, 1f, y1);
            case ImageFill.Radial:
                return Radial(p, a, origin, clockwise);
            default:
                return Quad(p, 0f, 0f, 1f, 1f);
        }
    }

    private static int Quad(Span<Vector2> p, float x0, float y0, float x1, float y1)
    {
        p[0] = new Vector2(x0, y0);
        p[1] = new Vector2(x0, y1);
        p[2] = new Vector2(x1, y1);
        p[3] = new Vector2(x1, y0);
        return 4;
    }

    /// <summary>Centre, the edge point where the sweep starts, the corners passed, the edge point where it ends.</summary>
    private static int Radial(Span<Vector2> p, float amount, int origin, bool clockwise)
    {
        // Degrees run counter-clockwise from the right; only the origin's low two bits count, so 5
        // acts as 1.
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = amount * 360f * (clockwise ? -1f : 1f);
        int n = 0;
        p[n++] = new Vector2(0.5f, 0.5f);
        p[n++] = EdgePoint(start);
        // Corners sit at 45 + 90k degrees; visit those strictly inside the sweep in order.
        float dir = clockwise ? -1f : 1f;
        // From -90 clockwise the first corner is -135; counter-clockwise it is -45.
        float first = clockwise ? MathF.Floor((start - 45f) / 90f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
        if (first == start) first += 90f * dir;
        // A corner exactly at the sweep's end is left to the end point, avoiding a duplicate. Half
        // a clockwise turn from -90 passes -135 and -225 and ends at -270, five points in all.
        for (float c = first; n < MaxPoints - 1 && MathF.Abs(c - start) < MathF.Abs(sweep); c += 90f * dir)
            p[n++] = EdgePoint(c);
        p[n++] = EdgePoint(start + sweep);
        return n;
    }

    private static Vector2 EdgePoint(float degrees)
    {
        float r = degrees * Mathx.Deg2Rad;
        float dx = MathF.Cos(r), dy = MathF.Sin(r);
        // Stretches the direction until its larger component is 0.5, which lands on the box's
        // edge, not a circle: 45 degrees gives (1, 1).
        float t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + dx * t, 0.5f + dy * t);
    }
}
