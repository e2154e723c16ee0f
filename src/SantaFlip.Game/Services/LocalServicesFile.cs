using System.Globalization;
using System.Text.Json;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>
/// The local game-services file: one JSON file in the data folder, replaced atomically. A file
/// that cannot be read is moved aside (never deleted) with one log line and reads as empty; what
/// a newer game put in it that this one does not know (achievements, fields) is kept and written back.
/// </summary>
public static class LocalServicesFile
{
    public const string FileName = "services.json";
    public const int FormatVersion = 1;

    /// <summary>The file's content, or empty data when there is none or it was damaged (then moved aside).</summary>
    public static LocalServicesData Read(string path, Log log) => Read(path, log, moveAside: true, out _);

    /// <summary>
    /// The file's content, or empty data when there is none or it cannot be read as this game's
    /// format, whatever its shape; a damaged file is then moved aside when <paramref name="moveAside"/>
    /// (its new path in <paramref name="setAside"/>) and left where it is otherwise.
    /// </summary>
    public static LocalServicesData Read(string path, Log log, bool moveAside, out string? setAside)
    {
        setAside = null;
        var data = new LocalServicesData();
        if (!File.Exists(path)) return data;
        try
        {
            Parse(File.ReadAllBytes(path), data);
            return data;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            if (!moveAside)
            {
                log.Line($"services: {path} could not be read ({e.Message}); no achievements and no scores are shown");
                return new LocalServicesData();
            }
            setAside = DamagedFile.SetAside(path, DateTime.UtcNow, out string? moveError);
            if (setAside != null)
                log.Line($"services: {path} could not be read ({e.Message}); kept as {setAside}, starting with no achievements and no scores");
            else
                log.Line($"services: {path} could not be read ({e.Message}) nor moved aside ({moveError}); starting with no achievements and no scores");
            return new LocalServicesData();
        }
    }

    /// <summary>Replaces the file with the data; throws IOException or UnauthorizedAccessException when it cannot.</summary>
    public static void Write(string path, string profile, LocalServicesData data)
    {
        var buffer = new MemoryStream(4096);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteString("profile", profile);
            w.WriteStartObject("achievements");
            foreach (var kv in data.Unlocked) w.WriteString(kv.Key, Stamp(kv.Value));
            foreach (var kv in data.OtherAchievements)
            {
                if (data.Unlocked.ContainsKey(kv.Key)) continue;
                w.WritePropertyName(kv.Key);
                w.WriteRawValue(kv.Value, skipInputValidation: true);
            }
            w.WriteEndObject();
            w.WriteStartArray("leaderboard");
            foreach (var s in data.Scores)
            {
                w.WriteStartObject();
                w.WriteNumber("score", s.Score);
                w.WriteString("utc", Stamp(s.Utc));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            foreach (var kv in data.OtherFields)
            {
                w.WritePropertyName(kv.Key);
                w.WriteRawValue(kv.Value, skipInputValidation: true);
            }
            w.WriteEndObject();
        }
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        AtomicFile.Write(path, buffer.ToArray());
    }

    private static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);

    private static readonly string[] OwnFields = { "format", "profile", "achievements", "leaderboard" };

    private static void Parse(byte[] bytes, LocalServicesData data)
    {
        using var doc = JsonDocument.Parse(Utf8Text.WithoutByteOrderMark(bytes), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        if (!root.TryGetProperty("format", out var format)) throw new InvalidDataException("field 'format' is missing");
        if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out int version))
            throw new InvalidDataException("field 'format' is not a whole number");
        if (version != FormatVersion) throw new InvalidDataException($"format {version} is not {FormatVersion}");

        if (root.TryGetProperty("achievements", out var ach))
        {
            if (ach.ValueKind != JsonValueKind.Object) throw new InvalidDataException("field 'achievements' is not an object");
            foreach (var p in ach.EnumerateObject())
            {
                // A newer game's achievement rides along untouched.
                if (AchievementCatalog.Find(p.Name) == null) data.OtherAchievements[p.Name] = p.Value.GetRawText();
                else data.Unlocked[p.Name] = ReadStamp(p.Value, $"achievements/{p.Name}");
            }
        }
        if (root.TryGetProperty("leaderboard", out var board))
        {
            if (board.ValueKind != JsonValueKind.Array) throw new InvalidDataException("field 'leaderboard' is not a list");
            int i = 0;
            foreach (var e in board.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("score", out var sc) || sc.ValueKind != JsonValueKind.Number
                    || !sc.TryGetInt64(out long score) || score < 0)
                    throw new InvalidDataException($"leaderboard entry {i}: field 'score' is not a whole number of 0 or more");
                if (!e.TryGetProperty("utc", out var utc)) throw new InvalidDataException($"leaderboard entry {i}: field 'utc' is missing");
                data.AddScore(new LeaderboardEntry(score, ReadStamp(utc, $"leaderboard entry {i}: field 'utc'")));
                i++;
            }
        }
        foreach (var p in root.EnumerateObject())
            if (Array.IndexOf(OwnFields, p.Name) < 0) data.OtherFields[p.Name] = p.Value.GetRawText();
    }

    private static DateTime ReadStamp(JsonElement e, string where)
    {
        if (e.ValueKind == JsonValueKind.String &&
            DateTime.TryParseExact(e.GetString(), "yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t))
            return t;
        throw new InvalidDataException($"{where} is not a time like 2026-12-24T09:00:00Z");
    }
}
