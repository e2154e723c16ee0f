using RFont = Raylib_cs.Font;

namespace SantaFlip.Typography;

/// <summary>
/// A TrueType face's glyphs rasterised into an atlas image in memory: the slow half of loading a
/// font, done without the GPU so it can run on a worker while the window opens. <see cref="Fonts"/>
/// puts the atlas on the GPU; until then this owns the glyph data.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>Glyph padding in the atlas, as the font library pads its own TrueType loads.</summary>
    private const int Padding = 4;

    private RFont _font;
    private Raylib_cs.Image _atlas;

    private FontRaster(RFont font, Raylib_cs.Image atlas, string source)
    {
        _font = font;
        _atlas = atlas;
        Source = source;
    }

    /// <summary>"Inter" or a system font's path.</summary>
    public string Source { get; }

    /// <summary>Rasterises the face at size pixels for the code points; null when the bytes are no usable face.</summary>
    public static FontRaster? From(byte[] ttf, int size, int[] codepoints, string source)
    {
        Raylib_cs.GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* cp = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, cp, codepoints.Length, Raylib_cs.FontType.Default);
        if (glyphs == null) return null;
        Raylib_cs.Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        // Each glyph keeps its piece of the atlas, as a font loaded whole does.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        var font = new RFont { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
        return new FontRaster(font, atlas, source);
    }

    /// <summary>Uploads the atlas (needs the OpenGL context) and hands the font over; false leaves nothing behind.</summary>
    public bool TryUpload(out RFont font)
    {
        font = _font;
        if (_font.Glyphs == null) return false;
        var tex = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (tex.Id == 0)
        {
            Dispose();
            return false;
        }
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, Raylib_cs.TextureFilter.Trilinear);
        font.Texture = tex;
        _font = default;
        return true;
    }

    public void Dispose()
    {
        if (_atlas.Data != null) Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (_font.Glyphs != null) Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        if (_font.Recs != null) Raylib.MemFree(_font.Recs);
        _font = default;
    }
}
