namespace SantaFlip.Host.Tests;

/// <summary>A table of tests that need an OpenGL display; without DISPLAY they report themselves skipped, with the reason.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay) Skip = "needs a display: DISPLAY is not set (run under Xvfb, as .ci/run does)";
    }
}
