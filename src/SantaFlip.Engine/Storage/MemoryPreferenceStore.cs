namespace SantaFlip.Engine.Storage;

/// <summary>A preference store that lives in memory; the base of the file-backed one.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>The stored values by key.</summary>
    protected readonly Dictionary<string, PreferenceEntry> Entries = new(StringComparer.Ordinal);

    /// <summary>True when something changed since the last save.</summary>
    public bool Dirty { get; protected set; }

    /// <summary>Keys stored.</summary>
    public int Count => Entries.Count;

    /// <summary>The entries, for tests and tools that look at the raw store.</summary>
    public IReadOnlyDictionary<string, PreferenceEntry> Snapshot => Entries;

    /// <summary>Whether has key.</summary>
    public bool HasKey(string key) => Entries.ContainsKey(key);

    /// <summary>The int asked for.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? e.Bits : defaultValue;

    /// <summary>The float asked for.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? e.FloatValue : defaultValue;

    /// <summary>The string asked for.</summary>
    public string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.String ? e.Text! : defaultValue;

    /// <summary>Sets the int.</summary>
    public void SetInt(string key, int value) => Put(key, PreferenceEntry.OfInt(value));
    /// <summary>Sets the float.</summary>
    public void SetFloat(string key, float value) => Put(key, PreferenceEntry.OfFloat(value));
    /// <summary>Sets the string.</summary>
    public void SetString(string key, string value) => Put(key, PreferenceEntry.OfString(value ?? ""));

    private void Put(string key, PreferenceEntry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Entries.TryGetValue(key, out var old) && old == e) return;
        Entries[key] = e;
        Dirty = true;
    }

    /// <summary>Delete key.</summary>
    public void DeleteKey(string key)
    {
        if (Entries.Remove(key)) Dirty = true;
    }

    /// <summary>Delete all.</summary>
    public void DeleteAll()
    {
        if (Entries.Count == 0) return;
        Entries.Clear();
        Dirty = true;
    }

    /// <summary>Marks the store saved; the file-backed store writes its file.</summary>
    public virtual void Save() => Dirty = false;
}
