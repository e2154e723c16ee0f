using System.Numerics;
using SantaFlip.Engine.Math;

namespace SantaFlip.Engine.Rendering;

/// <summary>The six inward-facing planes of a camera's view volume in world space.</summary>
public struct Frustum
{
    private Plane6 _planes;

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Plane6 { private Vector4 _p; }

    /// <summary>The view volume of a camera for a screen of the given aspect (width over height).</summary>
    public static Frustum FromCamera(Camera camera, float aspect)
    {
        var t = camera.Transform;
        var p = t.Position;
        var rot = t.Rotation;
        var f = Vector3.Transform(Vector3.UnitZ, rot);
        var r = Vector3.Transform(Vector3.UnitX, rot);
        var u = Vector3.Transform(Vector3.UnitY, rot);
        float near = MathF.Max(1e-4f, camera.NearClip), far = MathF.Max(near + 1e-3f, camera.FarClip);
        var fr = new Frustum();
        fr.Set(0, f, p + f * near);
        fr.Set(1, -f, p + f * far);
        if (camera.Orthographic)
        {
            float hv = camera.OrthographicSize, hh = hv * aspect;
            fr.Set(2, r, p - r * hh);
            fr.Set(3, -r, p + r * hh);
            fr.Set(4, u, p - u * hv);
            fr.Set(5, -u, p + u * hv);
        }
        else
        {
            float tv = MathF.Tan(Mathx.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * Mathx.Deg2Rad), th = tv * aspect;
            fr.Set(2, r + f * th, p);
            fr.Set(3, -r + f * th, p);
            fr.Set(4, u + f * tv, p);
            fr.Set(5, -u + f * tv, p);
        }
        return fr;
    }

    private void Set(int i, Vector3 n, Vector3 through)
    {
        n = Vector3.Normalize(n);
        _planes[i] = new Vector4(n, -Vector3.Dot(n, through));
    }

    /// <summary>False only when the box lies wholly outside one plane (boxes near corners may pass).</summary>
    public readonly bool Intersects(Vector3 min, Vector3 max)
    {
        var c = (min + max) * 0.5f;
        var e = (max - min) * 0.5f;
        for (int i = 0; i < 6; i++)
        {
            var pl = _planes[i];
            var n = new Vector3(pl.X, pl.Y, pl.Z);
            float d = Vector3.Dot(n, c) + pl.W;
            float reach = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
            if (d + reach < 0) return false;
        }
        return true;
    }
}
