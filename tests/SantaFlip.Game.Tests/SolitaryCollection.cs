namespace SantaFlip.Game.Tests;

/// <summary>
/// Tests that measure the whole process (its heap, say) or count a thread's allocations run here,
/// after the parallel tests and alone, so other tests' worlds (and their claims on shared pools) do not show in their figures.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SolitaryCollection
{
    public const string Name = "Solitary";
}
