using SantaFlip.Devices;
using SantaFlip.Drawing;
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Typography;

namespace SantaFlip;

/// <summary>
/// Draws a world exactly as the game window would, into an off-screen image, and saves it as
/// PNG. Opens a hidden window for its OpenGL context, so it needs a display (Xvfb will do).
/// </summary>
public sealed class SnapshotRenderer : ISnapshotRenderer
{
    private readonly GameWindow _window;
    private readonly Fonts _fonts;
    private readonly FrameComposer _composer;
    private Raylib_cs.RenderTexture2D _frame;
    private TextPainter? _measure;

    private SnapshotRenderer(GameWindow window, Log log, int width, int height)
    {
        _window = window;
        _fonts = new Fonts(log);
        _composer = new FrameComposer(_fonts);
        _frame = Raylib.LoadRenderTexture(width, height);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Source of the interface font ("Inter", a system font path or "built-in").</summary>
    public string FontSource => _fonts.Source;

    /// <summary>Draw calls of the last render.</summary>
    public int DrawCalls => _composer.Scene.DrawCalls;

    /// <summary>A renderer of width × height pixels, or null with the reason (no display, no OpenGL 3.3).</summary>
    public static SnapshotRenderer? TryOpen(int width, int height, Log log, out string? error)
    {
        var window = GameWindow.Open("SantaFlip render", width, height, hidden: true, out error);
        if (window == null) return null;
        try { return new SnapshotRenderer(window, log, width, height); }
        catch (InvalidOperationException e)
        {
            window.Dispose();
            error = e.Message;
            return null;
        }
    }

    /// <summary>Renders the world's current frame and writes it to path as PNG; false when the file could not be written.</summary>
    public bool Save(World world, string path)
    {
        Render(world);
        return Screenshots.SaveTexture(_frame, path);
    }

    /// <summary>Renders the world's current frame into the off-screen image.</summary>
    public void Render(World world)
    {
        _composer.RenderScene(world, Width, Height, alwaysOffscreen: true);
        Raylib.BeginTextureMode(_frame);
        _composer.Present(world, Width, Height, 0f);
        Raylib.EndTextureMode();
        Raylib.PollInputEvents();
    }

    /// <summary>Makes what the world's first frame will draw, as the game does behind a loading screen.</summary>
    internal void Prepare(World world) => _composer.Prepare(world, Width, Height);

    /// <summary>The scene renderer, for tests that look at what it keeps.</summary>
    internal Drawing.SceneRenderer Scene => _composer.Scene;

    /// <summary>The width, in pixels, of one line of text drawn at size pixels in the interface font.</summary>
    internal float MeasureLine(string line, float size) => (_measure ??= new TextPainter(_fonts)).Measure(line, size).X;

    /// <summary>Renders as a window of the given size would (down to 1×1), without saving; for tests of odd sizes.</summary>
    internal void RenderAt(World world, int windowWidth, int windowHeight)
    {
        _composer.RenderScene(world, windowWidth, windowHeight, alwaysOffscreen: true);
        Raylib.BeginTextureMode(_frame);
        _composer.Present(world, windowWidth, windowHeight, 0f);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_frame);
        _composer.Dispose();
        _fonts.Dispose();
        _window.Dispose();
    }
}
