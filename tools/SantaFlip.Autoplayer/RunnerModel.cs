using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

/// <summary>The runner's numbers the prediction uses, all from Santa's own tuning: the capsule shapes and the move timings.</summary>
internal static class RunnerModel
{
    /// <summary>The engine's physics step, seconds.</summary>
    public const float Step = 0.02f;
    public const float Radius = SantaTuning.StandRadius;
    /// <summary>Top of the standing capsule above the origin.</summary>
    public const float StandTop = SantaTuning.StandCentre + SantaTuning.StandHeight / 2f;
    public const float StandBottom = SantaTuning.StandCentre - SantaTuning.StandHeight / 2f;
    public const float SlideSeconds = SantaTuning.SlideSeconds;
    public const float TuckFrom = SantaTuning.TuckAt, TuckTo = SantaTuning.StandAt;
    public const float FlipPullSeconds = SantaTuning.FlipPullSeconds;
    /// <summary>Steps between two jumps.</summary>
    public static readonly int JumpGap = SantaTuning.JumpGapSteps;

    private const float SlideHalf = SantaTuning.SlideHeight / 2f, TuckHalf = SantaTuning.TuckHeight / 2f;

    /// <summary>The capsule's extent above the origin for a pose and gravity sign.</summary>
    public static (float Bottom, float Top) Extent(bool sliding, bool tucked, bool inverted)
    {
        if (sliding)
            return inverted
                ? (SantaTuning.SlideCentreInverted - SlideHalf, SantaTuning.SlideCentreInverted + SlideHalf)
                : (SantaTuning.SlideCentre - SlideHalf, SantaTuning.SlideCentre + SlideHalf);
        if (tucked)
            return inverted
                ? (SantaTuning.TuckCentreInverted - TuckHalf, SantaTuning.TuckCentreInverted + TuckHalf)
                : (SantaTuning.TuckCentre - TuckHalf, SantaTuning.TuckCentre + TuckHalf);
        return (StandBottom, StandTop);
    }
}
