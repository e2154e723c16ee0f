using System.Numerics;

namespace SantaFlip.Engine.Rendering;

/// <summary>The soft round shadow shared by every blob shadow of a world: one disc mesh and one material.</summary>
public sealed class ShadowDiscs : EngineSystem
{
    private const int Segments = 20;
    private Mesh? _disc;
    private Material? _material;

    /// <summary>A 1 m wide disc facing +y: dark in the middle, fading to nothing at the rim (vertex alpha).</summary>
    public Mesh Disc => _disc ??= Build();

    /// <summary>Unlit black, see-through, so the disc darkens whatever it lies on.</summary>
    public Material Material => _material ??= new Material("BlobShadow", new Color(0f, 0f, 0f, 0.55f)) { Unlit = true };

    private static Mesh Build()
    {
        // A centre, an inner ring at full darkness and the rim at none: a soft edge, a solid core.
        int n = Segments;
        var v = new Vector3[1 + 2 * n];
        var normals = new Vector3[v.Length];
        var uv = new Vector2[v.Length];
        var colors = new Color[v.Length];
        v[0] = Vector3.Zero;
        colors[0] = Color.White;
        for (int i = 0; i < n; i++)
        {
            float th = i / (float)n * MathF.Tau;
            var dir = new Vector3(MathF.Cos(th), 0f, MathF.Sin(th));
            v[1 + i] = dir * 0.22f;
            v[1 + n + i] = dir * 0.5f;
            colors[1 + i] = new Color(1f, 1f, 1f, 0.85f);
            colors[1 + n + i] = new Color(1f, 1f, 1f, 0f);
        }
        for (int i = 0; i < v.Length; i++)
        {
            normals[i] = Vector3.UnitY;
            uv[i] = new Vector2(0.5f + v[i].X, 0.5f + v[i].Z);
        }
        var idx = new List<int>(n * 9);
        for (int i = 0; i < n; i++)
        {
            int a = 1 + i, b = 1 + (i + 1) % n, c = 1 + n + i, d = 1 + n + (i + 1) % n;
            Up(idx, v, 0, a, b);
            Up(idx, v, a, c, d);
            Up(idx, v, a, d, b);
        }
        return new Mesh("BlobShadow", v, normals, uv, idx.ToArray()) { Colors = colors };
    }

    // Wound so the triangle faces +y, as the engine's primitives are.
    private static void Up(List<int> idx, Vector3[] v, int a, int b, int c)
    {
        if (Vector3.Dot(Vector3.Cross(v[b] - v[a], v[c] - v[a]), Vector3.UnitY) < 0) (b, c) = (c, b);
        idx.Add(a); idx.Add(b); idx.Add(c);
    }
}
