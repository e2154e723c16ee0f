namespace SantaFlip.Engine.Storage;

/// <summary>
/// The key-value preference store: each key holds one integer, float or text. A get of a missing
/// key, or of a key holding another type, returns the default given.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every change so far durable.</summary>
    void Save();
}
