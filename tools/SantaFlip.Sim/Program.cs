using SantaFlip.Game;

namespace SantaFlip.Sim;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            var options = SimOptions.Parse(args);
            var catalog = GameScenes.CreateCatalog();
            if (options.ListScenes)
            {
                foreach (var e in catalog.Entries)
                    Console.Out.WriteLine($"{(e.BuildIndex.HasValue ? e.BuildIndex.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}\t{e.Name}");
                return 0;
            }
            var runner = new SimRunner(catalog);
            using var render = options.RenderFile != null ? RenderHook.Attach(runner, options) : null;
            var summary = runner.Run(options);
            Console.Out.WriteLine(summary.ToJson());
            if (render != null && !render.Saved)
            {
                Console.Error.WriteLine($"SantaFlip.Sim: the last frame could not be saved to {options.RenderFile}");
                return System.Math.Max(summary.ExitCode, 1);
            }
            return summary.ExitCode;
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine("SantaFlip.Sim: " + e.Message);
            Console.Error.WriteLine(SimOptions.Usage);
            return 2;
        }
    }
}
