using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Sim;

/// <summary>The simulator's command line, with its streams passed in so tests can run it.</summary>
public static class SimCli
{
    public static int Run(IReadOnlyList<string> args, SceneCatalog catalog, TextWriter stdout, TextWriter stderr, SceneRegistries? registries = null)
    {
        try
        {
            var options = SimOptions.Parse(args);
            if (options.ShowHelp)
            {
                stdout.WriteLine(SimOptions.Help);
                return 0;
            }
            if (options.ListScenes)
            {
                foreach (var e in catalog.Entries)
                    stdout.WriteLine($"{(e.BuildIndex.HasValue ? e.BuildIndex.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}\t{e.Name}");
                return 0;
            }
            // Wrong names and paths are told before a display or a run is started.
            SceneArgument.Resolve(catalog, registries ?? new SceneRegistries(), options.Scene!);
            PathChecks.Check(options);
            var runner = new SimRunner(catalog, registries);
            if (options.InputFile != null && Directory.Exists(options.InputFile)) return RunFolder(runner, options, stdout, stderr);
            using var render = options.RenderFile != null ? RenderHook.Attach(runner, options) : null;
            var summary = runner.Run(options, stderr);
            stdout.WriteLine(summary.ToJson());
            if (render != null && !render.Saved)
            {
                stderr.WriteLine($"SantaFlip.Sim: the last frame could not be saved to {options.RenderFile}");
                return System.Math.Max(summary.ExitCode, 1);
            }
            return summary.ExitCode;
        }
        catch (UsageException e)
        {
            stderr.WriteLine("SantaFlip.Sim: " + e.Message);
            if (e.ShowHint) stderr.WriteLine(SimOptions.Hint);
            return 2;
        }
    }

    // The same scene played once for each timeline of a folder, one summary line each, named by its file.
    private static int RunFolder(SimRunner runner, SimOptions options, TextWriter stdout, TextWriter stderr)
    {
        int code = 0;
        foreach (var file in PathChecks.InputFolder(options.InputFile!))
        {
            var summary = runner.Run(options.WithInput(file), stderr) with { Input = Path.GetFileName(file) };
            stdout.WriteLine(summary.ToJson());
            code = System.Math.Max(code, summary.ExitCode);
        }
        return code;
    }
}
