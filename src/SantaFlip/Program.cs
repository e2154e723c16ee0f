namespace SantaFlip;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("The desktop host is not built yet; use the simulator: dotnet run --project tools/SantaFlip.Sim -- --list-scenes");
        return 1;
    }
}
