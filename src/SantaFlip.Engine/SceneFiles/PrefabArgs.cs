namespace SantaFlip.Engine.SceneFiles;

/// <summary>The checked arguments of one prefab use: every declared parameter has a value of its type.</summary>
public sealed class PrefabArgs
{
    private readonly Dictionary<string, object?> _values;

    internal PrefabArgs(string prefab, Dictionary<string, object?> values)
    {
        Prefab = prefab;
        _values = values;
    }

    /// <summary>Arguments for a prefab made from code; missing optional ones take their defaults.</summary>
    public PrefabArgs(string prefab) : this(prefab, new Dictionary<string, object?>(StringComparer.Ordinal)) { }

    /// <summary>The prefab.</summary>
    public string Prefab { get; }

    /// <summary>Sets one argument (code use); the registry checks names and types when it creates the prefab.</summary>
    public PrefabArgs With(string name, object? value)
    {
        _values[name] = value;
        return this;
    }

    /// <summary>Whether has.</summary>
    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>The argument's value. Throws when the prefab declared no such parameter or another type.</summary>
    public T Get<T>(string name)
    {
        if (!_values.TryGetValue(name, out var v))
            throw new KeyNotFoundException($"Prefab '{Prefab}' has no argument '{name}'.");
        if (v is T t) return t;
        if (v == null && default(T) == null) return default!;
        throw new InvalidCastException($"Prefab '{Prefab}' argument '{name}' is {v?.GetType().Name ?? "null"}, not {typeof(T).Name}.");
    }

    internal Dictionary<string, object?> Values => _values;
}
