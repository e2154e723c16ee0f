namespace SantaFlip.Game.Tests.Content;

/// <summary>The simulation library keeps a process-wide contact pool, so physics tests never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PhysicsCollection
{
    public const string Name = "Physics";
}
