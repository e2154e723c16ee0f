namespace SantaFlip.Game.Menus;

/// <summary>
/// A slide's arrival test: one coordinate of one of its panels against a bound, for example "the
/// out-of-lives panel's y is at least -0.1". A missing panel reads as (0, 0), unless
/// <see cref="WithoutPanel"/> says a slide with no such panel has arrived at once.
/// </summary>
/// <param name="OnSecond">Test the second panel rather than the first.</param>
/// <param name="Vertical">Test y rather than x.</param>
/// <param name="AtLeast">Arrived when the coordinate is at least <paramref name="Bound"/>; otherwise at most.</param>
/// <param name="Bound">The bound, in canvas units.</param>
/// <param name="WithoutPanel">A missing panel counts as arrived.</param>
public readonly record struct SlideArrival(bool OnSecond, bool Vertical, bool AtLeast, float Bound, bool WithoutPanel = false)
{
    /// <summary>The first panel's x at least the bound.</summary>
    public static SlideArrival FirstXAtLeast(float bound) => new(false, false, true, bound);

    /// <summary>The first panel's x at most the bound.</summary>
    public static SlideArrival FirstXAtMost(float bound) => new(false, false, false, bound);

    /// <summary>The first panel's y at least the bound.</summary>
    public static SlideArrival FirstYAtLeast(float bound) => new(false, true, true, bound);

    /// <summary>The first panel's y at most the bound.</summary>
    public static SlideArrival FirstYAtMost(float bound) => new(false, true, false, bound);

    /// <summary>The second panel's x at most the bound.</summary>
    public static SlideArrival SecondXAtMost(float bound) => new(true, false, false, bound);

    /// <summary>The second panel's y at least the bound.</summary>
    public static SlideArrival SecondYAtLeast(float bound) => new(true, true, true, bound);

    /// <summary>The second panel's y at most the bound.</summary>
    public static SlideArrival SecondYAtMost(float bound) => new(true, true, false, bound);

    /// <summary>The same test, passed at once when its panel is missing.</summary>
    public SlideArrival OrMissing => this with { WithoutPanel = true };

    /// <summary>True when a coordinate passes the test.</summary>
    public bool Passes(float coordinate) => AtLeast ? coordinate >= Bound : coordinate <= Bound;
}
