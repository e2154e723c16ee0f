using SantaFlip.Engine.Scenes;

namespace SantaFlip.Sim;

/// <summary>What --scene names: a build index, a scene of the catalogue, or a scene file.</summary>
public static class SceneArgument
{
    /// <summary>The scene; a usage error when the text names none (a missing file says so, an unknown name lists the names).</summary>
    public static SceneEntry Resolve(SceneCatalog catalog, SceneRegistries registries, string text)
    {
        var entry = catalog.FindByText(text);
        if (entry != null) return entry;
        if (LooksLikeFile(text))
        {
            if (!File.Exists(text)) throw new UsageException($"--scene {text}: no such file", showHint: false);
            return SceneEntry.FromFile(null, Path.GetFileNameWithoutExtension(text), text, registries);
        }
        var names = new string[catalog.Entries.Count];
        for (int i = 0; i < names.Length; i++) names[i] = catalog.Entries[i].Name;
        throw new UsageException($"unknown scene '{text}'; the scenes are {string.Join(", ", names)} (or a build index, or a scene file's path)", showHint: false);
    }

    private static bool LooksLikeFile(string text) =>
        text.EndsWith(".json", StringComparison.OrdinalIgnoreCase) || text.Contains('/') || text.Contains(Path.DirectorySeparatorChar);
}
