namespace SantaFlip.Autoplayer;

/// <summary>The runner's numbers the prediction uses: the capsule shapes and the move timings.</summary>
internal static class RunnerModel
{
    public const float Step = 0.02f;
    public const float Radius = 0.44f;
    /// <summary>Top of the standing capsule above the origin (centre 1.01 + half of 1.9).</summary>
    public const float StandTop = 1.96f;
    public const float StandBottom = 0.06f;
    public const float SlideSeconds = 0.95f;
    public const float TuckFrom = 0.1f, TuckTo = 0.7f;
    public const float FlipPullSeconds = 0.3f;
    /// <summary>Steps between two jumps (the jump counter passes 0.55 at the 56th).</summary>
    public const int JumpGap = 56;

    /// <summary>The capsule's extent above the origin for a pose and gravity sign.</summary>
    public static (float Bottom, float Top) Extent(bool sliding, bool tucked, bool inverted)
    {
        if (sliding) return inverted ? (1.62f - 0.475f, 1.62f + 0.475f) : (0.5f - 0.475f, 0.5f + 0.475f);
        if (tucked) return inverted ? (1.39f - 0.695f, 1.39f + 0.695f) : (0.29f - 0.695f, 0.29f + 0.695f);
        return (StandBottom, StandTop);
    }
}
