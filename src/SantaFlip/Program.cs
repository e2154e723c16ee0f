namespace SantaFlip;

public static class Program
{
    /// <summary>0 a clean run or --help, 1 the first scene failed to load, 2 bad arguments, 3 no window could be opened.</summary>
    public static int Main(string[] args)
    {
        HostOptions options;
        try { options = HostOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("SantaFlip: " + e.Message);
            Console.Error.WriteLine(HostOptions.Hint);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(HostOptions.Help);
            return 0;
        }
        return options.BareLoop ? BareInstancingBench.Run(options) : HostApp.Run(options);
    }
}
