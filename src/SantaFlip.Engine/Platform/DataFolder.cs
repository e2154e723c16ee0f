namespace SantaFlip.Engine.Platform;

/// <summary>Where the game keeps its saved data and log on this operating system.</summary>
public static class DataFolder
{
    public const string AppName = "SantaFlip";

    /// <summary>XDG_DATA_HOME or ~/.local/share on Linux, %APPDATA% on Windows, ~/Library/Application Support on macOS; then "SantaFlip".</summary>
    public static string Default()
    {
        string baseDir;
        if (OperatingSystem.IsWindows())
        {
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        else if (OperatingSystem.IsMacOS())
        {
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(baseDir, AppName);
    }

    /// <summary>
    /// Why the folder cannot hold the saved data (a file in its place, not writable, the store's
    /// file taken by a folder), or null when it can. Creates the folder when it is missing; leaves
    /// nothing else behind.
    /// </summary>
    public static string? Problem(string folder)
    {
        try
        {
            if (File.Exists(folder)) return "a file is in its place";
            try { Directory.CreateDirectory(folder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "it cannot be created: " + e.Message; }
            if (Directory.Exists(Path.Combine(folder, Storage.FilePreferenceStore.FileName)))
                return $"{Storage.FilePreferenceStore.FileName} in it is a folder";
            // Only a real write tells: permissions, read-only mounts and full disks all show here.
            string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            try { using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { } }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "it cannot be written: " + e.Message; }
            return null;
        }
        catch (ArgumentException e) { return e.Message; }
        catch (NotSupportedException e) { return e.Message; }
    }
}
