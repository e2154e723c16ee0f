using System.Reflection;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// The component types a scene file may name, gathered from whole assemblies (the engine's, the
/// game's). A file names a type by its short name, or by its full name when the short one is shared.
/// </summary>
public sealed class ComponentTypes
{
    private readonly List<Assembly> _assemblies = new();
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Type>> _byShortName = new(StringComparer.Ordinal);

    /// <summary>The assemblies.</summary>
    public IReadOnlyList<Assembly> Assemblies => _assemblies;

    /// <summary>Adds every public, concrete component type of the assembly that has a public parameterless constructor.</summary>
    public ComponentTypes Add(Assembly assembly)
    {
        if (_assemblies.Contains(assembly)) return this;
        _assemblies.Add(assembly);
        foreach (var t in assembly.GetExportedTypes())
        {
            if (t.IsAbstract || t.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(t) || t == typeof(Transform)) continue;
            if (t.GetConstructor(Type.EmptyTypes) == null) continue;
            Add(t);
        }
        return this;
    }

    /// <summary>Adds one type (tests, or types that are not public).</summary>
    public ComponentTypes Add(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        string full = type.FullName ?? type.Name;
        if (!_byFullName.TryAdd(full, type)) return this;
        if (!_byShortName.TryGetValue(type.Name, out var list)) _byShortName[type.Name] = list = new List<Type>(1);
        list.Add(type);
        return this;
    }

    /// <summary>The type of that short or full name; otherwise false with the reason.</summary>
    public bool TryResolve(string name, out Type type, out string problem)
    {
        problem = "";
        if (_byFullName.TryGetValue(name, out type!)) return true;
        if (_byShortName.TryGetValue(name, out var list))
        {
            if (list.Count == 1) { type = list[0]; return true; }
            var names = new string[list.Count];
            for (int i = 0; i < list.Count; i++) names[i] = list[i].FullName ?? list[i].Name;
            Array.Sort(names, StringComparer.Ordinal);
            problem = $"'{name}' is ambiguous ({string.Join(", ", names)}); write the full name";
            return false;
        }
        problem = $"no component type named '{name}' in {AssemblyNames()}";
        return false;
    }

    private string AssemblyNames()
    {
        if (_assemblies.Count == 0) return "the registered types";
        var names = new string[_assemblies.Count];
        for (int i = 0; i < names.Length; i++) names[i] = _assemblies[i].GetName().Name ?? "?";
        return string.Join(", ", names);
    }
}
