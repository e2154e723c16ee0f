/*
 * Collects vertices and triangle indices for simple solids and copies them into a mesh at the end.
 * Each shape call appends to the same lists and returns the builder, so calls chain and pieces may
 * overlap; nothing is welded or cut away. Shapes remember the vertex count at their start and
 * offset their indices by it. Round shapes are grids of rows whose last column repeats the first
 * position, because the texture coordinate is 1 there and 0 at the start.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Builds one mesh out of many coloured shapes, so that a character part or a prop is a single
/// draw however many pieces it is made of. Colours go into the vertices. Triangles face outward:
/// (b − a) × (c − a) points along the surface normal.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals, texture coordinates and colours run in parallel, one entry per vertex.
    /// Only Vertex adds to them, which keeps their lengths equal.
    /// </summary>
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    /// <summary>
    /// Three entries per triangle, each an index into the whole builder's vertices rather than into
    /// one shape.
    /// </summary>
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;

    private int Vertex(Vector3 p, Vector3 n, Vector2 uv, Color c)
    {
        _positions.Add(p);
        _normals.Add(n);
        _uvs.Add(uv);
        _colors.Add(c);
        return _positions.Count - 1;
    }

    private void Tri(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A box with flat faces, centred, optionally turned.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two axes spanning the face, chosen so the winding faces outward.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // Since v is n × u, u × v gives n back, and that makes the order i0, i1, i2 face
            // outward. For n = +X, u is +Y and v is +Z.
            var v = Vector3.Cross(n, u);
            var faceCenter = n * h;
            var du = u * h;
            var dv = v * h;
            // Each face has its own four vertices, 24 per box, since a shared corner would have
            // only one normal and blur the edges. The turn comes before center is added, so the
            // box turns about its own middle.
            int i0 = Vertex(center + Vector3.Transform(faceCenter - du - dv, q), Vector3.Transform(n, q), new Vector2(0, 0), color);
            int i1 = Vertex(center + Vector3.Transform(faceCenter + du - dv, q), Vector3.Transform(n, q), new Vector2(1, 0), color);
            int i2 = Vertex(center + Vector3.Transform(faceCenter + du + dv, q), Vector3.Transform(n, q), new Vector2(1, 1), color);
            int i3 = Vertex(center + Vector3.Transform(faceCenter - du + dv, q), Vector3.Transform(n, q), new Vector2(0, 1), color);
            Tri(i0, i1, i2);
            Tri(i0, i2, i3);
        }
        return this;
    }

    /// <summary>A tube from a to b whose radius goes from ra to rb (a cone when rb is 0), with caps.</summary>
    public MeshBuilder Cylinder(Vector3 a, Vector3 b, float ra, float rb, Color color, int segments = 16, bool caps = true)
    {
        var axis = b - a;
        float len = axis.Length();
        // A tube without length has no direction, and dividing by len would fill the vertices with
        // NaN, so nothing is added.
        if (len < 1e-6f) return this;
        var dir = axis / len;
        // The helper axis switches to X when the tube is nearly vertical, because the cross
        // product with a parallel Y would be zero and could not be normalized.
        var side = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var fwd = Vector3.Cross(side, dir);
        // Tilts the side normals toward the narrower end. With ra 0.2, rb 0.1 and length 0.5 the
        // slope is 0.2; a straight tube gives 0.
        float slope = (ra - rb) / len;
        int start = _positions.Count;
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments * MathF.Tau;
            var radial = side * MathF.Cos(t) + fwd * MathF.Sin(t);
            var n = Vector3.Normalize(radial + dir * slope);
            Vertex(a + radial * ra, n, new Vector2(i / (float)segments, 0), color);
            Vertex(b + radial * rb, n, new Vector2(i / (float)segments, 1), color);
        }
        for (int i = 0; i < segments; i++)
        {
            // Vertices alternate between the a end and the b end, so a column starts every two
            // entries: s and s + 1 are this column, s + 2 and s + 3 the next.
            int s = start + i * 2;
            Tri(s, s + 1, s + 3);
            Tri(s, s + 3, s + 2);
        }
        if (caps)
        {
            // Caps get vertices of their own because their normals point along the axis, not
            // outward like the side's. A zero radius is a point and needs no cap.
            if (ra > 0f) Disc(a, -dir, side, fwd, ra, color, segments);
            if (rb > 0f) Disc(b, dir, side, fwd, rb, color, segments);
        }
        return this;
    }

    private void Disc(Vector3 c, Vector3 n, Vector3 side, Vector3 fwd, float r, Color color, int segments)
    {
        int center = Vertex(c, n, new Vector2(0.5f, 0.5f), color);
        int first = _positions.Count;
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments * MathF.Tau;
            Vertex(c + (side * MathF.Cos(t) + fwd * MathF.Sin(t)) * r, n, new Vector2(0.5f + 0.5f * MathF.Cos(t), 0.5f + 0.5f * MathF.Sin(t)), color);
        }
        // Side × fwd points from b toward a, so the rim order already faces outward at the a cap,
        // while the b cap has to be reversed.
        bool flip = Vector3.Dot(Vector3.Cross(side, fwd), n) < 0f;
        for (int i = 0; i < segments; i++)
        {
            if (flip) Tri(center, first + i + 1, first + i);
            else Tri(center, first + i, first + i + 1);
        }
    }

    /// <summary>An ellipsoid with the given radii, smooth-shaded.</summary>
    public MeshBuilder Sphere(Vector3 center, Vector3 radii, Color color, int rings = 10, int segments = 16, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        int start = _positions.Count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = r / (float)rings * MathF.PI;
            for (int s = 0; s <= segments; s++)
            {
                float theta = s / (float)segments * MathF.Tau;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                var p = unit * radii;
                // On an ellipsoid the normal is the unit point divided by the radii, not the
                // direction from the centre. A zero radius would break this division, so flat
                // shapes need a small positive one.
                var n = Vector3.Normalize(unit / radii);
                Vertex(center + Vector3.Transform(p, q), Vector3.Transform(n, q), new Vector2(s / (float)segments, r / (float)rings), color);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // i0 and i1 lie on one ring, i2 and i3 below them on the next. At the poles a ring
                // shrinks to a point, so one of the two triangles there has practically no area.
                int i0 = start + r * row + s, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
                Tri(i0, i1, i3);
                Tri(i0, i3, i2);
            }
        return this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int rings = 10, int segments = 16) =>
        Sphere(center, new Vector3(radius), color, rings, segments);

    /// <summary>A ring around an axis through center: major radius to the tube's middle, minor radius of the tube.</summary>
    public MeshBuilder Torus(Vector3 center, Vector3 axis, float major, float minor, Color color, int segments = 20, int sides = 8)
    {
        // The axis needs no particular length but must not be zero, since a zero vector cannot be
        // normalized.
        var up = Vector3.Normalize(axis);
        var side = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var fwd = Vector3.Cross(side, up);
        int start = _positions.Count;
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments * MathF.Tau;
            var radial = side * MathF.Cos(t) + fwd * MathF.Sin(t);
            for (int j = 0; j <= sides; j++)
            {
                float u = j / (float)sides * MathF.Tau;
                // u goes round the tube: 0 points away from the ring's centre and a quarter turn
                // points along the axis. The vector has unit length, so it serves as both normal
                // and offset.
                var n = radial * MathF.Cos(u) + up * MathF.Sin(u);
                Vertex(center + radial * major + n * minor, n, new Vector2(i / (float)segments, j / (float)sides), color);
            }
        }
        int row = sides + 1;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int i0 = start + i * row + j, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
                Tri(i0, i1, i3);
                Tri(i0, i3, i2);
            }
        return this;
    }

    /// <summary>The mesh so far, with vertex colours.</summary>
    public Mesh Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray()) { Colors = _colors.ToArray() };
}
