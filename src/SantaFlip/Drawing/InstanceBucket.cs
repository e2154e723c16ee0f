using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>Renderers that share a mesh and a look, drawn in one instanced call; each instance carries its own colour.</summary>
internal sealed class InstanceBucket
{
    public InstanceBucket(LookKey key) => Key = key;

    public LookKey Key { get; }

    /// <summary>Whether these renderers go into the sun's shadow map.</summary>
    public bool CastsShadows => Key.CastsShadows;

    /// <summary>Whether the sun's shadows fall on these renderers.</summary>
    public bool ReceivesShadows => Key.ReceivesShadows;
    public Matrix4x4[] Items = new Matrix4x4[16];
    public int Count;
    /// <summary>The frame this bucket was last filled; buckets idle for long are dropped.</summary>
    public long Frame;

    public void Add(in Matrix4x4 world, Color tint)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        Items[Count++] = WithTint(world, tint);
    }

    /// <summary>The colour rides in the matrix's last column, which an affine placement leaves unused.</summary>
    public static Matrix4x4 WithTint(Matrix4x4 m, Color c)
    {
        m.M14 = c.R;
        m.M24 = c.G;
        m.M34 = c.B;
        m.M44 = c.A;
        return m;
    }
}
