using SantaFlip.Engine.Storage;

namespace SantaFlip.Game.Save;

/// <summary>A saved text; the protected store keeps no text, so text keys are always plain.</summary>
public sealed class TextKey : SavedKey
{
    internal TextKey(string name, string defaultValue) : base(name, KeyStore.Plain) => Default = defaultValue;

    public string Default { get; }

    public override string TypeName => "text";
    public override string DefaultText => Default.Length == 0 ? "(absent)" : Default;

    public string Get(IPreferenceStore prefs) => prefs.GetString(Name, Default);

    public void Set(IPreferenceStore prefs, string value) => prefs.SetString(Name, value);

    public bool Has(IPreferenceStore prefs) => prefs.HasKey(Name);

    public void Delete(IPreferenceStore prefs) => prefs.DeleteKey(Name);
}
