namespace SantaFlip.Engine.SceneFiles;

/// <summary>One argument a prefab takes: its name, its type and, unless required, its default.</summary>
public sealed class PrefabParameter
{
    private PrefabParameter(string name, Type type, bool required, object? defaultValue)
    {
        Name = name;
        Type = type;
        IsRequired = required;
        Default = defaultValue;
    }

    /// <summary>The name it is known by.</summary>
    public string Name { get; }
    /// <summary>Any type a component field may have in a scene file, except references to objects.</summary>
    public Type Type { get; }
    /// <summary>Whether it is required.</summary>
    public bool IsRequired { get; }
    /// <summary>The default.</summary>
    public object? Default { get; }

    /// <summary>An argument every use of the prefab must give.</summary>
    public static PrefabParameter Required<T>(string name) => new(name, typeof(T), true, null);

    /// <summary>An argument that falls back to value when a file leaves it out.</summary>
    public static PrefabParameter Optional<T>(string name, T value) => new(name, typeof(T), false, value);
}
