using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>Static renderers of one material in one region, merged into world-space meshes.</summary>
internal sealed class StaticBatch
{
    public StaticBatch(Material material, (int X, int Z) cell)
    {
        Material = material;
        Cell = cell;
    }

    public Material Material { get; }
    public (int X, int Z) Cell { get; }
    public readonly List<StaticMember> Members = new();
    public readonly List<MergedChunk> Chunks = new();
    public bool Dirty = true;
    public Vector3 Min, Max;
    /// <summary>Times this batch was merged, for tests and the stats line.</summary>
    public int Builds;
}

/// <summary>One renderer inside a static batch and what it looked like when merged.</summary>
internal sealed class StaticMember
{
    public required MeshRenderer Renderer;
    public StaticBatch? Batch;
    public uint TransformVersion;
    public Mesh? Mesh;
    public int MeshVersion;
    public long Seen;
}

/// <summary>A merged mesh of at most 65,535 vertices and its GPU copy.</summary>
internal sealed class MergedChunk
{
    public Vector3[] Vertices = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Vector2[] Uvs = Array.Empty<Vector2>();
    public Color[] Colors = Array.Empty<Color>();
    public int[] Indices = Array.Empty<int>();
    public Raylib_cs.Mesh Gpu;
    public bool Uploaded;
}
