/*
 * Turns the preference entries into indented UTF-8 JSON and back. Write names each value's
 * property after its kind, and Read recovers the kind from that name. Write stamps whatever
 * version it is given while Read accepts only 1, so a file meant to load again must be written
 * with 1.
 */
using System.Text.Json;

namespace SantaFlip.Engine.Storage;

/// <summary>The file form of the store: {"version":1,"entries":[{"key":..,"int"|"floatBits"|"text":..}]}.</summary>
internal static class PreferenceFileFormat
{
    public static byte[] Write(Dictionary<string, PreferenceEntry> entries, int version)
    {
        using var ms = new MemoryStream();
        // The writer buffers, so this inner block must dispose it before ToArray runs, or the end
        // of the JSON would be missing.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", version);
            w.WriteStartArray("entries");
            // Ordinal order makes the bytes depend on the contents alone, not on insertion order
            // or culture.
            var keys = new List<string>(entries.Keys);
            keys.Sort(StringComparer.Ordinal);
            foreach (var k in keys)
            {
                var e = entries[k];
                w.WriteStartObject();
                w.WriteString("key", k);
                switch (e.Kind)
                {
                    case PreferenceKind.Int: w.WriteNumber("int", e.Bits); break;
                    // The bit pattern keeps -0, infinities and NaN payloads exact.
                    case PreferenceKind.Float: w.WriteNumber("floatBits", e.Bits); w.WriteNumber("approx", Finite(e.FloatValue)); break;
                    case PreferenceKind.String: w.WriteString("text", e.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>
    /// JSON numbers cannot hold infinity or NaN and the writer throws on them, so 0 stands in. Read
    /// ignores "approx", so editing it in the file changes nothing.
    /// </summary>
    private static double Finite(float f) => float.IsFinite(f) ? f : 0d;

    public static void Read(byte[] bytes, Dictionary<string, PreferenceEntry> into)
    {
        // Malformed JSON throws JsonException here, not InvalidDataException.
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException("no entries list");
        if (!root.TryGetProperty("version", out var ver) || ver.GetInt32() != 1)
            throw new InvalidDataException("unknown format version");
        // Entries gather here first, so a bad one throws before the caller's dictionary is
        // touched. A repeated key keeps its last value.
        var read = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        foreach (var item in list.EnumerateArray())
        {
            var key = item.GetProperty("key").GetString() ?? throw new InvalidDataException("entry without key");
            if (item.TryGetProperty("int", out var iv)) read[key] = PreferenceEntry.OfInt(iv.GetInt32());
            else if (item.TryGetProperty("floatBits", out var fv)) read[key] = new PreferenceEntry(PreferenceKind.Float, fv.GetInt32(), null);
            else if (item.TryGetProperty("text", out var tv)) read[key] = PreferenceEntry.OfString(tv.GetString() ?? "");
            else throw new InvalidDataException($"entry '{key}' has no value");
        }
        // Merges: keys already in the target but absent from the file stay.
        foreach (var kv in read) into[kv.Key] = kv.Value;
    }
}
