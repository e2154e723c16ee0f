using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>Runs of the simulator as a developer starts them, on the game's own scenes.</summary>
internal static class SimRuns
{
    public static SimSummary Run(params string[] args)
    {
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
        return runner.Run(SimOptions.Parse(args), TextWriter.Null);
    }

    /// <summary>A new empty folder under the system's temporary one.</summary>
    public static string NewFolder(string what)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"santaflip-{what}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static void DeleteFolder(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { /* a leftover temporary folder is harmless */ }
    }
}
