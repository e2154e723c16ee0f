namespace SantaFlip.Engine.Scenes;

/// <summary>
/// Scene files: JSON with comments and trailing commas. The file holds { "objects": [ … ] }; each
/// object has a name and may have tag, layer (0 to 31), active, survivesLoads, parent (a name or
/// path of an earlier object), position and rotation (Euler degrees) and scale, a prefab with args,
/// a mesh and material, components keyed by type name with their fields by name, and children.
/// </summary>
public static class SceneFile
{
    /// <summary>Reads and checks a file. Throws <see cref="SceneLoadException"/> naming the file, object, component and field.</summary>
    public static ScenePlan Read(string path, SceneRegistries registries)
    {
        byte[] text;
        try { text = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneLoadException($"{path}: cannot be read: {e.Message}", e);
        }
        return SceneFileReader.Read(path, text, registries);
    }

    /// <summary>Checks scene text; fileName is what messages call it.</summary>
    public static ScenePlan Parse(string json, string fileName, SceneRegistries registries) =>
        SceneFileReader.Read(fileName, System.Text.Encoding.UTF8.GetBytes(json), registries);

    /// <summary>Checks scene text given as UTF-8 bytes.</summary>
    public static ScenePlan Parse(ReadOnlyMemory<byte> utf8, string fileName, SceneRegistries registries) =>
        SceneFileReader.Read(fileName, utf8, registries);
}
