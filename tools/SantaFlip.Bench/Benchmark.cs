namespace SantaFlip.Bench;

/// <summary>One timed figure of the game and the budget it should keep on a quiet machine.</summary>
/// <param name="Name">What to type after the command to run only this one.</param>
/// <param name="Unit">The figure's unit, as printed ("ms", "µs").</param>
/// <param name="Budget">The most the figure may be, in its unit.</param>
/// <param name="Measure">Runs the work and returns the figure with a line of detail.</param>
public sealed record Benchmark(string Name, string What, string Unit, double Budget, Func<(double Figure, string Detail)> Measure);
