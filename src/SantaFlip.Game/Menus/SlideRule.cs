using System.Numerics;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// One kind of slide of a controller's panels: the first panel and where it goes, the second panel
/// (if any) and where it goes, the test that says the slide has arrived, and what happens then.
/// Panels and ends are read when the slide starts and each frame it runs, so a rule can follow the
/// controller's state (which panel leaves, which one the out-of-lives panel replaces).
/// </summary>
public sealed class SlideRule
{
    /// <summary>The panel the slide is named after.</summary>
    public required Func<RectTransform?> First { get; init; }

    /// <summary>Where <see cref="First"/> ends, in canvas units.</summary>
    public required Func<Vector2> FirstEnd { get; init; }

    /// <summary>The panel that moves with the first one, sharing its fraction; null for a one-panel slide.</summary>
    public Func<RectTransform?>? Second { get; init; }

    /// <summary>Where <see cref="Second"/> ends.</summary>
    public Func<Vector2>? SecondEnd { get; init; }

    /// <summary>The slide's length is measured on the second panel's way, when it has one.</summary>
    public bool LengthOnSecond { get; init; }

    /// <summary>The test on the panels' positions that ends the slide.</summary>
    public required SlideArrival Arrival { get; init; }

    /// <summary>Runs once, after both panels were put on their ends.</summary>
    public Action? Arrived { get; init; }

    /// <summary>A fixed end, for the table.</summary>
    public static Func<Vector2> At(Vector2 end) => () => end;
}
