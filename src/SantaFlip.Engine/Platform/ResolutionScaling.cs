namespace SantaFlip.Engine.Platform;

/// <summary>Limits of the 3D render resolution.</summary>
public static class ResolutionScaling
{
    /// <summary>The smallest resolution scale: a quarter of the window.</summary>
    public const float MinScale = 0.25f;
    /// <summary>The largest resolution scale: the full window.</summary>
    public const float MaxScale = 1f;
    /// <summary>The smallest scaled size in pixels along either side.</summary>
    public const int MinPixels = 16;

    /// <summary>A resolution scale brought into 0.25..1 (NaN reads as 1).</summary>
    public static float Clamp(float scale) => float.IsNaN(scale) ? 1f : System.Math.Clamp(scale, MinScale, MaxScale);

    /// <summary>Render-target size for a window and scale: at least 16 pixels a side, never more than the window.</summary>
    public static (int Width, int Height) TargetSize(int windowWidth, int windowHeight, float scale)
    {
        float s = Clamp(scale);
        int w = System.Math.Max(MinPixels, (int)MathF.Round(System.Math.Max(1, windowWidth) * s));
        int h = System.Math.Max(MinPixels, (int)MathF.Round(System.Math.Max(1, windowHeight) * s));
        return (w, h);
    }
}
