using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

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
