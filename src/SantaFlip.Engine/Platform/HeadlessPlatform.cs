namespace SantaFlip.Engine.Platform;

/// <summary>The platform of tests and the simulator: a virtual screen and remembered settings.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private float _resolutionScale = 1f;

    /// <summary>Width of the virtual screen in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;
    /// <summary>Height of the virtual screen in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Frames per second asked for; 0 or less: as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>The graphics quality level asked for (0 lowest).</summary>
    public int QualityLevel { get; set; } = 1;

    /// <summary>Fraction of the window the scene is drawn at, <see cref="ResolutionScaling.MinScale"/> to 1.</summary>
    public float ResolutionScale
    {
        get => _resolutionScale;
        set => _resolutionScale = ResolutionScaling.Clamp(value);
    }

    /// <summary>Seconds before the screen may sleep; -1 never.</summary>
    public int SleepTimeout { get; set; } = -1;
    /// <summary>Whether the game wants the window to fill the screen (the desktop host follows it).</summary>
    public bool Fullscreen { get; set; }
    /// <summary>Memory of the device in megabytes.</summary>
    public int SystemMemoryMb { get; set; } = 4096;
    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks to quit; the simulator stops at the end of the frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Forgets a quit, for a run that starts the game again after it (a soak).</summary>
    public void ClearQuit() => QuitRequested = false;
}
