namespace SantaFlip.Game.Tests.Content;

/// <summary>Where the game's content files are in the checkout the tests were built from.</summary>
internal static class GameContentFiles
{
    public static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SantaFlip.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("SantaFlip.sln not found above " + AppContext.BaseDirectory);
    }

    public static string ScenesFolder() => Path.Combine(RepositoryRoot(), "src", "SantaFlip.Game", "Content", "Scenes");

    /// <summary>Every scene file the game ships, in a fixed order.</summary>
    public static string[] SceneFiles()
    {
        string dir = ScenesFolder();
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        var files = Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }
}
