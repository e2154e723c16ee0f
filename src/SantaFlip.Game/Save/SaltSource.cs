namespace SantaFlip.Game.Save;

/// <summary>Salts for the implicit conversions of the salted values, which have no world to draw from.</summary>
internal static class SaltSource
{
    // The runtime's shared generator is thread-safe and allocation-free; the game keeps no state here.
    public static int Next() => unchecked((int)Random.Shared.NextInt64());
}
