using SantaFlip.Engine.Storage;

namespace SantaFlip.Game.progress;

/// <summary>A saved 32-bit integer, protected or plain.</summary>
public sealed class IntKey : SavedKey
{
    internal IntKey(string name, KeyStore store, int defaultValue) : base(name, store) => Default = defaultValue;

    /// <summary>What a reader gets when the key is absent or, if protected, fails its check.</summary>
    public int Default { get; }

    public override string TypeName => "int";
    public override string DefaultText => Default.ToString();

    public int Get(IPreferenceStore prefs) => Get(prefs, Default);

    /// <summary>Read with another default, for the few readers that pass one of their own.</summary>
    public int Get(IPreferenceStore prefs, int defaultValue) =>
        Store == KeyStore.Protected ? PLSCSBUILD.GetInt(prefs, Name, defaultValue) : prefs.GetInt(Name, defaultValue);

    public void Set(IPreferenceStore prefs, int value)
    {
        if (Store == KeyStore.Protected) PLSCSBUILD.SetInt(prefs, Name, value);
        else prefs.SetInt(Name, value);
    }

    /// <summary>True when the key is there (and, if protected, passes its check).</summary>
    public bool Has(IPreferenceStore prefs) =>
        Store == KeyStore.Protected ? PLSCSBUILD.HasKey(prefs, Name) : prefs.HasKey(Name);

    public void Delete(IPreferenceStore prefs)
    {
        if (Store == KeyStore.Protected) PLSCSBUILD.DeleteKey(prefs, Name);
        else prefs.DeleteKey(Name);
    }
}
