using SantaFlip.Engine.Platform;

namespace SantaFlip.Devices;

/// <summary>The OS window and its OpenGL 3.3 context: opening, fullscreen toggling, frame pacing, closing.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private int _windowedW, _windowedH;
    private int? _windowedX, _windowedY;
    private int _pacedFor = -1;

    private GameWindow() { }

    /// <summary>
    /// Opens the game's window fitted to the screen it opens on (see <see cref="WindowFit"/>), or
    /// returns null with a message. <paramref name="placed"/> is where it went.
    /// </summary>
    public static GameWindow? OpenFitted(string title, WindowPlacement wanted, out WindowPlacement placed, out string? error)
    {
        placed = wanted;
        // Opened small and hidden: the screens are known only once the windowing layer runs, and a
        // stale huge size must never reach the screen, not even for a frame.
        var window = Open(title, WindowFit.MinWidth, WindowFit.MinHeight, hidden: true, out error);
        if (window == null) return null;
        int count = Raylib.GetMonitorCount();
        var screens = new ScreenArea[System.Math.Max(0, count)];
        for (int i = 0; i < screens.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens[i] = ScreenArea.OfMonitor((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        placed = WindowFit.Place(wanted, screens, Raylib.GetCurrentMonitor()) with { Fullscreen = wanted.Fullscreen };
        Raylib.SetWindowSize(placed.Width, placed.Height);
        if (placed.HasPosition) Raylib.SetWindowPosition(placed.X!.Value, placed.Y!.Value);
        Raylib.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        window._windowedW = placed.Width;
        window._windowedH = placed.Height;
        window.WaitForSize();
        if (placed.Fullscreen)
        {
            window.ToggleFullscreen();
            window.WaitForSize();
        }
        return window;
    }

    /// <summary>
    /// Lets the windowing layer hear of a size just asked for: until it does, its viewport is the
    /// old one, and a frame drawn then would land in a corner of the window. Gives up after a second.
    /// </summary>
    private void WaitForSize()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 1000
               && (Raylib.GetRenderWidth() != Raylib.GetScreenWidth() || Raylib.GetRenderHeight() != Raylib.GetScreenHeight()))
        {
            Raylib.PollInputEvents();
            Thread.Sleep(5);
        }
    }

    /// <summary>The size the windowing layer draws at now (its viewport), in pixels.</summary>
    public (int Width, int Height) DrawnSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Opens the window, or returns null with a message when no OpenGL 3.3 window can be had.</summary>
    public static GameWindow? Open(string title, int width, int height, bool hidden, out string? error)
    {
        error = DisplayCheck.Problem();
        if (error != null) return null;
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var flags = Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.VSyncHint;
        if (hidden) flags |= Raylib_cs.ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        catch (DllNotFoundException e)
        {
            error = "the window library could not be loaded: " + e.Message;
            return null;
        }
        if (!Raylib.IsWindowReady())
        {
            error = "the window or its OpenGL 3.3 context could not be created (SantaFlip needs OpenGL 3.3)";
            return null;
        }
        var gl = Rlgl.GetVersion();
        if (gl != Raylib_cs.GlVersion.OpenGl33 && gl != Raylib_cs.GlVersion.OpenGl43)
        {
            Raylib.CloseWindow();
            error = $"SantaFlip needs OpenGL 3.3; this display offers {gl}";
            return null;
        }
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Raylib.SetWindowMinSize(1, 1);
        SetIcon();
        return new GameWindow { _windowedW = width, _windowedH = height };
    }

    /// <summary>Where the build puts the window's icon, beside the executable.</summary>
    public const string IconFile = "Icon/SantaFlip.png";

    // The taskbar's and the window's icon; a missing file leaves the system's default.
    private static void SetIcon()
    {
        string path = Path.Combine(AppContext.BaseDirectory, IconFile);
        if (!File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        if (image.Data == null) return;
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Window size in pixels, never below 1×1.</summary>
    public int Width => System.Math.Max(1, Raylib.GetScreenWidth());
    public int Height => System.Math.Max(1, Raylib.GetScreenHeight());

    public bool IsFullscreen { get; private set; }

    /// <summary>Size to remember: the windowed size even while fullscreen.</summary>
    public (int Width, int Height) WindowedSize => IsFullscreen ? (_windowedW, _windowedH) : (Width, Height);

    /// <summary>Size and position to remember (the windowed ones even while fullscreen), and whether it is fullscreen.</summary>
    public WindowPlacement WindowedPlacement
    {
        get
        {
            if (IsFullscreen) return new WindowPlacement(_windowedW, _windowedH, _windowedX, _windowedY, Fullscreen: true);
            var at = Raylib.GetWindowPosition();
            return new WindowPlacement(Width, Height, (int)at.X, (int)at.Y);
        }
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    /// <summary>Borderless fullscreen on the window's monitor and back.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowedW = Width;
            _windowedH = Height;
            var at = Raylib.GetWindowPosition();
            _windowedX = (int)at.X;
            _windowedY = (int)at.Y;
        }
        Raylib.ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
    }

    /// <summary>
    /// Even frame pacing for a target rate: the display's vsync when the target matches its
    /// refresh, else raylib's timed wait (which finishes in a short busy loop); 0 runs uncapped.
    /// </summary>
    public void PaceFor(int target)
    {
        if (target == _pacedFor) return;
        _pacedFor = target;
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (target > 0 && refresh > 0 && System.Math.Abs(refresh - target) <= 1)
        {
            Raylib.SetWindowState(Raylib_cs.ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(0);
        }
        else
        {
            Raylib.ClearWindowState(Raylib_cs.ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(target);
        }
    }

    /// <summary>Takes the window off the screen at once (closing it comes later, after its resources are freed).</summary>
    public void Hide()
    {
        Raylib.SetWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
    }

    public void Dispose() => Raylib.CloseWindow();
}
