namespace SantaFlip.Host.Tests;

/// <summary>Display tests share one window and never run side by side, nor beside physics tests (the scenes they draw have colliders).</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "Display";
}
