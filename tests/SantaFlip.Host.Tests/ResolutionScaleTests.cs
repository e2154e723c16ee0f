/*
 * Pins the limits on the render target's size and on two settings of the desktop platform, scale
 * and frame rate; a value out of range is brought to a limit or a default, not refused.
 */
using SantaFlip.Devices;
using SantaFlip.Engine.Platform;

namespace SantaFlip.Host.Tests;

public class ResolutionScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(1280, 720, 0.1f, 320, 180)]      // below the floor of 0.25
    [InlineData(1280, 720, 3f, 1280, 720)]       // never above the window
    [InlineData(1280, 720, float.NaN, 1280, 720)]
    [InlineData(1, 1, 0.5f, 16, 16)]             // a 1×1 window still gets a usable target
    [InlineData(0, -5, 1f, 16, 16)]
    [InlineData(1920, 1080, 0.75f, 1440, 810)]
    public void Target_size_is_window_times_scale_within_limits(int w, int h, float scale, int tw, int th)
    {
        // A scale of 0.1 is raised to 0.25, so 1280×720 gives 320×180; after scaling, neither side
        // may drop below 16.
        Assert.Equal((tw, th), ResolutionScaling.TargetSize(w, h, scale));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0.25f)]
    [InlineData(-1f, 0.25f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Desktop_platform_clamps_the_scale_it_is_given(float given, float kept)
    {
        // NaN compares false with both limits, so a plain clamp would let it through; it has to
        // come back as 1.
        var p = new DesktopPlatform { ResolutionScale = given };
        Assert.Equal(kept, p.ResolutionScale);
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(30, 30)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1000, 240)]
    public void Target_frame_rate_is_kept_sane(int given, int kept)
    {
        // Zero is a legal value and stays, negatives become zero, and 240 is the ceiling.
        Assert.Equal(kept, new DesktopPlatform { TargetFrameRate = given }.TargetFrameRate);
    }
}
