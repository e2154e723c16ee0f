namespace SantaFlip.Game.Tests;

/// <summary>The simulation library keeps a process-wide contact pool, so tests that build colliders never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PhysicsCollection
{
    public const string Name = "Physics";
}
