using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>Static renderers of one material in one region, merged into world-space meshes.</summary>
internal sealed class StaticBatch
{
    public StaticBatch(Material material, (int X, int Z) cell, bool castsShadows = true, bool receivesShadows = true)
    {
        Material = material;
        Cell = cell;
        CastsShadows = castsShadows;
        ReceivesShadows = receivesShadows;
    }

    /// <summary>Whether the batch goes into the sun's shadow map.</summary>
    public bool CastsShadows { get; }

    /// <summary>Whether the sun's shadows fall on the batch.</summary>
    public bool ReceivesShadows { get; }

    public Material Material { get; }
    public (int X, int Z) Cell { get; }
    public readonly List<StaticMember> Members = new();
    public readonly List<MergedChunk> Chunks = new();
    public bool Dirty = true;
    public Vector3 Min, Max;
    /// <summary>Times this batch was merged, for tests and the stats line.</summary>
    public int Builds;
}
