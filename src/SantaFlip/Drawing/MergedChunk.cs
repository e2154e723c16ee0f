using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>
/// A merged mesh of at most 65,535 vertices and its GPU copy. Merged for the GPU, its arrays are
/// the batcher's shared scratch and go on upload; merged without one (headless), it keeps its own.
/// </summary>
internal sealed class MergedChunk
{
    public Vector3[] Vertices = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Vector2[] Uvs = Array.Empty<Vector2>();
    public Color[] Colors = Array.Empty<Color>();
    public int[] Indices = Array.Empty<int>();
    /// <summary>How much of the arrays the mesh uses (scratch arrays are longer); kept after upload.</summary>
    public int VertexCount, IndexCount;
    public Raylib_cs.Mesh Gpu;
    public bool Uploaded;

    /// <summary>Uploads the merged mesh and lets go of its arrays: a big level's merged geometry would otherwise sit in memory beside the GPU's copy.</summary>
    public void Upload()
    {
        Gpu = GpuMeshes.Upload(Vertices.AsSpan(0, VertexCount), Normals.AsSpan(0, VertexCount), Uvs.AsSpan(0, VertexCount), Colors, Indices.AsSpan(0, IndexCount), false);
        Uploaded = true;
        Vertices = Normals = Array.Empty<Vector3>();
        Uvs = Array.Empty<Vector2>();
        Colors = Array.Empty<Color>();
        Indices = Array.Empty<int>();
    }
}
