using System.Text.Json;

namespace SantaFlip.Game.Save;

/// <summary>
/// The star bounds of the ten story levels, read from the table the game carries inside it
/// (Content/Levels/StarBounds.json, which the level scripts read too). A table that does not give
/// every level, in order, with 1 ≤ a ≤ b, is refused with the file and the field.
/// </summary>
public static class StarTable
{
    /// <summary>The table's name inside the game's assembly.</summary>
    public const string ResourceName = "SantaFlip.Game.StarBounds.json";

    private const string FileName = "StarBounds.json";

    private static readonly StarBounds[] Levels = Read();

    /// <summary>The bounds of story level n, 1 to 10.</summary>
    public static StarBounds For(int level) =>
        level >= 1 && level <= Levels.Length ? Levels[level - 1] : throw new ArgumentOutOfRangeException(nameof(level), level, "Story levels are 1 to " + Levels.Length + ".");

    /// <summary>The bounds of the story level whose stars key this is, or null for any other text.</summary>
    public static StarBounds? ForStarsKey(string? starsKey)
    {
        for (int n = 1; n <= Levels.Length; n++)
            if (string.Equals(SavedKeys.LevelStars(n).Name, starsKey, StringComparison.Ordinal)) return Levels[n - 1];
        return null;
    }

    /// <summary>Reads and checks a table's text.</summary>
    public static StarBounds[] Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (!doc.RootElement.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
            throw Refused("levels", "is missing or not a list");
        if (levels.GetArrayLength() != SavedKeys.LevelCount)
            throw Refused("levels", $"has {levels.GetArrayLength()} entries, not one for each of the {SavedKeys.LevelCount} story levels");
        var table = new StarBounds[SavedKeys.LevelCount];
        int i = 0;
        foreach (var e in levels.EnumerateArray())
        {
            string at = $"levels[{i}]";
            int level = Int(e, at, "level"), a = Int(e, at, "a"), b = Int(e, at, "b");
            if (level != i + 1) throw Refused(at + ".level", $"is {level}, not {i + 1}: the levels go in order");
            if (a < 1) throw Refused(at + ".a", $"is {a}: one star needs at least one coin");
            if (b < a) throw Refused(at + ".b", $"is {b}, below a ({a})");
            table[i++] = new StarBounds(level, a, b);
        }
        return table;
    }

    private static StarBounds[] Read()
    {
        using var stream = typeof(StarTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException($"{FileName}: the game carries no star table");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    private static int Int(JsonElement e, string at, string field) =>
        e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)
            ? n : throw Refused(at + "." + field, "is missing or not a whole number");

    private static InvalidDataException Refused(string field, string problem) => new($"{FileName}: '{field}' {problem}");
}
