/*
 * Finds by reflection which public instance fields and properties of a type can be written, and
 * wraps each so that callers read or write it without knowing which kind it is. Of is the way in:
 * it builds a type's name map on first request and keeps it in a static cache. Later callers get
 * that same dictionary, so it must not be altered.
 */
using System.Collections.Concurrent;
using System.Reflection;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>A public field or settable property that a scene file may set, with a cache per type.</summary>
internal sealed class MemberSetter
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MemberSetter>> Cache = new();

    /// <summary>
    /// The constructors set exactly one of these two, and Get and Set rely on that to choose their
    /// path.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private MemberSetter(FieldInfo f) { _field = f; Name = f.Name; Type = f.FieldType; Range = f.GetCustomAttribute<SceneRangeAttribute>(); }
    private MemberSetter(PropertyInfo p) { _property = p; Name = p.Name; Type = p.PropertyType; Range = p.GetCustomAttribute<SceneRangeAttribute>(); }

    public string Name { get; }
    public Type Type { get; }

    /// <summary>The values a scene file may give this member, or null when any value of its type will do.</summary>
    public SceneRangeAttribute? Range { get; }

    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    /// <summary>The settable members of a type by exact name.</summary>
    public static Dictionary<string, MemberSetter> Of(Type t) => Cache.GetOrAdd(t, Build);

    private static Dictionary<string, MemberSetter> Build(Type t)
    {
        var map = new Dictionary<string, MemberSetter>(StringComparer.Ordinal);
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // Readonly fields are left out, as are those declared on Component itself; fields from
            // classes between it and the type stay.
            if (f.IsInitOnly || f.IsLiteral || f.DeclaringType == typeof(Component)) continue;
            map.TryAdd(f.Name, new MemberSetter(f));
        }
        foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // Needs both accessors public, so a property with a private setter is skipped; an init
            // accessor counts as a setter.
            if (p.GetIndexParameters().Length > 0 || p.SetMethod is not { IsPublic: true } || p.GetMethod is not { IsPublic: true }) continue;
            if (p.DeclaringType == typeof(Component)) continue;
            // Fields went in first, so a property whose name is taken is dropped without an error.
            map.TryAdd(p.Name, new MemberSetter(p));
        }
        return map;
    }

    /// <summary>
    /// Ordinal order puts capitals first: keys mass and Speed give "Speed, mass".
    /// </summary>
    public static string List(Dictionary<string, MemberSetter> map)
    {
        if (map.Count == 0) return "none";
        var names = new List<string>(map.Keys);
        names.Sort(StringComparer.Ordinal);
        return string.Join(", ", names);
    }
}
