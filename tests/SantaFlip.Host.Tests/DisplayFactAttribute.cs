namespace SantaFlip.Host.Tests;

/// <summary>A test that needs an OpenGL display; without DISPLAY it reports itself skipped, with the reason.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!HasDisplay) Skip = "needs a display: DISPLAY is not set (run under Xvfb, as .ci/run does)";
    }

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
