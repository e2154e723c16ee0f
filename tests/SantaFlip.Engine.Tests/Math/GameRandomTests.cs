/*
 * Pins down the contract of GameRandom: which bounds a draw can reach and that a seed fixes the
 * stream. Seeds are constants, so a failure repeats on each run.
 */
using SantaFlip.Engine.Math;

namespace SantaFlip.Engine.Tests.Math;

public class GameRandomTests
{
    [Fact]
    public void Whole_numbers_exclude_the_upper_bound_and_cover_the_rest()
    {
        var r = new GameRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int n = r.Range(0, 2);
            Assert.InRange(n, 0, 1);
            seen.Add(n);
        }
        // Both 0 and 1 must have turned up; InRange alone would pass for a generator stuck on one
        // value.
        Assert.Equal(2, seen.Count);
        // An empty or reversed range gives back its lower argument instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(5, r.Range(5, 3));
    }

    [Fact]
    public void Real_numbers_stay_within_both_bounds_inclusive()
    {
        var r = new GameRandom(3);
        for (int i = 0; i < 5000; i++) Assert.InRange(r.Range(-2f, 2f), -2f, 2f);
        Assert.Equal(1.5f, r.Range(1.5f, 1.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new GameRandom(99);
        var b = new GameRandom(99);
        var c = new GameRandom(100);
        var sa = Enumerable.Range(0, 20).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 20).Select(_ => b.NextUInt()).ToArray());
        Assert.NotEqual(sa, Enumerable.Range(0, 20).Select(_ => c.NextUInt()).ToArray());
    }
}
