/*
 * Turns a text path into a live reader of one value in a game world and writes that value as JSON.
 * Resolve does the lookup once, throwing UsageException if the path is malformed or matches
 * nothing, and captures the object or component it found in a delegate. Each Write call then runs
 * that delegate, so it reports the value at that moment without searching the world again.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Sim;

/// <summary>
/// One traced value: "Object/Component.field", "Object.position", "Object.localPosition",
/// "Object.eulerAngles" or "Object.active". Objects may be named by a path "Parent/Child".
/// </summary>
public sealed class WatchPath
{
    private readonly Func<object?> _read;

    private WatchPath(string text, Func<object?> read)
    {
        Text = text;
        _read = read;
    }

    public string Text { get; }

    public static WatchPath Resolve(World game, string text)
    {
        // Splitting at the last dot lets object names contain dots: "Box.1/Lid.angle" gives
        // "Box.1/Lid" and "angle". An empty left side or an empty member is rejected.
        int dot = text.LastIndexOf('.');
        if (dot <= 0 || dot == text.Length - 1) throw new UsageException($"watch path '{text}' is not Object/Component.field or Object.property");
        string left = text[..dot], member = text[(dot + 1)..];
        // These four words are tried as object properties first. If no object matches the whole
        // left side, control falls through, so "Santa/Mover.position" can still mean a member
        // called position on component Mover of Santa.
        if (member is "position" or "localPosition" or "eulerAngles" or "active")
        {
            var go = FindObject(game, left);
            if (go != null)
            {
                return member switch
                {
                    "position" => new WatchPath(text, () => go.Transform.Position),
                    "localPosition" => new WatchPath(text, () => go.Transform.LocalPosition),
                    "eulerAngles" => new WatchPath(text, () => go.Transform.EulerAngles),
                    _ => new WatchPath(text, () => go.ActiveInHierarchy),
                };
            }
        }
        int slash = left.LastIndexOf('/');
        if (slash <= 0) throw new UsageException($"watch path '{text}' names nothing: no object '{left}'");
        string objectPath = left[..slash], componentName = left[(slash + 1)..];
        var owner = FindObject(game, objectPath) ?? throw new UsageException($"watch path '{text}' names nothing: no object '{objectPath}'");
        Component? component = null;
        // The match is on the exact runtime type name, without namespace, so naming a base class
        // finds nothing. With duplicates, the first in component order wins.
        for (int i = 0; i < owner.ComponentCount; i++)
            if (owner.GetComponentAt(i).GetType().Name == componentName) { component = owner.GetComponentAt(i); break; }
        if (component == null) throw new UsageException($"watch path '{text}' names nothing: '{objectPath}' has no component {componentName}");
        var type = component.GetType();
        // Reflection on a derived type does not return private members of its base types, so each
        // level is searched with DeclaredOnly, most derived first. A redeclared member therefore
        // hides the base one, and a field beats a property at the same level.
        for (var t = type; t != null; t = t.BaseType)
        {
            var f = t.GetField(member, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f != null) return new WatchPath(text, () => f.GetValue(component));
            var p = t.GetProperty(member, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (p != null && p.GetIndexParameters().Length == 0 && p.CanRead) return new WatchPath(text, () => p.GetValue(component));
        }
        throw new UsageException($"watch path '{text}' names nothing: {componentName} has no field or property '{member}'");
    }

    /// <summary>
    /// Tries the whole path as a lookup first, then splits at the first slash: "A/B/C" finds root
    /// "A" and asks its transform for "B/C". Returns null when nothing matches.
    /// </summary>
    private static GameObject? FindObject(World game, string path)
    {
        var direct = game.FindIncludingInactive(path);
        if (direct != null) return direct;
        int slash = path.IndexOf('/');
        if (slash <= 0) return null;
        var root = game.FindIncludingInactive(path[..slash]);
        return root?.Transform.Find(path[(slash + 1)..])?.GameObject;
    }

    /// <summary>
    /// Emits a name and value pair, so the writer must be inside an open JSON object.
    /// </summary>
    public void Write(Utf8JsonWriter w)
    {
        w.WritePropertyName(Text);
        WriteValue(w, _read());
    }

    /// <summary>
    /// Numeric types without their own case, such as uint or decimal, reach the default and come
    /// out as strings. Vectors and quaternions become arrays in X, Y, Z, W order.
    /// </summary>
    internal static void WriteValue(Utf8JsonWriter w, object? v)
    {
        switch (v)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f: WriteFloat(w, f); break;
            case double d: if (double.IsFinite(d)) w.WriteNumberValue(d); else w.WriteStringValue(d.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            case string s: w.WriteStringValue(s); break;
            case Vector3 v3: w.WriteStartArray(); WriteFloat(w, v3.X); WriteFloat(w, v3.Y); WriteFloat(w, v3.Z); w.WriteEndArray(); break;
            case Vector2 v2: w.WriteStartArray(); WriteFloat(w, v2.X); WriteFloat(w, v2.Y); w.WriteEndArray(); break;
            case Quaternion q: w.WriteStartArray(); WriteFloat(w, q.X); WriteFloat(w, q.Y); WriteFloat(w, q.Z); WriteFloat(w, q.W); w.WriteEndArray(); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case GameObject go: w.WriteStringValue(go.Name); break;
            case Component c: w.WriteStringValue(c.ToString()); break;
            default: w.WriteStringValue(Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // JSON has no NaN or infinity and WriteNumberValue throws on them, so they are written as
        // culture-independent strings.
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else w.WriteStringValue(f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
