using System.Globalization;
using SantaFlip.Engine.Platform;

namespace SantaFlip.Devices;

/// <summary>
/// The window placement remembered between runs, as "width height [x y [fullscreen]]" in a small
/// file of the data folder.
/// </summary>
public static class WindowSettings
{
    public const string FileName = "window.txt";
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const int MaxWidth = 7680, MaxHeight = 4320;
    private const string FullscreenWord = "fullscreen";

    /// <summary>The saved size, or 1280×720 when the file is missing or unreadable; kept within 320×180..7680×4320 (see <see cref="Clamp"/>).</summary>
    public static (int Width, int Height) Load(string dataDir)
    {
        var p = LoadPlacement(dataDir, null);
        return (p.Width, p.Height);
    }

    /// <summary>
    /// The saved size (clamped as <see cref="Load"/> does) and position; 1280×720 with no position
    /// when the file is missing, and the same after one log line when it is damaged.
    /// </summary>
    public static WindowPlacement LoadPlacement(string dataDir, Log? log)
    {
        var path = Path.Combine(dataDir, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return new WindowPlacement(DefaultWidth, DefaultHeight);
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Line($"window: {path} could not be read ({e.Message}); opening at {DefaultWidth}×{DefaultHeight}");
            return new WindowPlacement(DefaultWidth, DefaultHeight);
        }
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        bool full = parts.Length == 5 && parts[4] == FullscreenWord;
        if ((parts.Length == 2 || parts.Length == 4 || full) && Whole(parts[0], out int w) && Whole(parts[1], out int h))
        {
            var (cw, ch) = Clamp(w, h);
            if (parts.Length == 2) return new WindowPlacement(cw, ch);
            if (Signed(parts[2], out int x) && Signed(parts[3], out int y)) return new WindowPlacement(cw, ch, x, y, full);
        }
        string shown = text.Length > 40 ? text[..40] + "…" : text;
        log?.Line($"window: {path} could not be read ('{shown.Trim()}' is not \"width height x y\"); opening at {DefaultWidth}×{DefaultHeight}");
        return new WindowPlacement(DefaultWidth, DefaultHeight);
    }

    /// <summary>
    /// A saved size brought within 320×180..7680×4320: one too large is scaled down whole, so it
    /// keeps its shape (20000×12000 stays 5:3); one too small is raised side by side.
    /// </summary>
    public static (int Width, int Height) Clamp(int width, int height)
    {
        (width, height) = WindowFit.Shrink(System.Math.Max(1, width), System.Math.Max(1, height), MaxWidth, MaxHeight);
        return (System.Math.Clamp(width, 320, MaxWidth), System.Math.Clamp(height, 180, MaxHeight));
    }

    private static bool Whole(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v);

    private static bool Signed(string s, out int v) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);

    public static void Save(string dataDir, int width, int height) => Save(dataDir, new WindowPlacement(width, height));

    /// <summary>Writes the placement; a minimised or tiny window is not remembered, and a failed write changes nothing.</summary>
    public static void Save(string dataDir, WindowPlacement p)
    {
        if (p.Width < 320 || p.Height < 180) return;
        string line = p.HasPosition
            ? string.Create(CultureInfo.InvariantCulture, $"{p.Width} {p.Height} {p.X} {p.Y}{(p.Fullscreen ? " " + FullscreenWord : "")}\n")
            : string.Create(CultureInfo.InvariantCulture, $"{p.Width} {p.Height}\n");
        try
        {
            Directory.CreateDirectory(dataDir);
            Engine.Storage.AtomicFile.Write(Path.Combine(dataDir, FileName), System.Text.Encoding.ASCII.GetBytes(line));
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
