using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// Named prefabs: C# factories with declared parameters (a car, a gift, a wall of a given size).
/// The game fills it; scene files and code create instances by name.
/// </summary>
public sealed class PrefabRegistry
{
    private readonly Dictionary<string, PrefabDefinition> _prefabs = new(StringComparer.Ordinal);

    /// <summary>How many items there are.</summary>
    public int Count => _prefabs.Count;

    /// <summary>Registers a prefab. Names are exact and case-sensitive; a name may be registered once.</summary>
    public PrefabRegistry Register(string name, PrefabFactory factory, params PrefabParameter[] parameters)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A prefab needs a name.", nameof(name));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in parameters)
            if (!seen.Add(p.Name)) throw new ArgumentException($"Prefab '{name}' declares '{p.Name}' twice.", nameof(parameters));
        if (!_prefabs.TryAdd(name, new PrefabDefinition(name, factory, parameters)))
            throw new ArgumentException($"Prefab '{name}' is registered twice.", nameof(name));
        return this;
    }

    /// <summary>Whether contains.</summary>
    public bool Contains(string name) => _prefabs.ContainsKey(name);

    internal bool TryGet(string name, out PrefabDefinition definition) => _prefabs.TryGetValue(name, out definition!);

    /// <summary>An instance made from code. Missing optional arguments take their defaults; a wrong one throws.</summary>
    public GameObject Create(World world, string name, PrefabArgs? args = null)
    {
        if (!_prefabs.TryGetValue(name, out var def)) throw new KeyNotFoundException($"No prefab named '{name}'.");
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (args != null)
            foreach (var (k, v) in args.Values)
            {
                var p = def.Find(k) ?? throw new ArgumentException($"Prefab '{name}' has no parameter '{k}'.");
                if (v == null ? p.Type.IsValueType : !p.Type.IsInstanceOfType(v))
                    throw new ArgumentException($"Prefab '{name}' parameter '{k}' takes {p.Type.Name}, not {v?.GetType().Name ?? "null"}.");
                values[k] = v;
            }
        foreach (var p in def.Parameters)
        {
            if (values.ContainsKey(p.Name)) continue;
            if (p.IsRequired) throw new ArgumentException($"Prefab '{name}' needs argument '{p.Name}'.");
            values[p.Name] = p.Default;
        }
        return def.Factory(world, new PrefabArgs(name, values));
    }
}
