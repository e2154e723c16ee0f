using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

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
