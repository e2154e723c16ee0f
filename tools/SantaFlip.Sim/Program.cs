using SantaFlip.Game;

namespace SantaFlip.Sim;

public static class Program
{
    public static int Main(string[] args) => SimCli.Run(args, GameScenes.CreateCatalog(), Console.Out, Console.Error, GameScenes.CreateRegistries());
}
