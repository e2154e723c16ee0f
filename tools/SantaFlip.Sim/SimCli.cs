using SantaFlip.Engine.Scenes;

namespace SantaFlip.Sim;

/// <summary>The simulator's command line, with its streams passed in so tests can run it.</summary>
public static class SimCli
{
    public static int Run(IReadOnlyList<string> args, SceneCatalog catalog, TextWriter stdout, TextWriter stderr, SceneRegistries? registries = null)
    {
        try
        {
            var options = SimOptions.Parse(args);
            if (options.ListScenes)
            {
                foreach (var e in catalog.Entries)
                    stdout.WriteLine($"{(e.BuildIndex.HasValue ? e.BuildIndex.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}\t{e.Name}");
                return 0;
            }
            if (options.RenderFile != null)
                throw new UsageException("--render needs the desktop host, which this build does not include yet");
            var summary = new SimRunner(catalog, registries).Run(options, stderr);
            stdout.WriteLine(summary.ToJson());
            return summary.ExitCode;
        }
        catch (UsageException e)
        {
            stderr.WriteLine("SantaFlip.Sim: " + e.Message);
            return 2;
        }
    }
}
