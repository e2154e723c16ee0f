using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>Turns an emitter's particles into camera-facing quads with their colours, reusing one array.</summary>
internal sealed class ParticleBillboards
{
    public Matrix4x4[] Items = new Matrix4x4[256];

    /// <summary>Fills the array for one emitter; returns how many quads to draw.</summary>
    public int Fill(ParticleEmitter e, Quaternion facing)
    {
        int n = e.IsActiveAndEnabled ? e.Count : 0;
        if (n == 0) return 0;
        if (Items.Length < n) Items = new Matrix4x4[System.Math.Max(n, Items.Length * 2)];
        var rot = Matrix4x4.CreateFromQuaternion(facing);
        for (int i = 0; i < n; i++)
        {
            float s = e.GetSize(i);
            var m = rot;
            m.M11 *= s; m.M12 *= s; m.M13 *= s;
            m.M21 *= s; m.M22 *= s; m.M23 *= s;
            m.M31 *= s; m.M32 *= s; m.M33 *= s;
            var p = e.GetPosition(i);
            m.M41 = p.X; m.M42 = p.Y; m.M43 = p.Z;
            Items[i] = InstanceBucket.WithTint(m, e.GetColor(i));
        }
        return n;
    }
}
