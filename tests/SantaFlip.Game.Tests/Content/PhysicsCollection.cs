namespace SantaFlip.Game.Tests.Content;

/// <summary>
/// Physics worlds step side by side on different threads (see <c>PhysicsWorld</c>), so physics
/// tests need no collection of their own. This one stays for tests that still name it: they run
/// one after another among themselves and beside everything else.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PhysicsCollection
{
    public const string Name = "Physics";
}
