namespace SantaFlip.Game.Save;

/// <summary>How a saved key is kept in the preference store.</summary>
public enum KeyStore
{
    /// <summary>Through <see cref="PLSCSBUILD"/>: hashed entry name and a checksum entry.</summary>
    Protected,

    /// <summary>Directly under its own name.</summary>
    Plain,
}
