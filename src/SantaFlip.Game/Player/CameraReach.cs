using SantaFlip.Engine.Math;

namespace SantaFlip.Game.Player;

/// <summary>
/// The geometry of a level camera turned about y toward the run, looking at the track's plane:
/// how wide it sees at a window's shape, where it stands for Santa to sit at a share of the
/// picture's width, and how far ahead of it the view's right edge meets the track.
/// Lengths in metres, angles in degrees.
/// </summary>
public static class CameraReach
{
    /// <summary>Steepest yaw plus half view that still meets the track ahead.</summary>
    private const float MaxEdgeDegrees = 88f;

    /// <summary>
    /// The vertical field of view at a window's aspect for a view designed at designAspect:
    /// a narrower window keeps the design's width (its picture grows taller), a wider one sees more.
    /// </summary>
    public static float VerticalFov(float designFov, float designAspect, float aspect)
    {
        if (!(aspect > 0f) || aspect >= designAspect) return designFov;
        float t = MathF.Tan(designFov * 0.5f * Mathx.Deg2Rad) * designAspect / aspect;
        return 2f * MathF.Atan(t) * Mathx.Rad2Deg;
    }

    /// <summary>Tangent of half the horizontal view for a vertical field of view at an aspect.</summary>
    public static float HalfWidthTan(float verticalFov, float aspect) => MathF.Tan(verticalFov * 0.5f * Mathx.Deg2Rad) * aspect;

    /// <summary>Camera x minus Santa's x that puts him share (0 left, 1 right) of the width from the left, depth ahead of the camera.</summary>
    public static float OffsetFor(float share, float yaw, float halfWidthTan, float depth)
    {
        float a = yaw * Mathx.Deg2Rad + MathF.Atan(halfWidthTan * (2f * share - 1f));
        return -depth * MathF.Tan(a);
    }

    /// <summary>Where the view's right edge meets a plane depth ahead of the camera, as x past the camera's.</summary>
    public static float EdgeAhead(float yaw, float halfWidthTan, float depth)
    {
        float a = MathF.Min(yaw * Mathx.Deg2Rad + MathF.Atan(halfWidthTan), MaxEdgeDegrees * Mathx.Deg2Rad);
        return depth * MathF.Tan(a);
    }

    /// <summary>
    /// The largest share of the width from the left at which Santa (depth ahead of the camera)
    /// still has the track ahead in view for reach metres, on a plane trackDepth ahead of the
    /// camera; may be below 0 or above 1 when no share, or every share, would do.
    /// </summary>
    public static float ShareWithReach(float reach, float yaw, float halfWidthTan, float depth, float trackDepth)
    {
        float edge = EdgeAhead(yaw, halfWidthTan, trackDepth);
        float santaAngle = MathF.Atan((edge - reach) / depth);
        return (MathF.Tan(santaAngle - yaw * Mathx.Deg2Rad) / halfWidthTan + 1f) * 0.5f;
    }
}
