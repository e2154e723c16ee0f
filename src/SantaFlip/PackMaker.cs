using System.Diagnostics;
using System.Globalization;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip;

/// <summary>
/// Makes the content pack: for the build (beside the executable), and for the download screen in
/// a child process of its own, so that the synthesiser's large buffers and their collections
/// never pause the game's loop.
/// </summary>
internal static class PackMaker
{
    private const string ProgressPrefix = "progress ";

    public static int Run(string path, bool reportProgress)
    {
        var sw = Stopwatch.StartNew();
        try
        {
            Action<float>? progress = reportProgress
                ? p => Console.Out.WriteLine(ProgressPrefix + p.ToString("0.000", CultureInfo.InvariantCulture))
                : null;
            ContentPackWriter.Build(path, progress);
            Console.WriteLine($"SantaFlip: content pack {path} made in {sw.Elapsed.TotalSeconds:0.0} s ({new FileInfo(path).Length / (1024.0 * 1024.0):0.0} MiB, {GC.CollectionCount(2)} full collections)");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"SantaFlip: the content pack {path} could not be made: {e.Message}");
            return 1;
        }
    }

    /// <summary>Makes the pack in a child process of this executable, following its progress lines.</summary>
    public static Task InChildProcess(string path, Action<float> progress)
    {
        string self = Environment.ProcessPath ?? throw new IOException("the game's executable is not known");
        // Run through the dotnet host, the game's assembly comes first.
        bool viaHost = Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        return InChildProcess(self, viaHost ? typeof(PackMaker).Assembly.Location : null, path, progress);
    }

    internal static async Task InChildProcess(string fileName, string? assembly, string path, Action<float> progress)
    {
        var start = new ProcessStartInfo { FileName = fileName, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (assembly != null) start.ArgumentList.Add(assembly);
        start.ArgumentList.Add("--make-pack");
        start.ArgumentList.Add(path);
        start.ArgumentList.Add("--progress");
        using var child = Process.Start(start) ?? throw new IOException("the pack maker could not be started");
        var errors = child.StandardError.ReadToEndAsync();
        string? line;
        while ((line = await child.StandardOutput.ReadLineAsync().ConfigureAwait(false)) != null)
        {
            if (line.StartsWith(ProgressPrefix, StringComparison.Ordinal) &&
                float.TryParse(line.AsSpan(ProgressPrefix.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out float p))
                progress(p);
        }
        await child.WaitForExitAsync().ConfigureAwait(false);
        if (child.ExitCode != 0) throw new IOException($"the pack maker stopped with code {child.ExitCode}: {(await errors.ConfigureAwait(false)).Trim()}");
    }
}
