using System.Diagnostics;
using SantaFlip.Game.services;

namespace SantaFlip;

/// <summary>The build's step that makes the content pack beside the executable.</summary>
internal static class PackMaker
{
    public static int Run(string path)
    {
        var sw = Stopwatch.StartNew();
        try
        {
            ContentPackWriter.Build(path);
            Console.WriteLine($"SantaFlip: content pack {path} made in {sw.Elapsed.TotalSeconds:0.0} s ({new FileInfo(path).Length / (1024.0 * 1024.0):0.0} MiB, {GC.CollectionCount(2)} full collections)");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"SantaFlip: the content pack {path} could not be made: {e.Message}");
            return 1;
        }
    }
}
