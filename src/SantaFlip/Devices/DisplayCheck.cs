using System.Runtime.InteropServices;

namespace SantaFlip.Devices;

/// <summary>
/// Whether a window can be had at all. The windowing layer crashes the process, rather than
/// failing, when it cannot reach the display; so the display is tried first, the way it would be.
/// </summary>
internal static partial class DisplayCheck
{
    private static nint _probe;

    /// <summary>Why no window can be opened, or null when the display answers (or the system is not one with X11).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY is not set)"
                : "no X11 display to open a window on (DISPLAY is not set; the window needs X11 or XWayland)";
        }
        try
        {
            if (_probe != 0) return null;
            // The windowing layer turns on Xlib's thread support, which must come before any other Xlib call.
            XInitThreads();
            nint display = XOpenDisplay(null);
            if (display == 0) return $"the display '{x11}' cannot be opened (is it running, and may this user use it?)";
            // Kept open for the life of the process: closing it just before the window's own
            // connection is opened made that one fail now and then.
            _probe = display;
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();
}
