using SantaFlip.Engine.Platform;
using RFont = Raylib_cs.Font;

namespace SantaFlip.Typography;

/// <summary>
/// The interface font: Inter from the font package shipped beside the game, else a system
/// TrueType font, else raylib's built-in bitmap font, each fallback with one log line. Glyphs
/// are rasterised large and drawn with mipmapped filtering so any size stays smooth.
/// </summary>
internal sealed unsafe class Fonts : IDisposable
{
    /// <summary>Where the build puts the font package's file, beside the executable.</summary>
    public const string PackFile = "Fonts/Inter.fontpack";

    /// <summary>Pixel height glyphs are rasterised at.</summary>
    public const int AtlasSize = 64;

    private static readonly string[] SystemFonts =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        @"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf",
    };

    private readonly bool _owned;

    public RFont Font { get; }

    /// <summary>"Inter", a system font's path, or "built-in".</summary>
    public string Source { get; }

    public bool IsTrueType => _owned;

    /// <summary>Loads the first font that works (see the class), with one log line for each fallback.</summary>
    public Fonts(Log log, string? packPath = null, IReadOnlyList<string>? systemFonts = null)
        : this(Prepare(log, packPath, systemFonts), log)
    {
    }

    /// <summary>Puts a prepared face on the GPU (needs the OpenGL context); null, or a face that fails there, gives the built-in font.</summary>
    public Fonts(FontRaster? raster, Log log)
    {
        if (raster != null && raster.TryUpload(out var f))
        {
            Font = f;
            Source = raster.Source;
            _owned = true;
            return;
        }
        raster?.Dispose();
        Font = Raylib.GetFontDefault();
        Source = "built-in";
        if (raster != null) log.Line($"fonts: {raster.Source} could not be put on the GPU; using the built-in bitmap font");
    }

    /// <summary>
    /// The CPU half of loading: finds Inter, else a system TrueType font, and rasterises it. Needs
    /// no window, so start-up runs it on a worker. Null means the built-in font (logged).
    /// </summary>
    public static FontRaster? Prepare(Log log, string? packPath = null, IReadOnlyList<string>? systemFonts = null)
    {
        packPath ??= Path.Combine(AppContext.BaseDirectory, PackFile);
        var codepoints = Codepoints();
        byte[]? inter = null;
        try { if (File.Exists(packPath)) inter = FontPack.FindFace(File.ReadAllBytes(packPath), "Regular"); }
        catch (IOException) { inter = null; }
        if (inter != null && FontRaster.From(inter, AtlasSize, codepoints, "Inter") is { } found) return found;
        foreach (var path in systemFonts ?? SystemFonts)
        {
            byte[] bytes;
            try { if (!File.Exists(path)) continue; bytes = File.ReadAllBytes(path); }
            catch (IOException) { continue; }
            if (FontRaster.From(bytes, AtlasSize, codepoints, path) is not { } system) continue;
            log.Line($"fonts: Inter was not found at {packPath}; using {path}");
            return system;
        }
        log.Line($"fonts: neither Inter ({packPath}) nor a system TrueType font was found; using the built-in bitmap font");
        return null;
    }

    /// <summary>Printable ASCII, Latin-1, Cyrillic and a few symbols the interface uses.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>(400);
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        for (int c = 0x400; c < 0x460; c++) list.Add(c);
        foreach (int c in new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x00D7 })
            if (!list.Contains(c)) list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
