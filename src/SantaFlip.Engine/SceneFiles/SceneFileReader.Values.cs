/*
 * Checks JSON values against the .NET type that a field or argument wants and wraps them in
 * ValueNodes. ReadValue picks the reader by type and calls itself through ReadItems and ReadData
 * for lists and nested data. Plain values are converted at once into ConstNodes, while object
 * references and named lookups are only recorded, to be made when SceneBuild calls Make. _field is
 * a trail of names and list positions that each nesting level extends and shortens again, so a
 * failure can be placed. Bad input always ends in an exception from Fail, not in a substitute
 * value.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

internal sealed partial class SceneFileReader
{
    /// <summary>A value of the given type, checked; references are kept as paths until the objects exist.</summary>
    // A scene is read in one burst, too seldom for the JIT to warm up to it: compile optimised at once.
    private ValueNode ReadValue(JsonElement e, Type t)
    {
        // An int? field takes null, or else whatever a plain int takes: 5 is read by the int case
        // below.
        var under = Nullable.GetUnderlyingType(t);
        if (under != null) return e.ValueKind == JsonValueKind.Null ? ConstNode.Null : ReadValue(e, under);
        if (e.ValueKind == JsonValueKind.Null)
        {
            // Reference types such as string, Mesh or a component accept null; a plain value type
            // has no null to hold.
            if (t.IsValueType) throw Fail($"expected {KindName(t)}, found null");
            return ConstNode.Null;
        }
        if (t == typeof(float)) return new ConstNode(ReadFloat(e));
        if (t == typeof(double)) return new ConstNode(ReadDouble(e));
        // The narrowing casts here and below cannot overflow, because ReadWhole has already held
        // the number to the target type's limits.
        if (t == typeof(int)) return new ConstNode((int)ReadWhole(e, int.MinValue, int.MaxValue));
        if (t == typeof(long)) return new ConstNode(ReadWhole(e, long.MinValue, long.MaxValue));
        if (t == typeof(short)) return new ConstNode((short)ReadWhole(e, short.MinValue, short.MaxValue));
        if (t == typeof(byte)) return new ConstNode((byte)ReadWhole(e, byte.MinValue, byte.MaxValue));
        if (t == typeof(uint)) return new ConstNode((uint)ReadWhole(e, uint.MinValue, uint.MaxValue));
        if (t == typeof(bool)) return new ConstNode(ReadBool(e));
        if (t == typeof(string)) return new ConstNode(ReadText(e));
        if (t.IsEnum) return new ConstNode(ReadEnum(e, t));
        if (t == typeof(Vector2)) { Span<float> f = stackalloc float[2]; ReadFloats(e, f, 2, "[x, y]"); return new ConstNode(new Vector2(f[0], f[1])); }
        if (t == typeof(Vector3)) return new ConstNode(ReadVector3(e));
        if (t == typeof(Vector4)) { Span<float> f = stackalloc float[4]; ReadFloats(e, f, 4, "[x, y, z, w]"); return new ConstNode(new Vector4(f[0], f[1], f[2], f[3])); }
        // A rotation is written as three numbers, like an object's own "rotation" key, not as four
        // quaternion parts.
        if (t == typeof(Quaternion)) return new ConstNode(Rotations.Euler(ReadVector3(e)));
        if (t == typeof(Color)) return new ConstNode(ReadColor(e));
        if (t == typeof(Mesh))
        {
            string name = ReadText(e);
            if (!_registries.Meshes.TryGet(name, out var mesh)) throw Fail($"no mesh named '{name}'");
            return new ConstNode(mesh);
        }
        if (t == typeof(Material)) return new ConstNode(ReadMaterial(e));
        // Stands before the object, list and data cases, so a type registered for lookup is read
        // as a name even if it would also pass as plain data.
        if (_registries.TryGetNamed(t, out var find, out _))
        {
            if (e.ValueKind != JsonValueKind.String) throw Fail($"expected the name of a {t.Name}, found {Describe(e)}");
            // Lets ReadPrefabArgs notice a lookup at any depth by comparing the count before and
            // after.
            _namedCount++;
            return new NamedNode(find, e.GetString()!, t, Where());
        }
        if (t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t))
        {
            if (e.ValueKind != JsonValueKind.String) throw Fail($"expected the name or path of an object, found {Describe(e)}");
            var r = new RefNode(ReadRepeatedText(e), t, Where());
            // Recorded with the object that holds the reference, not the one it points to; false
            // marks a field reference, not a parent link.
            _refs.Add((r, _objectIndex, false));
            return r;
        }
        // An array with more dimensions, such as int[,], falls through to the refusal at the end.
        if (t.IsArray && t.GetArrayRank() == 1) return new ArrayNode(t.GetElementType()!, ReadItems(e, t.GetElementType()!));
        // Just List<T> itself matches; a field declared as IList<T> does not.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return new ListNode(t, ReadItems(e, t.GetGenericArguments()[0]));
        if (IsPlainData(t)) return ReadData(e, t);
        throw Fail($"fields of type {t.Name} cannot be set from a scene file");
    }

    /// <summary>
    /// Reads every item as the element type, so lists may nest. An empty list gives an empty array,
    /// not null.
    /// </summary>
    private ValueNode[] ReadItems(JsonElement e, Type element)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Fail($"expected a list, found {Describe(e)}");
        var items = new ValueNode[e.GetArrayLength()];
        int at = _field.Count;
        // One trail entry serves the whole list and is overwritten for each item; a null name
        // marks it as a position. Item 2 of "points" is thus "points" followed by (null, 2).
        _field.Add((null, 0));
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            _field[at] = (null, i);
            items[i++] = ReadValue(item, element);
        }
        _field.RemoveAt(at);
        return items;
    }

    /// <summary>
    /// Members and values are collected side by side and must keep the same order and length.
    /// Fields the file leaves out do not appear in the node at all.
    /// </summary>
    private ValueNode ReadData(JsonElement e, Type t)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Fail($"expected an object with the fields of {t.Name}, found {Describe(e)}");
        var map = MemberSetter.Of(t);
        var members = new List<MemberSetter>();
        var values = new List<ValueNode>();
        // The slot is kept by index, since nested values add their own entries behind it and
        // remove them before the next key is read.
        int at = _field.Count;
        _field.Add(("", 0));
        foreach (var p in e.EnumerateObject())
        {
            string name = p.Name;
            _field[at] = (name, 0);
            if (!map.TryGetValue(name, out var m)) throw Fail($"{t.Name} has no public field of this name (it has: {MemberSetter.List(map)})");
            if (members.Contains(m)) throw Fail("set twice");
            members.Add(m);
            var value = ReadValue(p.Value, m.Type);
            // Checked here as well as in ReadComponents, so ranges also hold for members of nested
            // data.
            CheckRange(m, value);
            values.Add(value);
        }
        _field.RemoveAt(at);
        return new DataNode(t, members.ToArray(), values.ToArray());
    }

    /// <summary>A class or struct of our own that holds values: made with new() and filled by name.</summary>
    internal static bool IsPlainData(Type t)
    {
        // Primitives without a case in ReadValue, such as char or sbyte, must stop here: they are
        // value types and would otherwise be read as objects with fields.
        if (t.IsPrimitive || t.IsPointer || t.IsAbstract || t.IsInterface || t.ContainsGenericParameters) return false;
        if (typeof(Delegate).IsAssignableFrom(t) || typeof(World).IsAssignableFrom(t)) return false;
        // Keeps out library types such as DateTime, decimal or Dictionary. The dot matters: a
        // namespace "Systematic" still passes.
        if (t.Namespace != null && (t.Namespace == "System" || t.Namespace.StartsWith("System.", StringComparison.Ordinal))) return false;
        // A struct need not declare a parameterless constructor, in which case GetConstructor
        // returns null, so value types are accepted on their own.
        return t.IsValueType || t.GetConstructor(Type.EmptyTypes) != null;
    }

    /// <summary>
    /// Wording for the null message in ReadValue. The order counts: float and double are primitives
    /// too and must be caught before "a whole number".
    /// </summary>
    private static string KindName(Type t) =>
        t == typeof(float) || t == typeof(double) ? "a number" :
        t.IsPrimitive && t != typeof(bool) ? "a whole number" :
        t == typeof(bool) ? "true or false" :
        t.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(t))}" :
        t == typeof(Vector3) || t == typeof(Quaternion) ? "[x, y, z]" :
        t == typeof(Color) ? "a colour" : $"a {t.Name}";

    private string ReadText(JsonElement e) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Fail($"expected text, found {Describe(e)}");

    /// <summary>Text that often repeats (mesh names, references): the last such string when it matches.</summary>
    private string ReadRepeatedText(JsonElement e)
    {
        // ValueEquals compares without creating a string, but throws on a number or object, so the
        // kind is tested first.
        if (e.ValueKind == JsonValueKind.String && e.ValueEquals(_lastText)) return _lastText;
        return _lastText = ReadText(e);
    }

    private bool ReadBool(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail($"expected true or false, found {Describe(e)}"),
    };

    private double ReadDouble(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Fail($"expected a number, found {Describe(e)}");
        double d = e.GetDouble();
        // JSON sets no limit on size: 1e400 is a valid number that GetDouble turns into infinity.
        if (!double.IsFinite(d)) throw Fail($"{e.GetRawText()} is too large");
        return d;
    }

    /// <summary>No number in a scene needs more: beyond it, positions and speeds break the physics.</summary>
    internal const double MaxMagnitude = 1e9;

    private float ReadFloat(JsonElement e)
    {
        double d = ReadDouble(e);
        // Tested as a double, before the cast: 1e39 is finite here but would become infinity as a
        // float. Exactly 1e9 still passes.
        if (System.Math.Abs(d) > MaxMagnitude) throw Fail($"{e.GetRawText()} is outside -1e9 to 1e9, the range of every number in a scene");
        return (float)d;
    }

    /// <summary>Refuses a number (or a part of a vector) outside the member's declared range.</summary>
    private void CheckRange(MemberSetter m, ValueNode value)
    {
        // A member without a range, a null, and nodes still to be made, such as lists and
        // references, pass through without a check.
        if (m.Range is not { } r || value is not ConstNode { Value: { } v }) return;
        switch (v)
        {
            case float f: InRange(f, r); break;
            case double d: InRange(d, r); break;
            case int i: InRange(i, r); break;
            case long l: InRange(l, r); break;
            case Vector2 v2: InRange(v2.X, r); InRange(v2.Y, r); break;
            // Each part has to fit by itself: with a range of 0 to 10, [1, 12, 3] is refused
            // because of its 12.
            case Vector3 v3: InRange(v3.X, r); InRange(v3.Y, r); InRange(v3.Z, r); break;
            case Vector4 v4: InRange(v4.X, r); InRange(v4.Y, r); InRange(v4.Z, r); InRange(v4.W, r); break;
        }
    }

    private void InRange(double v, SceneRangeAttribute r)
    {
        // Both ends belong to the range.
        if (v >= r.Min && v <= r.Max) return;
        // The invariant culture keeps the decimal point the file uses, whatever the machine's
        // settings.
        throw Fail(string.Create(CultureInfo.InvariantCulture, $"{v:G7} is outside {r.Min} to {r.Max}, the values this field takes"));
    }

    /// <summary>
    /// Reads through long so that one method serves the integer types of ReadValue; max must
    /// therefore fit a long, as uint's does.
    /// </summary>
    private long ReadWhole(JsonElement e, long min, long max)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Fail($"expected a whole number, found {Describe(e)}");
        // Fails for a fraction such as 1.5 and for a number beyond 64 bits.
        if (!e.TryGetInt64(out long v)) throw Fail($"expected a whole number, found {e.GetRawText()}");
        if (v < min || v > max) throw Fail($"{v} is outside {min} to {max}");
        return v;
    }

    /// <summary>
    /// Takes a name in its exact case, so "red" does not match Red. The length test has to stand
    /// first, as s[0] would throw on an empty string.
    /// </summary>
    private object ReadEnum(JsonElement e, Type t)
    {
        if (e.ValueKind != JsonValueKind.String) throw Fail($"expected one of {string.Join(", ", Enum.GetNames(t))}, found {Describe(e)}");
        string s = e.GetString()!;
        // Digits would slip through as values no name stands for.
        if (s.Length == 0 || char.IsDigit(s[0]) || s[0] == '-' || !Enum.TryParse(t, s, ignoreCase: false, out var v))
            throw Fail($"expected one of {string.Join(", ", Enum.GetNames(t))}, found \"{Shorten(s)}\"");
        return v!;
    }

    /// <summary>Reads a list of min to f.Length numbers into f; returns how many.</summary>
    private int ReadFloats(JsonElement e, Span<float> f, int min, string shape)
    {
        // Anything but a list counts as -1, below every min in use, so one test covers both a
        // wrong kind and a wrong length. It also keeps the writes to f inside the span.
        int n = e.ValueKind == JsonValueKind.Array ? e.GetArrayLength() : -1;
        if (n < min || n > f.Length) throw Fail($"expected {shape}, found {Describe(e)}");
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // ReadFloat would refuse this too, but its message could not say which shape was
            // expected.
            if (item.ValueKind != JsonValueKind.Number) throw Fail($"expected {shape} of numbers, found {Describe(item)} in it");
            f[i++] = ReadFloat(item);
        }
        return n;
    }

    private Vector3 ReadVector3(JsonElement e)
    {
        Span<float> f = stackalloc float[3];
        // The count can be ignored: min equals the span's length, so exactly three numbers get
        // through.
        ReadFloats(e, f, 3, "[x, y, z]");
        return new Vector3(f[0], f[1], f[2]);
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA", [r, g, b] or [r, g, b, a] with channels 0 to 1.</summary>
    private Color ReadColor(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            string s = e.GetString()!;
            if (!Color.TryParseHex(s, out var c)) throw Fail($"expected a colour as \"#RRGGBB\" or \"#RRGGBBAA\", found \"{Shorten(s)}\"");
            return c;
        }
        Span<float> f = stackalloc float[4];
        // Four slots with a min of 3 let alpha be left out: three or four numbers pass, five are
        // refused.
        int n = ReadFloats(e, f, 3, "a colour as \"#RRGGBB\" or [r, g, b(, a)]");
        // With three numbers f[3] was not filled, so alpha becomes 1: [1, 0.5, 0] gives (1, 0.5,
        // 0, 1).
        return new Color(f[0], f[1], f[2], n == 4 ? f[3] : 1f);
    }
}
