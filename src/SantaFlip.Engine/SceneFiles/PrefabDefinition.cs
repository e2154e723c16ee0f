/*
 * Ties a prefab's name to its factory and declared parameters, which PrefabRegistry checks
 * arguments against before it calls the factory.
 */
namespace SantaFlip.Engine.SceneFiles;

internal sealed class PrefabDefinition
{
    public PrefabDefinition(string name, PrefabFactory factory, PrefabParameter[] parameters)
    {
        Name = name;
        Factory = factory;
        Parameters = parameters;
    }

    public string Name { get; }
    public PrefabFactory Factory { get; }
    public PrefabParameter[] Parameters { get; }

    /// <summary>
    /// Matches case exactly; null means undeclared, which PrefabRegistry.Create turns into an
    /// ArgumentException.
    /// </summary>
    public PrefabParameter? Find(string name)
    {
        foreach (var p in Parameters) if (p.Name == name) return p;
        return null;
    }

    public string ParameterList()
    {
        if (Parameters.Length == 0) return "none";
        var names = new string[Parameters.Length];
        for (int i = 0; i < names.Length; i++) names[i] = Parameters[i].Name;
        return string.Join(", ", names);
    }
}
