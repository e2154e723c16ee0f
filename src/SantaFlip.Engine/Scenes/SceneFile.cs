using System.Buffers;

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
        // A large scene would otherwise put a fresh large array on the heap at every load.
        byte[]? buffer = null;
        int length = 0;
        try
        {
            using var handle = File.OpenHandle(path);
            long size = RandomAccess.GetLength(handle);
            if (size > int.MaxValue / 2) throw new SceneLoadException($"{path}: too large for a scene file ({size} bytes)");
            buffer = ArrayPool<byte>.Shared.Rent((int)size);
            while (length < size)
            {
                int n = RandomAccess.Read(handle, buffer.AsSpan(length, (int)size - length), length);
                if (n == 0) break;
                length += n;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (buffer != null) ArrayPool<byte>.Shared.Return(buffer);
            throw new SceneLoadException($"{path}: cannot be read: {e.Message}", e);
        }
        try
        {
            // A load reads beside the main loop; the registries make a few things on first use.
            lock (registries) return SceneFileReader.Read(path, buffer.AsMemory(0, length), registries);
        }
        finally { ArrayPool<byte>.Shared.Return(buffer); }
    }

    /// <summary>Checks scene text; fileName is what messages call it.</summary>
    public static ScenePlan Parse(string json, string fileName, SceneRegistries registries) =>
        Parse(System.Text.Encoding.UTF8.GetBytes(json), fileName, registries);

    /// <summary>Checks scene text given as UTF-8 bytes.</summary>
    public static ScenePlan Parse(ReadOnlyMemory<byte> utf8, string fileName, SceneRegistries registries)
    {
        lock (registries) return SceneFileReader.Read(fileName, utf8, registries);
    }

    // Touches every kind of value once, so the first real load does not pay for compiling the reader.
    private const string WarmUpScene = """
        { "objects": [
          { "name": "Camera", "position": [0, 1, -10], "rotation": [5, 0, 0], "scale": 1,
            "components": { "Camera": { "FieldOfView": 60, "Orthographic": false, "ClearColor": "#203040", "FogColor": [0.5, 0.5, 0.5] } } },
          { "name": "Box", "parent": "Camera", "mesh": "box", "material": { "color": "#FFFFFF80", "emission": 0.5 }, "layer": 3, "tag": "Warm" },
          { "name": "Canvas", "components": { "RectTransform": {}, "Canvas": { "SortOrder": 1 } }, "children": [
            { "name": "Button", "components": {
              "RectTransform": { "AnchorMin": [0, 0], "SizeDelta": [10, 10] },
              "Image": { "Sprite": "Star", "FillMethod": "Radial", "FillAmount": 0.5 },
              "Button": { "Calls": [ { "Target": "Camera/Box", "Method": "None", "Argument": { "Kind": "Int", "Int": 1 } } ] } } } ] }
        ] }
        """;

    /// <summary>
    /// Reads and builds a small scene in a throwaway world. A host that calls this at start-up
    /// (behind its splash) halves the first real load, which otherwise pays for compiling the reader.
    /// </summary>
    public static void WarmUp(SceneRegistries registries)
    {
        var plan = Parse(WarmUpScene, "warm-up", registries);
        var world = new World();
        world.Scenes.LoadNow(new SceneEntry(null, "warm-up", plan.Build));
    }
}
