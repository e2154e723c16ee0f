namespace SantaFlip.Engine.Storage;

/// <summary>
/// The key-value preference store: each key holds one integer, float or text. A get of a missing
/// key, or of a key holding another type, returns the default given.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Whether a value is stored under key.</summary>
    bool HasKey(string key);
    /// <summary>The whole number under key, or defaultValue when there is none (or it is another kind).</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>The number under key, or defaultValue when there is none (or it is another kind).</summary>
    float GetFloat(string key, float defaultValue = 0f);
    /// <summary>The text under key, or defaultValue when there is none (or it is another kind).</summary>
    string GetString(string key, string defaultValue = "");
    /// <summary>Stores a whole number under key, replacing what was there.</summary>
    void SetInt(string key, int value);
    /// <summary>Stores a number under key, replacing what was there.</summary>
    void SetFloat(string key, float value);
    /// <summary>Stores text under key, replacing what was there.</summary>
    void SetString(string key, string value);
    /// <summary>Removes key and its value.</summary>
    void DeleteKey(string key);
    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Makes every change so far durable.</summary>
    void Save();
}
