using System.Numerics;
using SantaFlip.Engine.Math;

namespace SantaFlip.Engine.Rendering;

/// <summary>Rays from a camera through screen points, for picking objects under a finger or the mouse.</summary>
public static class CameraRays
{
    /// <summary>
    /// The world-space ray through a screen pixel (origin bottom-left): its origin on the near
    /// plane for a perspective camera, and a unit direction.
    /// </summary>
    public static (Vector3 Origin, Vector3 Direction) ScreenPointToRay(this Camera camera, Vector2 screenPixel)
    {
        var platform = camera.World.Platform;
        float w = System.Math.Max(1, platform.ScreenWidth), h = System.Math.Max(1, platform.ScreenHeight);
        float nx = screenPixel.X / w * 2f - 1f, ny = screenPixel.Y / h * 2f - 1f;
        var t = camera.Transform;
        var rot = t.Rotation;
        if (camera.Orthographic)
        {
            var local = new Vector3(nx * camera.OrthographicSize * camera.Aspect, ny * camera.OrthographicSize, camera.NearClip);
            return (t.Position + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
        var dirLocal = Vector3.Normalize(new Vector3(nx * tan * camera.Aspect, ny * tan, 1f));
        var dir = Vector3.Transform(dirLocal, rot);
        return (t.Position + dir * camera.NearClip, dir);
    }
}
