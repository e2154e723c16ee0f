using SantaFlip.Engine.Platform;

namespace SantaFlip.Sim;

/// <summary>The files and folders a run will read or write, tried before it starts, so that a bad path costs no run.</summary>
public static class PathChecks
{
    /// <summary>Throws a usage error naming the option and the path that cannot be used.</summary>
    public static void Check(SimOptions o)
    {
        if (o.InputFile != null && Directory.Exists(o.InputFile))
        {
            if (InputFolder(o.InputFile).Length == 0) throw new UsageException($"input folder {o.InputFile} holds no .input files", showHint: false);
            if (o.RecordFile != null || o.TraceFile != null || o.RenderFile != null || o.MapFile != null)
                throw new UsageException("an input folder plays many runs: --record, --trace, --render and --map take one run's --input FILE", showHint: false);
        }
        else if (o.InputFile != null && !File.Exists(o.InputFile)) throw new UsageException($"input file {o.InputFile} cannot be read: no such file", showHint: false);
        if (o.LogFile != null) WritableFile("--log", o.LogFile);
        if (o.TraceFile != null) WritableFile("--trace", o.TraceFile);
        if (o.RenderFile != null) WritableFile("--render", o.RenderFile);
        if (o.DataDir != null && DataFolder.Problem(o.DataDir) is { } problem)
            throw new UsageException($"--data {o.DataDir} cannot be used: {problem}", showHint: false);
    }

    /// <summary>The timelines of an input folder, in name order.</summary>
    public static string[] InputFolder(string dir)
    {
        var files = Directory.GetFiles(dir, "*.input");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>A file that can be created or replaced; one created to find out is removed again.</summary>
    public static void WritableFile(string option, string path)
    {
        try
        {
            if (Directory.Exists(path)) throw new UsageException($"{option} {path} cannot be written: it is a folder", showHint: false);
            string full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"{option} {path} cannot be written: {e.Message}", showHint: false);
        }
    }
}
