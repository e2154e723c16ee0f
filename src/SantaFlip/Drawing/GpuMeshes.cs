using System.Numerics;
using EMesh = SantaFlip.Engine.Rendering.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace SantaFlip.Drawing;

/// <summary>
/// The GPU copies of the engine's meshes, uploaded on first use and again when a mesh's version
/// grows (dynamic meshes update their buffers in place). Meshes unused for a while are freed.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>
    /// VertexCount and HasColors record what the GPU buffers were built with, so a later version
    /// can be compared against them. It is a class so that changes made through a looked-up entry
    /// reach the dictionary.
    /// </summary>
    private sealed class Entry
    {
        public RMesh Mesh;
        public int Version;
        public int VertexCount;
        public bool HasColors;
        public long LastUsed;
    }

    /// <summary>OpenGL's 16-bit indices hold this many vertices per mesh.</summary>
    public const int MaxVertices = 65535;

    private readonly Dictionary<EMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Maps a refused mesh to the version that was refused, so the index scan and the log line run
    /// once for that version and again only after the mesh changes.
    /// </summary>
    private readonly Dictionary<EMesh, int> _refused = new(ReferenceEqualityComparer.Instance);
    private readonly List<EMesh> _sweep = new();
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>Where refusals are reported (one line per mesh version).</summary>
    public SantaFlip.Engine.Platform.Log? Log { get; set; }

    /// <summary>False for meshes the GPU path cannot hold: empty, too many vertices, or an index past the last vertex.</summary>
    public bool TryGet(EMesh mesh, out RMesh gpu)
    {
        gpu = default;
        if (!_entries.TryGetValue(mesh, out var e))
        {
            if (_refused.TryGetValue(mesh, out int refusedVersion) && refusedVersion == mesh.Version) return false;
            string? why = Problem(mesh);
            if (why != null)
            {
                _refused[mesh] = mesh.Version;
                Log?.Line($"renderer: mesh '{mesh.Name}' is not drawn: {why}");
                return false;
            }
            e = new Entry { Mesh = Upload(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices, mesh.IsDynamic), Version = mesh.Version, VertexCount = mesh.Vertices.Length, HasColors = mesh.Colors != null };
            _entries[mesh] = e;
        }
        else if (e.Version != mesh.Version)
        {
            e.Version = mesh.Version;
            string? why = Problem(mesh);
            if (why != null)
            {
                Raylib.UnloadMesh(e.Mesh);
                _entries.Remove(mesh);
                _refused[mesh] = mesh.Version;
                Log?.Line($"renderer: mesh '{mesh.Name}' is not drawn: {why}");
                return false;
            }
            // Updating in place needs the memory copy, which only meshes uploaded as dynamic keep.
            if (e.Mesh.Colors != null && e.VertexCount == mesh.Vertices.Length && e.HasColors == (mesh.Colors != null) && e.Mesh.TriangleCount * 3 == mesh.Indices.Length)
            {
                fixed (Vector3* v = mesh.Vertices) Raylib.UpdateMeshBuffer(e.Mesh, 0, v, mesh.Vertices.Length * 12, 0);
                fixed (Vector3* n = mesh.Normals) Raylib.UpdateMeshBuffer(e.Mesh, 2, n, mesh.Normals.Length * 12, 0);
                fixed (Vector2* t = mesh.Uvs) Raylib.UpdateMeshBuffer(e.Mesh, 1, t, mesh.Uvs.Length * 8, 0);
                if (mesh.Colors != null) { WriteColors(e.Mesh, mesh.Colors); Raylib.UpdateMeshBuffer(e.Mesh, 3, e.Mesh.Colors, mesh.Colors.Length * 4, 0); }
            }
            else
            {
                Raylib.UnloadMesh(e.Mesh);
                e.Mesh = Upload(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices, true);
                e.VertexCount = mesh.Vertices.Length;
                e.HasColors = mesh.Colors != null;
            }
        }
        e.LastUsed = _frame;
        gpu = e.Mesh;
        return true;
    }

    /// <summary>Why a mesh cannot be drawn, or null when it can.</summary>
    public static string? Problem(EMesh mesh)
    {
        int n = mesh.Vertices.Length;
        if (n == 0 || mesh.Indices.Length == 0) return "it has no triangles";
        if (n > MaxVertices) return $"{n} vertices are more than the {MaxVertices} one mesh can hold";
        var idx = mesh.Indices;
        // The cast to uint catches negative indices too: -1 becomes 4294967295, which is past any
        // vertex count.
        for (int i = 0; i < idx.Length; i++)
            if ((uint)idx[i] >= (uint)n) return $"index {i} is {idx[i]}, beyond its {n} vertices";
        return null;
    }

    /// <summary>Frees meshes not drawn for ten seconds or so; call once a frame.</summary>
    public void EndFrame()
    {
        _frame++;
        // Sweeping every 300 frames with a limit of 600 frees a mesh 601 to 900 frames after its
        // last use. One last used at frame 100 survives the sweep at 600 (500 idle) and goes at
        // 900 (800 idle).
        if (_frame % 300 != 0) return;
        foreach (var kv in _entries) if (_frame - kv.Value.LastUsed > 600) _sweep.Add(kv.Key);
        for (int i = 0; i < _sweep.Count; i++)
        {
            Raylib.UnloadMesh(_entries[_sweep[i]].Mesh);
            _entries.Remove(_sweep[i]);
        }
        _sweep.Clear();
    }

    /// <summary>
    /// Builds and uploads a GPU mesh from arrays (colours default to white). A static mesh keeps
    /// no copy of its vertices in memory once uploaded (the GPU has them); a dynamic one keeps it for its updates.
    /// </summary>
    public static RMesh Upload(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs,
        SantaFlip.Engine.Rendering.Color[]? colors, ReadOnlySpan<int> indices, bool dynamic)
    {
        var m = new RMesh(vertices.Length, indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        vertices.CopyTo(new Span<Vector3>(m.Vertices, vertices.Length));
        normals.CopyTo(new Span<Vector3>(m.Normals, normals.Length));
        uvs.CopyTo(new Span<Vector2>(m.TexCoords, uvs.Length));
        if (colors != null) WriteColors(m, colors);
        else new Span<uint>(m.Colors, vertices.Length).Fill(0xFFFFFFFFu);
        var idx = new Span<ushort>(m.Indices, indices.Length);
        for (int i = 0; i < indices.Length; i++) idx[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref m, dynamic);
        if (!dynamic) DropMemoryCopy(ref m);
        return m;
    }

    // The indices stay: the library draws a mesh as indexed only while it has them in memory.
    private static void DropMemoryCopy(ref RMesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
    }

    private static void WriteColors(RMesh m, SantaFlip.Engine.Rendering.Color[] colors)
    {
        var c = new Span<byte>(m.Colors, m.VertexCount * 4);
        // The smaller count keeps the loop inside both the colour array and the mesh's buffer.
        int n = System.Math.Min(colors.Length, m.VertexCount);
        for (int i = 0; i < n; i++)
        {
            c[i * 4] = ToByte(colors[i].R);
            c[i * 4 + 1] = ToByte(colors[i].G);
            c[i * 4 + 2] = ToByte(colors[i].B);
            c[i * 4 + 3] = ToByte(colors[i].A);
        }
    }

    /// <summary>
    /// Clamping after rounding keeps bright colours from wrapping: 1.2 gives 306, stored as 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var kv in _entries) Raylib.UnloadMesh(kv.Value.Mesh);
        _entries.Clear();
    }
}
