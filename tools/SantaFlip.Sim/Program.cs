using SantaFlip.Game;

namespace SantaFlip.Sim;

public static class Program
{
    public static int Main(string[] args)
    {
        var catalog = GameScenes.CreateCatalog();
        // The engine's samples (showcase, benchmarks) run by name beside the game's scenes.
        SantaFlip.Samples.SampleScenes.Register(catalog);
        var registries = GameScenes.CreateRegistries();
        registries.Components.Add(typeof(SantaFlip.Samples.SampleScenes).Assembly);
        return SimCli.Run(args, catalog, Console.Out, Console.Error, registries);
    }
}
