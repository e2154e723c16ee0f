using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>
/// Camera matrices for OpenGL. The world is left-handed; these projections take the camera's
/// +z view straight to OpenGL clip space, which is the z mirror the rest of the game never sees.
/// Row-vector layout (System.Numerics); the shader multiplies vectors from the left.
/// </summary>
public static class Projection
{
    /// <summary>World to clip for a camera and a target aspect (width over height).</summary>
    public static Matrix4x4 ViewProjection(Camera camera, float aspect) =>
        camera.ViewMatrix * (camera.Orthographic
            ? Orthographic(camera.OrthographicSize, aspect, camera.NearClip, camera.FarClip)
            : Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip));

    /// <summary>Vertical field of view in degrees (clamped 1..179); depth -1 at near, 1 at far.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        SafeRange(ref aspect, ref near, ref far);
        float f = 1f / MathF.Tan(Mathx.Clamp(fovDegrees, 1f, 179f) * 0.5f * Mathx.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>halfHeight metres above and below the view's centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        SafeRange(ref aspect, ref near, ref far);
        float h = MathF.Max(1e-4f, halfHeight);
        return new Matrix4x4(
            1f / (h * aspect), 0, 0, 0,
            0, 1f / h, 0, 0,
            0, 0, 2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    private static void SafeRange(ref float aspect, ref float near, ref float far)
    {
        if (!(aspect > 1e-4f) || !float.IsFinite(aspect)) aspect = 16f / 9f;
        if (!(near > 1e-4f)) near = 1e-4f;
        if (!(far > near + 1e-3f)) far = near + 1e-3f;
    }
}
