/*
 * Turns the visible glow halos into instance matrices, with the tint carried in the last column.
 * Each Fill restarts both counts, so only entries below RoundCount and BoxCount belong to the
 * current frame; later slots hold leftovers.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>The glow halos in view as camera-facing quads, one array per shape, reused from frame to frame.</summary>
internal sealed class HaloBillboards
{
    public Matrix4x4[] Round = new Matrix4x4[64];
    public Matrix4x4[] Box = new Matrix4x4[64];
    public int RoundCount, BoxCount;

    public void Fill(IReadOnlyList<GlowHalo> halos, in Frustum view, Vector3 cameraPos, Quaternion facing)
    {
        RoundCount = BoxCount = 0;
        var rot = Matrix4x4.CreateFromQuaternion(facing);
        for (int i = 0; i < halos.Count; i++)
        {
            var h = halos[i];
            if (!h.IsActiveAndEnabled || h.Intensity <= 0f) continue;
            var c = h.Center;
            float half = MathF.Max(h.Size.X, h.Size.Y) * 0.5f;
            if (!view.Intersects(c - new Vector3(half), c + new Vector3(half))) continue;
            if (h.Lift != 0f)
            {
                var toCam = cameraPos - c;
                float d = toCam.Length();
                // Capping the shift at half the distance keeps a lifted halo from reaching the
                // camera: with Lift 3 and d 4 it moves 2. The check on d avoids dividing by zero.
                if (d > 1e-3f) c += toCam * (MathF.Min(h.Lift, d * 0.5f) / d);
            }
            var m = rot;
            // Rows one and two are the quad's local X and Y axes, so scaling them sets width and
            // height before the translation goes in.
            m.M11 *= h.Size.X; m.M12 *= h.Size.X; m.M13 *= h.Size.X;
            m.M21 *= h.Size.Y; m.M22 *= h.Size.Y; m.M23 *= h.Size.Y;
            m.M41 = c.X; m.M42 = c.Y; m.M43 = c.Z;
            var k = h.Color;
            var tint = new Color(k.R * h.Intensity, k.G * h.Intensity, k.B * h.Intensity, 1f);
            if (h.Shape == HaloShape.Box) Add(ref Box, ref BoxCount, InstanceBucket.WithTint(m, tint));
            else Add(ref Round, ref RoundCount, InstanceBucket.WithTint(m, tint));
        }
    }

    private static void Add(ref Matrix4x4[] items, ref int count, in Matrix4x4 m)
    {
        // Resize replaces the array, hence the ref; read the field again after Fill.
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = m;
    }
}
