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
            if (options.RenderFile != null)
                throw new UsageException("--render needs the desktop host, which this build does not include yet");
            var summary = new SimRunner(catalog).Run(options);
            Console.Out.WriteLine(summary.ToJson());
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
