namespace SantaFlip.Engine.Storage;

/// <summary>A preference store that lives in memory; the base of the file-backed one.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PreferenceEntry> Entries = new(StringComparer.Ordinal);

    /// <summary>True when something changed since the last save.</summary>
    public bool Dirty { get; protected set; }

    public int Count => Entries.Count;

    /// <summary>The entries, for tests and tools that look at the raw store.</summary>
    public IReadOnlyDictionary<string, PreferenceEntry> Snapshot => Entries;

    public bool HasKey(string key) => Entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? e.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? e.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.String ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Put(key, PreferenceEntry.OfInt(value));
    public void SetFloat(string key, float value) => Put(key, PreferenceEntry.OfFloat(value));
    public void SetString(string key, string value) => Put(key, PreferenceEntry.OfString(value ?? ""));

    private void Put(string key, PreferenceEntry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Entries.TryGetValue(key, out var old) && old == e) return;
        Entries[key] = e;
        Dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (Entries.Remove(key)) Dirty = true;
    }

    public void DeleteAll()
    {
        if (Entries.Count == 0) return;
        Entries.Clear();
        Dirty = true;
    }

    public virtual void Save() => Dirty = false;
}
