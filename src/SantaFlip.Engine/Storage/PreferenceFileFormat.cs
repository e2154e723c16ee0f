/*
 * Turns the preference entries into indented JSON bytes and back. Write puts out a version number
 * and one object per entry, where the name of the value field (int, floatBits or text) tells the
 * kind; Read picks the kind by that same name, so the two methods must change together. Both take
 * the version from the caller, and Read refuses a file whose number differs from the one it is
 * given. Neither touches the disk.
 */
using System.Text.Json;

namespace SantaFlip.Engine.Storage;

/// <summary>The file form of the store: {"version":1,"entries":[{"key":..,"int"|"floatBits"|"text":..}]}.</summary>
internal static class PreferenceFileFormat
{
    public static byte[] Write(Dictionary<string, PreferenceEntry> entries, int version)
    {
        using var ms = new MemoryStream();
        // The writer buffers its output, so this block must end, and dispose it, before the stream
        // is copied; otherwise the bytes could be cut short.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", version);
            w.WriteStartArray("entries");
            var keys = new List<string>(entries.Keys);
            // Sorted by ordinal value so that equal entries give equal bytes, whatever order they
            // were added in.
            keys.Sort(StringComparer.Ordinal);
            foreach (var k in keys)
            {
                var e = entries[k];
                w.WriteStartObject();
                w.WriteString("key", k);
                switch (e.Kind)
                {
                    // Bits is the number itself for an int, but the bit pattern for a float: 1.0
                    // is written as floatBits 1065353216 with approx 1. Read takes only floatBits,
                    // so editing approx in a file changes nothing.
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
    /// JSON has no number for NaN or infinity and the writer throws on them, so approx shows 0
    /// instead.
    /// </summary>
    private static double Finite(float f) => float.IsFinite(f) ? f : 0d;

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>, or nothing: any shape that is not this
    /// format (a wrong type anywhere, a missing key) throws <see cref="InvalidDataException"/> or
    /// <see cref="JsonException"/> naming what is wrong. A byte-order mark in front is allowed.
    /// </summary>
    public static void Read(byte[] bytes, int version, Dictionary<string, PreferenceEntry> into)
    {
        using var doc = JsonDocument.Parse(Utf8Text.WithoutByteOrderMark(bytes));
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        if (!root.TryGetProperty("version", out var ver)) throw new InvalidDataException("field 'version' is missing");
        if (ver.ValueKind != JsonValueKind.Number || !ver.TryGetInt32(out int v)) throw new InvalidDataException("field 'version' is not a whole number");
        if (v != version) throw new InvalidDataException($"format version {v} is not {version}");
        if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException("field 'entries' is not a list");
        // Entries gather here first, so a bad one halfway through leaves the caller's dictionary
        // as it was. A key listed twice keeps its last value.
        var read = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        int i = 0;
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"entry {i} is not an object");
            if (!item.TryGetProperty("key", out var k) || k.ValueKind != JsonValueKind.String)
                throw new InvalidDataException($"entry {i}: field 'key' is not text");
            string key = k.GetString()!;
            // The first field found decides, in the order int, floatBits, text.
            if (item.TryGetProperty("int", out var iv)) read[key] = PreferenceEntry.OfInt(WholeNumber(iv, i, "int"));
            else if (item.TryGetProperty("floatBits", out var fv)) read[key] = new PreferenceEntry(PreferenceKind.Float, WholeNumber(fv, i, "floatBits"), null);
            else if (item.TryGetProperty("text", out var tv))
            {
                if (tv.ValueKind != JsonValueKind.String) throw new InvalidDataException($"entry {i}: field 'text' is not text");
                read[key] = PreferenceEntry.OfString(tv.GetString()!);
            }
            else throw new InvalidDataException($"entry {i} ('{key}') has no value");
            i++;
        }
        // Merges rather than replaces: keys already in the target but not in the file stay.
        foreach (var kv in read) into[kv.Key] = kv.Value;
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number; 1.5 or 3000000000 makes
    /// it return false.
    /// </summary>
    private static int WholeNumber(JsonElement e, int index, string field) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int n)
            ? n : throw new InvalidDataException($"entry {index}: field '{field}' is not a 32-bit whole number");
}
