namespace SantaFlip.Engine.Platform;

/// <summary>Where the game keeps its saved data and log on this operating system.</summary>
public static class DataFolder
{
    /// <summary>The folder name the game's data lives under.</summary>
    public const string AppName = "SantaFlip";

    /// <summary>
    /// XDG_DATA_HOME or ~/.local/share on Linux, %APPDATA% on Windows, ~/Library/Application Support
    /// on macOS; then "SantaFlip". Null, with the reason, when there is no such place: the home
    /// folder is not set or is not a folder, or XDG_DATA_HOME names a file. Never a folder relative
    /// to where the game was started.
    /// </summary>
    public static string? Locate(out string? problem) => Locate(Environment.GetEnvironmentVariable, out problem);

    /// <summary><see cref="Locate(out string?)"/> reading the environment through <paramref name="env"/> (for tests).</summary>
    public static string? Locate(Func<string, string?> env, out string? problem)
    {
        problem = null;
        string? baseDir;
        if (OperatingSystem.IsWindows())
        {
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(baseDir) || !Path.IsPathRooted(baseDir))
            {
                problem = "the application data folder of this user is not known";
                return null;
            }
            return Path.Combine(baseDir, AppName);
        }
        var xdg = OperatingSystem.IsMacOS() ? null : env("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is to be ignored, as the base directory rules say.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            if (File.Exists(xdg))
            {
                problem = $"XDG_DATA_HOME ({xdg}) is a file, not a folder";
                return null;
            }
            return Path.Combine(xdg, AppName);
        }
        string? home = Home(env, out problem);
        if (home == null) return null;
        baseDir = OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Application Support") : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, AppName);
    }

    private static string? Home(Func<string, string?> env, out string? problem)
    {
        problem = null;
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) problem = "HOME is not set";
        else if (!Path.IsPathRooted(home)) problem = $"HOME ({home}) is not a full path";
        else if (!Directory.Exists(home)) problem = $"HOME ({home}) is not a folder";
        return problem == null ? home : null;
    }

    /// <summary>The folder <see cref="Locate(out string?)"/> finds, or a few words saying there is none (for help texts).</summary>
    public static string Describe() => Locate(out string? problem) ?? $"none: {problem}";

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
