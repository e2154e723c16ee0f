using SantaFlip.Engine.Storage;

namespace SantaFlip.Game.progress;

/// <summary>A saved single-precision float, protected or plain.</summary>
public sealed class FloatKey : SavedKey
{
    internal FloatKey(string name, KeyStore store, float defaultValue) : base(name, store) => Default = defaultValue;

    /// <summary>What a reader gets when the key is absent or, if protected, fails its check.</summary>
    public float Default { get; }

    public override string TypeName => "float";
    public override string DefaultText => Default.ToString();

    public float Get(IPreferenceStore prefs) => Get(prefs, Default);

    /// <summary>Read with another default, for the few readers that pass one of their own.</summary>
    public float Get(IPreferenceStore prefs, float defaultValue) =>
        Store == KeyStore.Protected ? PLSCSBUILD.GetFloat(prefs, Name, defaultValue) : prefs.GetFloat(Name, defaultValue);

    public void Set(IPreferenceStore prefs, float value)
    {
        if (Store == KeyStore.Protected) PLSCSBUILD.SetFloat(prefs, Name, value);
        else prefs.SetFloat(Name, value);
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
