namespace SantaFlip.Engine.Scenes;

/// <summary>
/// A scene file that was read and checked: every name, type, field and value is known to fit.
/// Building it creates the objects; the scene manager does so off to the side and swaps the scene
/// in only when the build succeeded.
/// </summary>
public sealed class ScenePlan
{
    internal ScenePlan(string fileName, List<ObjectPlan> objects, Dictionary<string, int> firstByName)
    {
        FileName = fileName;
        Objects = objects;
        FirstByName = firstByName;
    }

    /// <summary>The file's name as messages show it.</summary>
    public string FileName { get; }

    /// <summary>Objects the file declares (children that prefabs make come on top).</summary>
    public int ObjectCount => Objects.Count;

    internal List<ObjectPlan> Objects { get; }
    internal Dictionary<string, int> FirstByName { get; }

    /// <summary>
    /// Creates the objects in the world, next to what is there. Throws <see cref="SceneLoadException"/>
    /// when a prefab fails or a reference into a prefab's children finds nothing.
    /// </summary>
    public void Build(World world) => new SceneBuild(this, world).Run();

    /// <summary>A build of this plan that can be carried out a slice at a time.</summary>
    internal SceneBuild StartBuild(World world) => new(this, world);
}
