namespace SantaFlip.Engine.Platform;

/// <summary>Appends lines to a log file, each flushed so that a crash keeps what came before it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? _writer;

    /// <summary>Writes lines to the file at path, replacing it unless append.</summary>
    public FileLogSink(string path, bool append = false)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            _writer = new StreamWriter(new FileStream(path, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file {path} cannot be opened: {e.Message}");
        }
    }

    /// <summary>Write.</summary>
    public void Write(string line) => _writer?.WriteLine(line);

    /// <summary>Dispose.</summary>
    public void Dispose() => _writer?.Dispose();
}
