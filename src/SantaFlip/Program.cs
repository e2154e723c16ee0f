namespace SantaFlip;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try { options = HostOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("SantaFlip: " + e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.MakePack != null) return PackMaker.Run(options.MakePack, options.PackProgress);
        return options.BareLoop ? BareInstancingBench.Run(options) : HostApp.Run(options);
    }
}
