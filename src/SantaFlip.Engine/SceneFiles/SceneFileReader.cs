using System.Text.Json;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// Reads a scene file into a checked plan. The first fault ends the reading with one message that
/// names the file, the object, the component and the field.
/// </summary>
internal sealed partial class SceneFileReader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    private readonly string _file;
    private readonly SceneRegistries _registries;
    private readonly List<ObjectPlan> _objects = new();
    private readonly Dictionary<string, int> _firstByName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _sharedNames = new(StringComparer.Ordinal);
    private readonly List<(RefNode Ref, int From, bool IsParent)> _refs = new();
    private readonly Dictionary<string, Material> _namedMaterials = new(StringComparer.Ordinal);
    // Values looked up in the world, which prefab arguments cannot wait for.
    private int _namedCount;
    // The component type and fields read last, whose names the next component likely repeats.
    private Type? _lastType;
    private string _lastTypeName = "";
    private MemberSetter[] _lastMembers = Array.Empty<MemberSetter>();
    private string _lastText = "";

    // Where the reader is, for messages.
    private ObjectPlan? _object;
    private int _objectIndex = -1;
    private string _component = "";
    private readonly List<(string? Name, int Index)> _field = new();

    private SceneFileReader(string file, SceneRegistries registries)
    {
        _file = file;
        _registries = registries;
    }

    public static ScenePlan Read(string fileName, ReadOnlyMemory<byte> utf8, SceneRegistries registries)
    {
        // Editors may start the file with a byte-order mark.
        if (utf8.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) utf8 = utf8.Slice(3);
        JsonDocument doc;
        try { doc = JsonDocument.Parse(utf8, Options); }
        catch (JsonException e)
        {
            // The parser counts lines and bytes from 0; editors count from 1.
            string what = e.Message;
            int cut = what.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut > 0) what = what.Substring(0, cut);
            throw new SceneLoadException($"{fileName}: not valid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {what}", e);
        }
        using (doc) return new SceneFileReader(fileName, registries).ReadRoot(doc.RootElement);
    }

    // A scene is read in one burst, too seldom for the JIT to warm up to it: compile optimised at once.
    private ScenePlan ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Fail("the file must hold one object with an \"objects\" list");
        JsonElement? objects = null;
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name == "objects") objects = p.Value;
            else throw Fail($"unknown key \"{p.Name}\" (the file has \"objects\")");
        }
        if (objects is not { ValueKind: JsonValueKind.Array } list) throw Fail("\"objects\" must be a list of objects");
        foreach (var o in list.EnumerateArray()) ReadObject(o, -1);
        CheckReferences();
        return new ScenePlan(_file, _objects, _firstByName);
    }

    private void CheckReferences()
    {
        foreach (var (r, from, isParent) in _refs)
        {
            int slash = r.Path.IndexOf('/');
            string first = slash < 0 ? r.Path : r.Path.Substring(0, slash);
            if (first.Length == 0 || r.Path.EndsWith('/')) throw new SceneLoadException($"{r.Spot}: '{r.Path}' is not an object name or path");
            if (!_firstByName.TryGetValue(first, out int at)) throw new SceneLoadException($"{r.Spot}: no object named '{first}' in this file");
            if (_sharedNames.Contains(first)) throw new SceneLoadException($"{r.Spot}: '{first}' is ambiguous: more than one object in this file has that name");
            if (isParent && at >= from) throw new SceneLoadException($"{r.Spot}: the parent '{first}' must come earlier in the file");
        }
    }

    /// <summary>Where the reader is now: file, object, component and field.</summary>
    private SceneSpot Where() => new(_file, _object, _component, _field.Count == 0 ? "" : SceneSpot.JoinPath(_field));

    /// <summary>Starts a field path at a top-level field or key.</summary>
    private void AtField(string name)
    {
        _field.Clear();
        _field.Add((name, 0));
    }

    private void NoField() => _field.Clear();

    private SceneLoadException Fail(string what) => new($"{Where()}: {what}");

    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{Shorten(e.GetString()!)}\"",
        JsonValueKind.Number => $"the number {e.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"{e.GetRawText()}",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => $"a list of {e.GetArrayLength()}",
        _ => "an object",
    };

    private static string Shorten(string s) => s.Length <= 40 ? s : s.Substring(0, 40) + "…";
}
