/*
 * Fixes the edge behaviour of the Mathx helpers by example: rounding of halves, clamping, angle
 * wrapping and the noise function. The noise test samples a slanted line through the plane and
 * judges the spread of the values, not single ones.
 */
using SantaFlip.Engine.Math;

namespace SantaFlip.Engine.Tests.Math;

public class MathxTests
{
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.6f, 3)]
    public void RoundToInt_sends_halves_to_the_even_neighbour(float v, int expected) =>
        Assert.Equal(expected, Mathx.RoundToInt(v));

    /// <summary>
    /// The step is a positive distance whichever way the target lies: 10 towards 0 by 4 gives 6,
    /// and a step of 30 stops at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    public void MoveTowards_never_overshoots(float from, float to, float step, float expected) =>
        Assert.Equal(expected, Mathx.MoveTowards(from, to, step));

    [Fact]
    public void Lerp_clamps_and_approximately_is_relative()
    {
        Assert.Equal(10f, Mathx.Lerp(0, 10, 3f));
        Assert.Equal(0f, Mathx.Lerp(0, 10, -1f));
        Assert.True(Mathx.Approximately(1f, 1f + 1e-7f));
        Assert.False(Mathx.Approximately(1f, 1.001f));
        // From 5 to 355 is +350 the long way round; the short way is 350 - 360 = -10.
        Assert.Equal(-10f, Mathx.DeltaAngle(5f, 355f));
    }

    [Fact]
    public void Perlin_noise_is_smooth_repeatable_and_in_0_to_1()
    {
        float min = 1f, max = 0f;
        for (int i = 0; i < 2000; i++)
        {
            float x = i * 0.137f, y = i * 0.071f;
            float n = Mathx.PerlinNoise(x, y);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
            Assert.Equal(n, Mathx.PerlinNoise(x, y));
            Assert.True(MathF.Abs(Mathx.PerlinNoise(x + 0.001f, y) - n) < 0.01f);
        }
        // These bounds also demand variety: a constant noise value could not be both below 0.3 and
        // above 0.7.
        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
    }
}
