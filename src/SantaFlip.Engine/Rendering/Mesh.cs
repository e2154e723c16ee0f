using System.Numerics;

namespace SantaFlip.Engine.Rendering;

/// <summary>
/// Triangles as vertex arrays. After changing the arrays call <see cref="MarkChanged"/> so the
/// host uploads them again; a mesh changed every step should be marked dynamic. A triangle
/// (a, b, c) faces the side that (b − a) × (c − a) points to, computed in world coordinates.
/// </summary>
public sealed class Mesh
{
    /// <summary>A mesh of triangles: positions in metres, unit normals, texture coordinates, three indices per triangle.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}': normals and uvs must match the {vertices.Length} vertices.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': indices must come in threes.");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        RecomputeBounds();
    }

    /// <summary>The name it is known by.</summary>
    public string Name { get; }
    /// <summary>Vertex positions in metres, in the mesh's own space.</summary>
    public Vector3[] Vertices { get; }
    /// <summary>Unit normal per vertex.</summary>
    public Vector3[] Normals { get; }
    /// <summary>Texture coordinates per vertex, 0 to 1 across a texture.</summary>
    public Vector2[] Uvs { get; }
    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>Optional per-vertex colours multiplied with the material colour.</summary>
    public Color[]? Colors { get; set; }

    /// <summary>Vertices change often; the host keeps them in a dynamic buffer.</summary>
    public bool IsDynamic { get; set; }

    /// <summary>Grows with every <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Lowest corner of the vertices' box, metres.</summary>
    public Vector3 BoundsMin { get; private set; }
    /// <summary>Highest corner of the vertices' box, metres.</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Call after changing vertices in place: bounds are recomputed and the host uploads again.</summary>
    public void MarkChanged()
    {
        Version++;
        RecomputeBounds();
    }

    private void RecomputeBounds()
    {
        if (Vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Recomputes smooth normals from the triangles (after moving vertices).</summary>
    public void RecalculateNormals()
    {
        Array.Clear(Normals);
        for (int i = 0; i < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            Normals[a] += n; Normals[b] += n; Normals[c] += n;
        }
        for (int i = 0; i < Normals.Length; i++)
        {
            float l = Normals[i].Length();
            Normals[i] = l > 1e-12f ? Normals[i] / l : Vector3.UnitY;
        }
    }
}
