/*
 * Walks the font loader down its fallback chain: the shipped Inter pack, then the first usable
 * system font, then a built-in one. Each step makes a new Fonts against the same log and removes
 * one more source by passing paths that don't exist. A memory sink counts the lines, since each
 * fallback must be reported exactly once and normal loading not at all.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Typography;

namespace SantaFlip.Host.Tests;

[Collection(DisplayCollection.Name)]
public class FontFallbackTests
{
    private readonly DisplayFixture _display;

    public FontFallbackTests(DisplayFixture display) => _display = display;

    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [DisplayFact]
    public void Inter_loads_without_a_log_line_then_a_system_font_then_the_built_in_one_with_one_line_each()
    {
        _ = _display.Renderer; // the fonts need the window's OpenGL context
        Assert.Equal("Inter", _display.Renderer.FontSource);

        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        using (var inter = new Fonts(log))
        {
            Assert.Equal("Inter", inter.Source);
            Assert.True(inter.IsTrueType);
            Assert.Empty(sink.Lines);
        }
        // Skipped on machines without this font file.
        if (File.Exists(DejaVu))
        {
            using var system = new Fonts(log, packPath: "/nonexistent/Inter.fontpack", systemFonts: new[] { "/nonexistent.ttf", DejaVu });
            Assert.Equal(DejaVu, system.Source);
            Assert.Single(sink.Lines);
            Assert.Contains(DejaVu, sink.Lines[0]);
            // Emptied so that the single line expected below can only come from the built-in
            // fallback.
            sink.Lines.Clear();
        }
        using var builtIn = new Fonts(log, packPath: "/nonexistent/Inter.fontpack", systemFonts: Array.Empty<string>());
        Assert.Equal("built-in", builtIn.Source);
        Assert.False(builtIn.IsTrueType);
        Assert.Single(sink.Lines);
        Assert.Contains("built-in", sink.Lines[0]);
    }
}
