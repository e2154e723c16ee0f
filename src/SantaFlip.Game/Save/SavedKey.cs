namespace SantaFlip.Game.Save;

/// <summary>One saved key: its exact name, how it is stored and what a reader gets when it is absent.</summary>
public abstract class SavedKey
{
    private protected SavedKey(string name, KeyStore store)
    {
        Name = name;
        Store = store;
    }

    /// <summary>The key as saved; case-sensitive.</summary>
    public string Name { get; }

    public KeyStore Store { get; }

    /// <summary>"int", "float" or "text".</summary>
    public abstract string TypeName { get; }

    /// <summary>The default as text, for listings and diagnostics.</summary>
    public abstract string DefaultText { get; }

    public override string ToString() => $"{Name} ({Store}, {TypeName}, default {DefaultText})";
}
