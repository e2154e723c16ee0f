using System.Globalization;

namespace SantaFlip.Devices;

/// <summary>The window size remembered between runs, as "width height" in a small file of the data folder.</summary>
public static class WindowSettings
{
    public const string FileName = "window.txt";
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>The saved size, or 1280×720 when the file is missing or unreadable; clamped to 320×180..7680×4320.</summary>
    public static (int Width, int Height) Load(string dataDir)
    {
        try
        {
            var path = Path.Combine(dataDir, FileName);
            if (!File.Exists(path)) return (DefaultWidth, DefaultHeight);
            var parts = File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length >= 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
                return (System.Math.Clamp(w, 320, 7680), System.Math.Clamp(h, 180, 4320));
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return (DefaultWidth, DefaultHeight);
    }

    public static void Save(string dataDir, int width, int height)
    {
        if (width < 320 || height < 180) return;
        try
        {
            Directory.CreateDirectory(dataDir);
            File.WriteAllText(Path.Combine(dataDir, FileName), string.Create(CultureInfo.InvariantCulture, $"{width} {height}\n"));
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
