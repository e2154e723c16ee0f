/*
 * Checks how a run's frame times are summed up: the first twelve apart, the rest by median, 99th
 * percentile and maximum.
 */
using SantaFlip.Benchmarks;

namespace SantaFlip.Host.Tests.Benchmarks;

public class FrameTimesTests
{
    [Fact]
    public void The_first_frames_are_reported_apart_from_the_steady_ones()
    {
        // A slow start (uploads, compiling) then steady frames with one hitch.
        var times = new double[112];
        for (int i = 0; i < times.Length; i++) times[i] = 5;
        times[0] = 90;
        times[3] = 40;
        times[60] = 33;
        // 112 - 12 = 100 steady frames. The 90 and 40 fall in the first twelve; the 33 is rank
        // 100, so rank 99 is still a 5.
        var f = FrameTimes.Of(times);
        Assert.Equal(112, f.Count);
        Assert.Equal(100, f.SteadyCount);
        Assert.Equal(90, f.FirstFramesWorst);
        Assert.Equal(5, f.Median);
        // One hitch in a hundred frames is the p99 by nearest rank, and the max.
        Assert.Equal(5, f.P99);
        Assert.Equal(33, f.Max);
    }

    /// <summary>
    /// The rank is p times the count, rounded up: 0.99 * 4 = 3.96 gives the fourth value. An empty
    /// list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0 }, 0.99, 1.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 0.5, 2.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 0.75, 3.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 0.99, 4.0)]
    [InlineData(new double[0], 0.5, 0.0)]
    public void Percentiles_are_by_nearest_rank(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, FrameTimes.Percentile(sorted, p));

    [Fact]
    public void A_run_no_longer_than_its_first_frames_is_summed_whole()
    {
        // Sorted these are 10, 20, 30, and the median is rank 2.
        var f = FrameTimes.Of(new double[] { 30, 10, 20 });
        Assert.Equal(30, f.FirstFramesWorst);
        Assert.Equal(20, f.Median);
        Assert.Equal(30, f.Max);
        Assert.Equal(3, f.SteadyCount);
    }
}
