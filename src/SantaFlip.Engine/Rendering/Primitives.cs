using System.Numerics;

namespace SantaFlip.Engine.Rendering;

/// <summary>
/// Builds primitive meshes. Triangles wind clockwise seen from outside, so that
/// <see cref="Mesh.RecalculateNormals"/> points normals outward in this left-handed world.
/// Prefer <see cref="SharedMeshes"/>, which shares one mesh per shape and world.
/// </summary>
public static class Primitives
{
    /// <summary>Create.</summary>
    public static Mesh Create(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box(Vector3.One),
        PrimitiveShape.Sphere => Sphere(0.5f, 20, 14),
        PrimitiveShape.Cylinder => Cylinder(0.5f, 0.5f, 1f, 24),
        PrimitiveShape.Cone => Cylinder(0.5f, 0f, 1f, 24),
        PrimitiveShape.Capsule => Capsule(0.5f, 2f, 24, 8),
        PrimitiveShape.Torus => Torus(0.5f, 0.15f, 32, 12),
        PrimitiveShape.Plane => Plane(1f, 1f),
        PrimitiveShape.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>A box of the given size in metres, 24 vertices so every face is flat.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var b = new Builder(24, 36);
        // Each face: normal, and two in-plane axes u, v with u × v = -normal (clockwise from outside).
        Face(ref b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(ref b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(ref b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        Face(ref b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(ref b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(ref b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        return b.Build("Box");
    }

    private static void Face(ref Builder b, Vector3 n, Vector3 u, Vector3 v, Vector3 h)
    {
        var c = n * h;
        var du = u * h;
        var dv = v * h;
        int i0 = b.Vertex(c - du - dv, n, new Vector2(0, 0));
        int i1 = b.Vertex(c + du - dv, n, new Vector2(1, 0));
        int i2 = b.Vertex(c + du + dv, n, new Vector2(1, 1));
        int i3 = b.Vertex(c - du + dv, n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3, n);
    }

    /// <summary>A flat rectangle in x and z facing +y.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var b = new Builder(4, 6);
        var n = Vector3.UnitY;
        int i0 = b.Vertex(new Vector3(-width / 2, 0, -depth / 2), n, new Vector2(0, 0));
        int i1 = b.Vertex(new Vector3(width / 2, 0, -depth / 2), n, new Vector2(1, 0));
        int i2 = b.Vertex(new Vector3(width / 2, 0, depth / 2), n, new Vector2(1, 1));
        int i3 = b.Vertex(new Vector3(-width / 2, 0, depth / 2), n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3, n);
        return b.Build("Plane");
    }

    /// <summary>A 1 m square in x and y facing -z.</summary>
    public static Mesh Quad()
    {
        var b = new Builder(4, 6);
        var n = -Vector3.UnitZ;
        int i0 = b.Vertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        int i1 = b.Vertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        int i2 = b.Vertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        int i3 = b.Vertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3, n);
        return b.Build("Quad");
    }

    /// <summary>A UV sphere of radius r metres.</summary>
    public static Mesh Sphere(float r, int segments, int rings)
    {
        segments = System.Math.Max(3, segments);
        rings = System.Math.Max(2, rings);
        var b = new Builder((segments + 1) * (rings + 1), segments * rings * 6);
        for (int y = 0; y <= rings; y++)
        {
            float v = y / (float)rings;
            float phi = v * MathF.PI;
            for (int x = 0; x <= segments; x++)
            {
                float u = x / (float)segments;
                float th = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), -MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                b.Vertex(n * r, n, new Vector2(u, v));
            }
        }
        b.Grid(0, segments, rings, Vector3.Zero);
        return b.Build("Sphere");
    }

    /// <summary>A tube from y = -h/2 (radius r0) to y = h/2 (radius r1) with caps; r1 = 0 makes a cone.</summary>
    public static Mesh Cylinder(float r0, float r1, float h, int segments)
    {
        segments = System.Math.Max(3, segments);
        var b = new Builder((segments + 1) * 2 + (segments + 1) * 4, segments * 12);
        float slope = (r0 - r1) / h;
        int side = b.Count;
        for (int y = 0; y <= 1; y++)
        {
            float r = y == 0 ? r0 : r1;
            for (int x = 0; x <= segments; x++)
            {
                float u = x / (float)segments;
                float th = u * MathF.Tau;
                var dir = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
                var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
                b.Vertex(dir * r + new Vector3(0, (y - 0.5f) * h, 0), n, new Vector2(u, y));
            }
        }
        b.Grid(side, segments, 1, Vector3.Zero);
        if (r0 > 0) Cap(ref b, r0, -h / 2, -1, segments);
        if (r1 > 0) Cap(ref b, r1, h / 2, 1, segments);
        return b.Build(r1 == 0 ? "Cone" : "Cylinder");
    }

    private static void Cap(ref Builder b, float r, float y, int facing, int segments)
    {
        var n = new Vector3(0, facing, 0);
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.Count;
        for (int x = 0; x <= segments; x++)
        {
            float th = x / (float)segments * MathF.Tau;
            b.Vertex(new Vector3(MathF.Cos(th) * r, y, MathF.Sin(th) * r), n,
                new Vector2(0.5f + MathF.Cos(th) * 0.5f, 0.5f + MathF.Sin(th) * 0.5f));
        }
        for (int x = 0; x < segments; x++) b.Triangle(centre, first + x, first + x + 1, n);
    }

    /// <summary>A capsule of radius r and total height h (at least 2r) along y.</summary>
    public static Mesh Capsule(float r, float h, int segments, int capRings)
    {
        segments = System.Math.Max(3, segments);
        capRings = System.Math.Max(1, capRings);
        float half = MathF.Max(0f, h / 2 - r);
        int rings = capRings * 2 + 1;
        var b = new Builder((segments + 1) * (rings + 1), segments * rings * 6);
        for (int y = 0; y <= rings; y++)
        {
            // Rings 0..capRings walk the lower hemisphere, the rest the upper one.
            bool lower = y <= capRings;
            float phi = lower ? y / (float)capRings * MathF.PI / 2 : MathF.PI / 2 + (y - capRings - 1) / (float)capRings * MathF.PI / 2;
            float offset = lower ? -half : half;
            for (int x = 0; x <= segments; x++)
            {
                float u = x / (float)segments;
                float th = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), -MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                var p = n * r + new Vector3(0, offset, 0);
                b.Vertex(p, n, new Vector2(u, (p.Y + h / 2) / MathF.Max(h, 1e-6f)));
            }
        }
        b.Grid(0, segments, rings, Vector3.Zero);
        return b.Build("Capsule");
    }

    /// <summary>A ring of radius major around y with a tube of radius minor.</summary>
    public static Mesh Torus(float major, float minor, int segments, int sides)
    {
        segments = System.Math.Max(3, segments);
        sides = System.Math.Max(3, sides);
        var b = new Builder((segments + 1) * (sides + 1), segments * sides * 6);
        for (int s = 0; s <= sides; s++)
        {
            float v = s / (float)sides;
            float ph = v * MathF.Tau;
            for (int x = 0; x <= segments; x++)
            {
                float u = x / (float)segments;
                float th = u * MathF.Tau;
                var dir = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
                var n = dir * -MathF.Cos(ph) + new Vector3(0, MathF.Sin(ph), 0);
                var p = dir * major + n * minor;
                b.Vertex(p, n, new Vector2(u, v));
            }
        }
        b.Grid(0, segments, sides, Vector3.Zero);
        return b.Build("Torus");
    }

    /// <summary>Collects vertices and indices; orients every triangle to face along its intended normal.</summary>
    private struct Builder
    {
        private readonly List<Vector3> _v;
        private readonly List<Vector3> _n;
        private readonly List<Vector2> _uv;
        private readonly List<int> _i;

        public Builder(int vertices, int indices)
        {
            _v = new List<Vector3>(vertices);
            _n = new List<Vector3>(vertices);
            _uv = new List<Vector2>(vertices);
            _i = new List<int>(indices);
        }

        public readonly int Count => _v.Count;

        public readonly int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            _v.Add(p);
            _n.Add(n);
            _uv.Add(uv);
            return _v.Count - 1;
        }

        /// <summary>Adds a, b, c wound clockwise seen from the side the normal points to.</summary>
        public readonly void Triangle(int a, int b, int c, Vector3 n)
        {
            var cross = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
            if (Vector3.Dot(cross, n) < 0) (b, c) = (c, b);
            _i.Add(a); _i.Add(b); _i.Add(c);
        }

        public readonly void Quad(int a, int b, int c, int d, Vector3 n)
        {
            Triangle(a, b, c, n);
            Triangle(a, c, d, n);
        }

        /// <summary>Quads between rows of (columns + 1) vertices, oriented by the vertex normals (or n when given).</summary>
        public readonly void Grid(int first, int columns, int rows, Vector3 n)
        {
            int stride = columns + 1;
            for (int y = 0; y < rows; y++)
            {
                for (int x = 0; x < columns; x++)
                {
                    int a = first + y * stride + x, b = a + 1, c = a + stride + 1, d = a + stride;
                    var an = n == Vector3.Zero ? _n[a] + _n[b] + _n[c] + _n[d] : n;
                    // Degenerate triangles at the poles are harmless; orient by the averaged normal.
                    TriangleIfArea(a, b, c, an);
                    TriangleIfArea(a, c, d, an);
                }
            }
        }

        private readonly void TriangleIfArea(int a, int b, int c, Vector3 n)
        {
            var cross = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
            if (cross.LengthSquared() < 1e-12f) return;
            Triangle(a, b, c, n);
        }

        public readonly Mesh Build(string name) =>
            new(name, _v.ToArray(), _n.ToArray(), _uv.ToArray(), _i.ToArray());
    }
}
