using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A water surface: a flat grid in x-z at y = 0 whose vertices the wave component moves every
/// step. Each water has its own dynamic mesh and its own material with a ripple texture, so its
/// scrolling and heaving touch no other object.
/// </summary>
public static class WaterProp
{
    /// <summary>At most this many vertices, so rebuilding the surface every step stays cheap.</summary>
    public const int MaxVertices = 4096;

    public static GameObject Build(World world, Transform? parent, float width = 20f, float depth = 8f, float spacing = 0.5f)
    {
        width = MathF.Max(1f, width);
        depth = MathF.Max(1f, depth);
        int nx = System.Math.Max(2, (int)(width / MathF.Max(0.05f, spacing)) + 1);
        int nz = System.Math.Max(2, (int)(depth / MathF.Max(0.05f, spacing)) + 1);
        while (nx * nz > MaxVertices)
        {
            nx = System.Math.Max(2, nx * 3 / 4);
            nz = System.Math.Max(2, nz * 3 / 4);
        }
        var material = new Material("Water", PropPalette.Water.WithAlpha(0.88f)) { Texture = RippleTexture(), TextureScale = new Vector2(width / 4f, depth / 4f) };
        var water = PropKit.Drawn(world, parent, "Water", Grid(width, depth, nx, nz), material);
        water.AddComponent<OwnMeshOnCopy>();
        return water;
    }

    /// <summary>A grid of nx × nz vertices centred on the origin, facing up, coloured deeper toward the back.</summary>
    public static Mesh Grid(float width, float depth, int nx, int nz)
    {
        var v = new Vector3[nx * nz];
        var n = new Vector3[v.Length];
        var uv = new Vector2[v.Length];
        var c = new Color[v.Length];
        var shallow = new Color(0.35f, 0.7f, 0.85f);
        var deep = new Color(0.1f, 0.3f, 0.55f);
        for (int z = 0; z < nz; z++)
            for (int x = 0; x < nx; x++)
            {
                int i = z * nx + x;
                float u = x / (float)(nx - 1), w = z / (float)(nz - 1);
                v[i] = new Vector3((u - 0.5f) * width, 0, (w - 0.5f) * depth);
                n[i] = Vector3.UnitY;
                uv[i] = new Vector2(u, w);
                c[i] = Color.Lerp(shallow, deep, w);
            }
        var idx = new int[(nx - 1) * (nz - 1) * 6];
        int k = 0;
        for (int z = 0; z < nz - 1; z++)
            for (int x = 0; x < nx - 1; x++)
            {
                int a = z * nx + x, b = a + 1, d = a + nx, e = d + 1;
                // Counter-clockwise seen from above: (b − a) × (c − a) points up.
                idx[k++] = a; idx[k++] = d; idx[k++] = b;
                idx[k++] = b; idx[k++] = d; idx[k++] = e;
            }
        return new Mesh("Water", v, n, uv, idx) { Colors = c, IsDynamic = true };
    }

    private static Texture RippleTexture()
    {
        const int size = 64;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float a = MathF.Sin(x * MathF.Tau / size * 2f + MathF.Sin(y * MathF.Tau / size) * 1.5f);
                float b = MathF.Sin(y * MathF.Tau / size * 3f + MathF.Cos(x * MathF.Tau / size) * 2f);
                float k = 0.82f + 0.18f * MathF.Max(0f, a * b);
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = (byte)(255 * k);
                px[i + 3] = 255;
            }
        return new Texture("WaterRipples", size, size, px);
    }
}
