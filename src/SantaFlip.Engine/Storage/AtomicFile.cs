using System.Runtime.InteropServices;

namespace SantaFlip.Engine.Storage;

/// <summary>Replaces a file so that a reader sees either the whole old content or the whole new one.</summary>
public static partial class AtomicFile
{
    /// <summary>Writes bytes to path so that a reader sees the old file or the new one, never a half-written one.</summary>
    public static void Write(string path, byte[] bytes, Action? afterTemporaryWritten = null)
    {
        // Named per process: a second game on the same folder never writes or deletes this one's.
        string tmp = TemporaryPath(path);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            afterTemporaryWritten?.Invoke();
            Replace(tmp, path);
        }
        catch
        {
            // A save that failed half-way leaves the old file and nothing else behind.
            TryDelete(tmp);
            throw;
        }
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>The temporary file this process writes before it replaces path.</summary>
    public static string TemporaryPath(string path) =>
        path + ".tmp-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void TryDelete(string tmp)
    {
        try { if (File.Exists(tmp)) File.Delete(tmp); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void Replace(string tmp, string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                File.Move(tmp, path, overwrite: true);
                return;
            }
            catch (Exception e) when (OperatingSystem.IsWindows() && attempt < 10 && e is IOException or UnauthorizedAccessException)
            {
                // A virus scanner may hold the old file for a moment.
                Thread.Sleep(50);
            }
        }
    }

    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = open(folder, 0);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libc the rename is still atomic; only durability of the folder entry is weaker.
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
