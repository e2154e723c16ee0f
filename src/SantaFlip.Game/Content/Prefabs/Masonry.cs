using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Surface detail of walls and floors as geometry: brick courses, timber boards and snow drifts
/// laid on the camera side (−z) of a box. The piece count is capped so that a long floor stays a
/// modest mesh: past the cap the pieces grow instead of multiplying.
/// </summary>
public static class Masonry
{
    private const int MaxPieces = 420;

    /// <summary>
    /// Bricks over the rectangle [x0, x1] × [y0, y1] on the plane z = face, set a little proud of it;
    /// turn rotates the whole face about the y axis (a yaw of 90 degrees lays it on the −x side).
    /// </summary>
    public static void Bricks(MeshBuilder mb, float x0, float x1, float y0, float y1, float face, Quaternion? turn = null)
    {
        var q = turn ?? Quaternion.Identity;
        float w = x1 - x0, h = y1 - y0;
        float bw = 0.5f, bh = 0.25f;
        float count = w / bw * (h / bh);
        if (count > MaxPieces)
        {
            float k = MathF.Sqrt(count / MaxPieces);
            bw *= k;
            bh *= k;
        }
        int rows = System.Math.Max(1, (int)MathF.Round(h / bh));
        bh = h / rows;
        const float gap = 0.03f;
        for (int r = 0; r < rows; r++)
        {
            float y = y0 + (r + 0.5f) * bh;
            // Every other course starts half a brick in, as bricks are laid.
            float start = x0 - (r % 2) * bw * 0.5f;
            for (float x = start; x < x1 - 1e-3f; x += bw)
            {
                float a = MathF.Max(x, x0) + gap * 0.5f, b = MathF.Min(x + bw, x1) - gap * 0.5f;
                if (b - a < 0.04f) continue;
                int hash = (int)(x * 7.3f + r * 13.1f) & 3;
                var c = hash == 0 ? PropPalette.BrickDark : hash == 1 ? PropKit.Shade(PropPalette.Brick, 1.1f) : PropPalette.Brick;
                mb.Box(Vector3.Transform(new Vector3((a + b) * 0.5f, y, face - 0.012f), q), new Vector3(b - a, bh - gap, 0.024f), c, q);
            }
        }
    }

    /// <summary>Horizontal boards over the rectangle, with dark seams and the odd knot.</summary>
    public static void Boards(MeshBuilder mb, float x0, float x1, float y0, float y1, float face)
    {
        float h = y1 - y0;
        int rows = System.Math.Max(1, (int)MathF.Round(h / 0.22f));
        float bh = h / rows;
        float segment = MathF.Max(2.4f, (x1 - x0) * rows / (MaxPieces * 0.5f));
        for (int r = 0; r < rows; r++)
        {
            float y = y0 + (r + 0.5f) * bh;
            float offset = (r % 3) * 0.8f;
            for (float x = x0 - offset; x < x1 - 1e-3f; x += segment)
            {
                float a = MathF.Max(x, x0) + 0.01f, b = MathF.Min(x + segment, x1) - 0.01f;
                if (b - a < 0.05f) continue;
                var c = r % 2 == 0 ? PropPalette.Plank : PropKit.Shade(PropPalette.Plank, 0.9f);
                mb.Box(new Vector3((a + b) * 0.5f, y, face - 0.012f), new Vector3(b - a, bh - 0.03f, 0.024f), c);
            }
        }
    }

    /// <summary>A snow slab on top of [x0, x1] at height top, depth d, with soft drifts along the front edge.</summary>
    public static void SnowCap(MeshBuilder mb, float x0, float x1, float top, float depth, float thickness = 0.12f)
    {
        float w = x1 - x0;
        mb.Box(new Vector3((x0 + x1) * 0.5f, top + thickness * 0.5f, 0), new Vector3(w + 0.06f, thickness, depth + 0.06f), Palette.Snow);
        int lumps = System.Math.Clamp((int)(w / 0.9f), 1, 60);
        float step = w / lumps;
        for (int i = 0; i < lumps; i++)
        {
            float x = x0 + (i + 0.5f) * step;
            // Drifts stay within the slab's ends so walls and floors end cleanly.
            float r = MathF.Min(step * (0.45f + 0.1f * (i % 3)), MathF.Min(x - x0, x1 - x) + 0.03f);
            var c = i % 2 == 0 ? Palette.Snow : PropPalette.SnowShade;
            mb.Sphere(new Vector3(x, top + thickness * 0.6f, -depth * 0.5f), new Vector3(r, thickness * 0.9f, 0.12f), c, 4, 8);
        }
    }
}
