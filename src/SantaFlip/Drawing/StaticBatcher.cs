using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>
/// Merges static opaque renderers that share a material into one mesh per region of the world,
/// so a software renderer pays a few draw calls for a whole level. A region is rebuilt only when
/// one of its renderers moves, changes mesh, comes or goes.
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>Side of a region in metres (x and z).</summary>
    public const float CellSize = 40f;

    private readonly Dictionary<MeshRenderer, StaticMember> _members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Material, int, int, bool, bool), StaticBatch> _byKey = new();
    private readonly List<StaticBatch> _batches = new();
    private readonly List<MeshRenderer> _stale = new();
    private readonly List<MergedChunk> _released = new();
    private int _seenThisFrame;
    private long _frame;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>GPU chunks no longer used; the renderer frees them.</summary>
    public List<MergedChunk> Released => _released;

    public int MemberCount => _members.Count;

    /// <summary>
    /// Set by the GPU renderer: each chunk is merged into one shared set of scratch arrays and
    /// uploaded at once, so no level's merged geometry is ever held whole in managed memory.
    /// </summary>
    public bool UploadOnMerge { get; set; }

    private MergedChunk? _scratch;

    public void BeginFrame()
    {
        // Members stamped with an older number than this count as gone in EndFrame.
        _frame++;
        _seenThisFrame = 0;
    }

    /// <summary>Takes a static opaque renderer into its region's batch; false when it cannot be merged.</summary>
    public bool Track(MeshRenderer r)
    {
        var mesh = r.Mesh!;
        // Dynamic and unusable meshes take the instanced path, which reports the unusable ones.
        if (mesh.IsDynamic || mesh.Vertices.Length > GpuMeshes.MaxVertices || !IndicesFit(mesh)) return false;
        if (!_members.TryGetValue(r, out var m))
        {
            m = new StaticMember { Renderer = r };
            _members[r] = m;
        }
        m.Seen = _frame;
        _seenThisFrame++;
        var t = r.Transform;
        if (m.Batch != null && m.Batch.Material == r.Material && m.Batch.CastsShadows == r.CastShadows && m.Batch.ReceivesShadows == r.ReceiveShadows && m.TransformVersion == t.Version && m.Mesh == mesh && m.MeshVersion == mesh.Version)
            return true;
        m.TransformVersion = t.Version;
        m.Mesh = mesh;
        m.MeshVersion = mesh.Version;
        var (min, max) = r.WorldBounds();
        var c = (min + max) * 0.5f;
        var cell = ((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
        var batch = GetBatch(r.Material!, cell, r.CastShadows, r.ReceiveShadows);
        if (m.Batch != batch)
        {
            if (m.Batch != null) { m.Batch.Members.Remove(m); m.Batch.Dirty = true; }
            batch.Members.Add(m);
            m.Batch = batch;
        }
        batch.Dirty = true;
        return true;
    }

    private readonly Dictionary<Mesh, int> _checked = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every index names a vertex (checked once per mesh version).</summary>
    private bool IndicesFit(Mesh mesh)
    {
        if (_checked.TryGetValue(mesh, out int v) && v == mesh.Version) return true;
        // Only a pass is remembered, so a mesh with a problem is examined again on each call.
        if (GpuMeshes.Problem(mesh) != null) return false;
        _checked[mesh] = mesh.Version;
        return true;
    }

    /// <summary>Drops renderers not tracked this frame and merges every changed batch.</summary>
    public void EndFrame()
    {
        if (_seenThisFrame != _members.Count)
        {
            foreach (var kv in _members) if (kv.Value.Seen != _frame) _stale.Add(kv.Key);
            for (int i = 0; i < _stale.Count; i++)
            {
                var m = _members[_stale[i]];
                _members.Remove(_stale[i]);
                if (m.Batch != null) { m.Batch.Members.Remove(m); m.Batch.Dirty = true; }
            }
            _stale.Clear();
        }
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            var b = _batches[i];
            if (!b.Dirty) continue;
            if (b.Members.Count == 0)
            {
                _released.AddRange(b.Chunks);
                _batches.RemoveAt(i);
                _byKey.Remove((b.Material, b.Cell.X, b.Cell.Z, b.CastsShadows, b.ReceivesShadows));
                continue;
            }
            Merge(b);
        }
    }

    private StaticBatch GetBatch(Material material, (int, int) cell, bool casts, bool receives)
    {
        var key = (material, cell.Item1, cell.Item2, casts, receives);
        if (_byKey.TryGetValue(key, out var b)) return b;
        b = new StaticBatch(material, cell, casts, receives);
        _byKey[key] = b;
        _batches.Add(b);
        return b;
    }

    private void Merge(StaticBatch b)
    {
        b.Dirty = false;
        b.Builds++;
        _released.AddRange(b.Chunks);
        b.Chunks.Clear();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int start = 0;
        while (start < b.Members.Count)
        {
            int verts = 0, idx = 0, end = start;
            while (end < b.Members.Count && verts + b.Members[end].Mesh!.Vertices.Length <= GpuMeshes.MaxVertices)
            {
                verts += b.Members[end].Mesh!.Vertices.Length;
                idx += b.Members[end].Mesh!.Indices.Length;
                end++;
            }
            var chunk = NewChunk(verts, idx);
            int vo = 0, io = 0;
            for (int k = start; k < end; k++)
            {
                var r = b.Members[k].Renderer;
                var mesh = b.Members[k].Mesh!;
                var w = r.Transform.LocalToWorld;
                Matrix4x4.Invert(w, out var inv);
                var nm = Matrix4x4.Transpose(inv);
                for (int v = 0; v < mesh.Vertices.Length; v++)
                {
                    var p = Vector3.Transform(mesh.Vertices[v], w);
                    chunk.Vertices[vo + v] = p;
                    var n = Vector3.TransformNormal(mesh.Normals[v], nm);
                    chunk.Normals[vo + v] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                    chunk.Uvs[vo + v] = mesh.Uvs[v];
                    chunk.Colors[vo + v] = mesh.Colors != null && v < mesh.Colors.Length ? mesh.Colors[v] : Color.White;
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
                for (int i = 0; i < mesh.Indices.Length; i++) chunk.Indices[io + i] = mesh.Indices[i] + vo;
                vo += mesh.Vertices.Length;
                io += mesh.Indices.Length;
            }
            if (UploadOnMerge) chunk.Upload();
            b.Chunks.Add(chunk);
            start = end == start ? start + 1 : end;
        }
        b.Min = min;
        b.Max = max;
    }

    private MergedChunk NewChunk(int verts, int idx)
    {
        if (!UploadOnMerge)
            return new MergedChunk
            {
                Vertices = new Vector3[verts], Normals = new Vector3[verts], Uvs = new Vector2[verts],
                Colors = new Color[verts], Indices = new int[idx], VertexCount = verts, IndexCount = idx,
            };
        // One chunk never holds more than the GPU's vertex limit, so the scratch is made once at that size.
        _scratch ??= new MergedChunk
        {
            Vertices = new Vector3[GpuMeshes.MaxVertices], Normals = new Vector3[GpuMeshes.MaxVertices],
            Uvs = new Vector2[GpuMeshes.MaxVertices], Colors = new Color[GpuMeshes.MaxVertices],
        };
        if (_scratch.Indices.Length < idx) _scratch.Indices = new int[System.Math.Max(idx, _scratch.Indices.Length * 2)];
        return new MergedChunk
        {
            Vertices = _scratch.Vertices, Normals = _scratch.Normals, Uvs = _scratch.Uvs, Colors = _scratch.Colors,
            Indices = _scratch.Indices, VertexCount = verts, IndexCount = idx,
        };
    }
}
