/*
 * Cuts the subject by each clip edge in turn, so the points that survive one edge are the input of
 * the next. Output holds the current polygon and scratch a copy of it, so the two spans must not
 * overlap.
 */
using System.Numerics;

namespace SantaFlip.Drawing;

/// <summary>Clips a convex polygon against a convex one (Sutherland–Hodgman), either winding.</summary>
public static class ConvexClip
{
    /// <summary>Writes subject ∩ clip into output (room for subject + clip points, twice over); returns the point count.</summary>
    public static int Clip(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> clip, Span<Vector2> output, Span<Vector2> scratch)
    {
        if (subject.Length < 3 || clip.Length < 3) return 0;
        // The cross products sum to twice the signed area; its sign makes inside positive for
        // either winding, and a near-zero area has no inside.
        float orient = 0f;
        for (int i = 0; i < clip.Length; i++) orient += Cross(clip[i], clip[(i + 1) % clip.Length]);
        if (MathF.Abs(orient) < 1e-9f) return 0;
        float sign = orient > 0 ? 1f : -1f;

        subject.CopyTo(output);
        int count = subject.Length;
        for (int e = 0; e < clip.Length && count > 0; e++)
        {
            var a = clip[e];
            var b = clip[(e + 1) % clip.Length];
            output[..count].CopyTo(scratch);
            int n = 0;
            for (int i = 0; i < count; i++)
            {
                var p = scratch[i];
                var q = scratch[(i + 1) % count];
                float dp = sign * Cross(b - a, p - a);
                float dq = sign * Cross(b - a, q - a);
                if (dp >= 0) output[n++] = p;
                if ((dp >= 0) != (dq >= 0))
                {
                    // The signs differ here, so the divisor is not zero: dp = 3 and dq = -1 give t
                    // = 0.75.
                    float t = dp / (dp - dq);
                    output[n++] = p + (q - p) * t;
                }
            }
            count = n;
        }
        return count >= 3 ? count : 0;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
