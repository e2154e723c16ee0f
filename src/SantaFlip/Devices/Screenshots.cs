using System.Globalization;

namespace SantaFlip.Devices;

/// <summary>Saves what is on screen as PNG files.</summary>
internal static unsafe class Screenshots
{
    /// <summary>The user's pictures folder when it exists, else the data folder, else the temporary folder.</summary>
    public static string Folder(string? dataDir)
    {
        var pics = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return !string.IsNullOrEmpty(pics) && Directory.Exists(pics) ? pics : dataDir ?? Path.GetTempPath();
    }

    /// <summary>A new file name in the folder, stamped with the local time.</summary>
    public static string NextPath(string folder, DateTime now)
    {
        string stem = "SantaFlip-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(folder, stem + "-" + i.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }

    /// <summary>Reads the window's back buffer (call after drawing, before the swap) and writes it as PNG.</summary>
    public static bool SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try { return SaveImage(img, path); }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>Reads a render texture (stored bottom-up) and writes it as PNG.</summary>
    public static bool SaveTexture(Raylib_cs.RenderTexture2D target, string path)
    {
        var img = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref img);
            return SaveImage(img, path);
        }
        finally { Raylib.UnloadImage(img); }
    }

    private static bool SaveImage(Raylib_cs.Image img, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return Raylib.ExportImage(img, Path.GetFullPath(path));
    }
}
